using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Layouts are authored at <see cref="ReferenceWidth"/> ×
/// <see cref="ReferenceHeight"/> canvas units and scaled to the window so the whole reference
/// layout fits (<see cref="CanvasScaleMode.Expand"/>): a 16:9 window scales exactly, an ultrawide
/// one gets a canvas wider than 1920 units and a 4:3 one a canvas taller than 1080, never a
/// smaller one, so from 800×600 to 4K and on 21:9 nothing is cut or pushed over its neighbours.
/// The player's UI scale (settings, 100–200 %) enlarges a canvas further only as far as its
/// <see cref="MinimumWidth"/> × <see cref="MinimumHeight"/> still fit in the window. The canvas
/// rect always covers the whole window; its own RectTransform, if any, is ignored. Canvases draw
/// by <see cref="SortOrder"/> (higher on top), then by creation order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DefaultReferenceWidth = 1920f;
    public const float DefaultReferenceHeight = 1080f;

    private float _match = 0.5f;

    public float ReferenceWidth { get; set; } = DefaultReferenceWidth;

    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;

    public CanvasScaleMode ScaleMode { get; set; } = CanvasScaleMode.Expand;

    /// <summary>
    /// The smallest canvas, in units, the layout needs. The UI scale never shrinks the canvas
    /// below it; by default the reference size, so a full-screen layout only grows where the
    /// window has room to spare. A compact layout (a HUD of corner readouts) can ask for less.
    /// </summary>
    public float MinimumWidth { get; set; } = DefaultReferenceWidth;

    public float MinimumHeight { get; set; } = DefaultReferenceHeight;

    /// <summary>Whether the player's UI scale applies to this canvas (on by default).</summary>
    public bool FollowsUiScale { get; set; } = true;

    /// <summary>0 follows the width ratio, 1 the height ratio; 0.5 (default) blends them (<see cref="CanvasScaleMode.MatchWidthOrHeight"/> only).</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Higher canvases draw over lower ones and take clicks first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit for a window of this size.</summary>
    public float ScaleFactorFor(int widthPx, int heightPx)
    {
        float fit = ScaleMode == CanvasScaleMode.Expand
            ? ExpandFactor(widthPx, heightPx, ReferenceWidth, ReferenceHeight)
            : ScaleFactor(widthPx, heightPx, ReferenceWidth, ReferenceHeight, _match);
        if (!FollowsUiScale || !HasGameObject || Host.Settings.UiScalePercent <= 100)
        {
            return fit;
        }

        // Larger only while the minimum layout still fits on both axes.
        float room = MathF.Min(
            Math.Max(1, widthPx) / (Math.Max(1f, MinimumWidth) * fit),
            Math.Max(1, heightPx) / (Math.Max(1f, MinimumHeight) * fit));
        float wanted = Host.Settings.UiScalePercent / 100f;
        return fit * Math.Clamp(wanted, 1f, Math.Max(1f, room));
    }

    /// <summary>
    /// How much the player's UI scale enlarges this canvas in a window of this size: 1 when it
    /// does not apply or the window has no room to spare, up to the setting (2 at 200 %).
    /// </summary>
    public float UiScaleFor(int widthPx, int heightPx)
    {
        float fit = ScaleMode == CanvasScaleMode.Expand
            ? ExpandFactor(widthPx, heightPx, ReferenceWidth, ReferenceHeight)
            : ScaleFactor(widthPx, heightPx, ReferenceWidth, ReferenceHeight, _match);
        return ScaleFactorFor(widthPx, heightPx) / fit;
    }

    /// <summary>The canvas size in canvas units for a window of this size.</summary>
    public System.Numerics.Vector2 SizeFor(int widthPx, int heightPx)
    {
        float s = ScaleFactorFor(widthPx, heightPx);
        return new System.Numerics.Vector2(Math.Max(1, widthPx) / s, Math.Max(1, heightPx) / s);
    }

    internal static float ExpandFactor(int widthPx, int heightPx, float refWidth, float refHeight) =>
        MathF.Min(Math.Max(1, widthPx) / Math.Max(1f, refWidth), Math.Max(1, heightPx) / Math.Max(1f, refHeight));

    internal static float ScaleFactor(int widthPx, int heightPx, float refWidth, float refHeight, float match)
    {
        float logW = MathF.Log2(Math.Max(1, widthPx) / Math.Max(1f, refWidth));
        float logH = MathF.Log2(Math.Max(1, heightPx) / Math.Max(1f, refHeight));
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }
}
