/*
 * Builds one table of on-screen key names when the class is first used, and answers lookups from
 * it by the key's numeric value. A value beyond the table falls back to its upper-cased enum name.
 */
using Furlong.Engine.Input;

namespace Furlong.Game.Menus.Settings;

/// <summary>How a key is written on screen: "LEFT ARROW", "LEFT SHIFT", "7", "Q". Made once per key.</summary>
public static class KeyNames
{
    private static readonly string[] s_names = Build();

    public static string Of(Key key) => (uint)key < (uint)s_names.Length ? s_names[(int)key] : key.ToString().ToUpperInvariant();

    /// <summary>
    /// Indexing by the enum's number works only while the values of Key run from 0 without gaps or
    /// duplicates; a gap would put the highest key past the array's end and throw.
    /// </summary>
    private static string[] Build()
    {
        Key[] keys = Enum.GetValues<Key>();
        var names = new string[keys.Length];
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        foreach (Key key in keys)
        {
            string name = key.ToString();
            // Seven is found at index 7 and becomes "7"; a name that is no digit gives -1.
            int digit = Array.IndexOf(digits, name);
            names[(int)key] = key switch
            {
                Key.Left or Key.Right or Key.Up or Key.Down => name.ToUpperInvariant() + " ARROW",
                Key.LeftShift => "LEFT SHIFT",
                Key.RightShift => "RIGHT SHIFT",
                Key.LeftControl => "LEFT CTRL",
                Key.RightControl => "RIGHT CTRL",
                Key.LeftAlt => "LEFT ALT",
                Key.RightAlt => "RIGHT ALT",
                Key.None => "-",
                _ when digit >= 0 => digit.ToString(System.Globalization.CultureInfo.InvariantCulture),
                _ => name.ToUpperInvariant(),
            };
        }

        return names;
    }
}
