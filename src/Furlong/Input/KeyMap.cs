using Furlong.Engine.Input;
using Raylib_cs;

namespace Furlong.Input;

/// <summary>The raylib key behind each of the engine's keys.</summary>
internal static class KeyMap
{
    private static readonly KeyboardKey[] s_keys = Build();

    /// <summary>Indexed by <see cref="Key"/>; <see cref="KeyboardKey.Null"/> for <see cref="Key.None"/>.</summary>
    public static ReadOnlySpan<KeyboardKey> Keys => s_keys;

    private static KeyboardKey[] Build()
    {
        var keys = new KeyboardKey[Enum.GetValues<Key>().Length];
        foreach (Key key in Enum.GetValues<Key>())
        {
            keys[(int)key] = key switch
            {
                Key.None => KeyboardKey.Null,
                Key.LeftShift => KeyboardKey.LeftShift,
                Key.RightShift => KeyboardKey.RightShift,
                _ => Enum.Parse<KeyboardKey>(key.ToString()),
            };
        }

        return keys;
    }
}
