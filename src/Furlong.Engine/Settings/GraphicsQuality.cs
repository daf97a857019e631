namespace Furlong.Engine.Settings;

/// <summary>How much the window spends on a frame's looks.</summary>
public enum GraphicsQuality
{
    /// <summary>The window measures its first seconds of drawing and picks one of the others.</summary>
    Auto,

    /// <summary>The plain look: lit per vertex, blob shadows under the runners.</summary>
    Low,

    /// <summary>Softer light and smoothed edges.</summary>
    Medium,

    /// <summary>Medium with real shadows of the runners, riders and props.</summary>
    High,
}
