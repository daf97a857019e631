namespace Furlong.Running;

/// <summary>Whether a window can be opened at all, checked before anything starts.</summary>
internal static class DisplayCheck
{
    public const string NoDisplayMessage =
        "no display to open the window on (DISPLAY and WAYLAND_DISPLAY are not set): run with --headless, or under a virtual screen with xvfb-run";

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
}
