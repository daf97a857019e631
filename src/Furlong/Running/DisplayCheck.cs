using System.Runtime.InteropServices;

namespace Furlong.Running;

/// <summary>
/// Whether a window can be opened at all, checked before anything starts: a display that is set
/// but does not answer would otherwise bring the program down inside the window library.
/// </summary>
internal static partial class DisplayCheck
{
    public const string HowToRunWithout = "run with --headless, or under a virtual screen with xvfb-run";

    public const string NoDisplayMessage =
        "no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set): " + HowToRunWithout;

    /// <summary>
    /// On Linux and the other Unix desktops a window needs an X or Wayland display; Windows and
    /// macOS always have one for a logged-in user.
    /// </summary>
    public static bool HasDisplay(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return true;
        }

        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }

    /// <summary>
    /// Why no window can be opened here, in one line naming the way out, or null when the display
    /// answers. The window is drawn through X (on a Wayland desktop, its X server), so a set
    /// DISPLAY must open, and a Wayland desktop without one has no X server to draw on.
    /// </summary>
    /// <param name="environment">The environment variables.</param>
    /// <param name="xDisplayOpens">Whether the X display named by DISPLAY answers; the real one is <see cref="XDisplayOpens"/>.</param>
    public static string? Problem(Func<string, string?> environment, Func<bool> xDisplayOpens)
    {
        if (!HasDisplay(environment))
        {
            return NoDisplayMessage;
        }

        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
        {
            return null;
        }

        string? display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return $"WAYLAND_DISPLAY is set ('{environment("WAYLAND_DISPLAY")}') but DISPLAY is not, and the window is drawn through an X server (XWayland on a Wayland desktop): {HowToRunWithout}";
        }

        return xDisplayOpens() ? null : $"the display DISPLAY='{display}' does not answer: {HowToRunWithout}";
    }

    /// <summary>Opens and closes the X display that DISPLAY names; false when it does not answer or X is not installed.</summary>
    public static bool XDisplayOpens()
    {
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without libX11 the window library cannot open a window either.
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);
}
