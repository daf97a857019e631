namespace Furlong.Engine.Rendering;

/// <summary>The full-screen looks a <see cref="ScreenEffect"/> can lay over the 3D view.</summary>
public enum ScreenEffectKind
{
    /// <summary>Streaks rushing out from the middle of the screen to its edges: speed, a radial blur's look.</summary>
    SpeedStreaks,

    /// <summary>A cool tint over the whole view, darkening towards the edges: time running slow.</summary>
    CoolVignette,
}
