using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Furlong.Input;

/// <summary>
/// The keys pressed since raylib's last poll. raylib's IsKeyPressed compares the key's state at
/// two polls, so a tap quicker than one frame (down and up between polls) reads as nothing; its
/// queue of pressed keys keeps every press. Both are read, once per poll.
/// </summary>
internal sealed class KeyPresses
{
    private const int KeyCount = 512;
    private readonly bool[] _queued = new bool[KeyCount];

    /// <summary>Takes raylib's queue of presses for this poll.</summary>
    public void Poll()
    {
        Array.Clear(_queued);
        Any = false;
        for (int key = GetKeyPressed(); key != 0; key = GetKeyPressed())
        {
            Any = true;
            if ((uint)key < KeyCount)
            {
                _queued[key] = true;
            }
        }
    }

    /// <summary>Some key went down since the last poll.</summary>
    public bool Any { get; private set; }

    public bool Pressed(KeyboardKey key) => ((uint)key < KeyCount && _queued[(int)key]) || IsKeyPressed(key);
}
