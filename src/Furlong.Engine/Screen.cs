using Furlong.Engine.Hosting;

namespace Furlong.Engine;

/// <summary>The current program's screen (window) size in pixels.</summary>
public static class Screen
{
    public static int Width => GameHost.Current.Input.ScreenWidth;

    public static int Height => GameHost.Current.Input.ScreenHeight;

    /// <summary>Kept for the game's request to keep the display awake; the desktop never dims during play.</summary>
    public static bool NeverSleep { get; set; }
}
