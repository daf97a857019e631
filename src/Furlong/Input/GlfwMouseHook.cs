using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Furlong.Input;

/// <summary>
/// Puts a relay in front of raylib's mouse-button handler in the window's GLFW callbacks, so every
/// press and release reaches <see cref="MouseClicks"/> before raylib folds them into one state
/// per poll; raylib's handler is still called with each event, as before. raylib exports no way
/// to add a handler, so the table is found inside the window by its shape: the mouse-button,
/// cursor, enter, scroll, key and character handlers side by side, all in raylib's own code, with
/// the focus, iconify and maximize handlers three slots before them. Where nothing has that
/// shape (another platform or build), nothing is changed and quick clicks stay as raylib has them.
/// </summary>
internal static unsafe class GlfwMouseHook
{
    // The table sits within the first kilobyte and a half of GLFW's window.
    private const int ScanBytes = 1536;

    private static MouseClicks? s_clicks;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylibHandler;
    private static nint* s_slot;

    /// <summary>Installs the relay for <paramref name="window"/> (raylib's GLFW window); false where the table was not found.</summary>
    public static bool Install(nint window, MouseClicks clicks)
    {
        if (s_slot is not null || window == 0 || !OperatingSystem.IsLinux() || !RaylibCode(out nint start, out nint end))
        {
            return s_slot is not null;
        }

        nint* words = (nint*)window;
        int count = ScanBytes / sizeof(nint);
        int at = FindTable(new ReadOnlySpan<nint>(words, count), start, end);
        if (at < 0)
        {
            return false;
        }

        s_clicks = clicks;
        s_slot = words + at;
        s_raylibHandler = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)*s_slot;
        *s_slot = (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&Relay;
        clicks.Live = true;
        return true;
    }

    /// <summary>Puts raylib's handler back (before the window closes).</summary>
    public static void Remove()
    {
        if (s_slot is null)
        {
            return;
        }

        *s_slot = (nint)s_raylibHandler;
        s_slot = null;
        if (s_clicks is not null)
        {
            s_clicks.Live = false;
        }

        s_clicks = null;
    }

    /// <summary>
    /// Where the mouse-button slot is among <paramref name="words"/>, or -1: six handlers in
    /// [start, end) side by side from it, then an empty slot and a seventh; three more five slots
    /// before it with two empty slots before those; the ten all different.
    /// </summary>
    public static int FindTable(ReadOnlySpan<nint> words, nint start, nint end)
    {
        for (int m = 7; m + 7 < words.Length; m++)
        {
            if (Fits(words, m, start, end))
            {
                return m;
            }
        }

        return -1;
    }

    private static bool Fits(ReadOnlySpan<nint> w, int m, nint start, nint end)
    {
        Span<int> handlers = [m - 5, m - 4, m - 3, m, m + 1, m + 2, m + 3, m + 4, m + 5, m + 7];
        foreach (int i in handlers)
        {
            if (w[i] < start || w[i] >= end)
            {
                return false;
            }
        }

        if (w[m + 6] != 0 || w[m - 7] != 0 || w[m - 6] != 0)
        {
            return false;
        }

        for (int a = 0; a < handlers.Length; a++)
        {
            for (int b = a + 1; b < handlers.Length; b++)
            {
                if (w[handlers[a]] == w[handlers[b]])
                {
                    return false;
                }
            }
        }

        return true;
    }

    // raylib's code: the executable mappings of its library in this process.
    private static bool RaylibCode(out nint start, out nint end)
    {
        start = 0;
        end = 0;
        try
        {
            foreach (string line in File.ReadLines("/proc/self/maps"))
            {
                // "7f1c2a000000-7f1c2a1b0000 r-xp 00001000 08:01 1234 /path/libraylib.so.550"
                string[] parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length < 6 || parts[1].Length < 3 || parts[1][2] != 'x' || !parts[5].Contains("libraylib", StringComparison.Ordinal))
                {
                    continue;
                }

                int dash = parts[0].IndexOf('-', StringComparison.Ordinal);
                nint from = (nint)long.Parse(parts[0].AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                nint to = (nint)long.Parse(parts[0].AsSpan(dash + 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
                start = start == 0 ? from : Math.Min(start, from);
                end = Math.Max(end, to);
            }
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }

        return start != 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Relay(nint window, int button, int action, int mods)
    {
        // GLFW: button 0 is the left one; action 1 a press, 0 a release (2, repeat, is not sent for buttons).
        if (button == 0 && action is 0 or 1)
        {
            s_clicks?.Record(action == 1);
        }

        s_raylibHandler(window, button, action, mods);
    }
}
