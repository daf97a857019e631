using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// A full-screen effect laid over the 3D view, under the screen UI, for as long as its object is
/// shown and it is enabled. The window draws every visible one in the order they were made.
/// </summary>
public sealed class ScreenEffect : Renderer
{
    public ScreenEffectKind Kind { get; set; }

    /// <summary>The effect's colour; its alpha is the effect's strength at its strongest point.</summary>
    public Color Tint { get; set; } = new(1f, 1f, 1f, 0.5f);

    /// <summary>
    /// For streaks, the share of the screen's half-diagonal left clear in the middle; for the
    /// vignette, where the darkening begins. 0 to 1.
    /// </summary>
    public float ClearRadius { get; set; } = 0.45f;
}
