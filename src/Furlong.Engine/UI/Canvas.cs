using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// The root of a screen-space UI tree. Layouts are authored at <see cref="ReferenceWidth"/> ×
/// <see cref="ReferenceHeight"/> canvas units and scaled to the window by blending the width and
/// height ratios in log space: scale = 2^lerp(log2(w / refW), log2(h / refH), match). With the
/// default match of 0.5 a 16:9 window scales exactly, a wide window gets a canvas wider than
/// 1920 units and a 4:3 window one taller than 1080, so nothing anchored to an edge is pushed
/// off screen on either kind. The canvas rect always covers the whole window; its own
/// RectTransform, if any, is ignored. Canvases draw by <see cref="SortOrder"/> (higher on top),
/// then by creation order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float DefaultReferenceWidth = 1920f;
    public const float DefaultReferenceHeight = 1080f;

    private float _match = 0.5f;

    public float ReferenceWidth { get; set; } = DefaultReferenceWidth;

    public float ReferenceHeight { get; set; } = DefaultReferenceHeight;

    /// <summary>0 follows the width ratio, 1 the height ratio; 0.5 (default) blends them.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Higher canvases draw over lower ones and take clicks first.</summary>
    public int SortOrder { get; set; }

    /// <summary>Pixels per canvas unit for a window of this size.</summary>
    public float ScaleFactorFor(int widthPx, int heightPx) => ScaleFactor(widthPx, heightPx, ReferenceWidth, ReferenceHeight, _match);

    /// <summary>The canvas size in canvas units for a window of this size.</summary>
    public System.Numerics.Vector2 SizeFor(int widthPx, int heightPx)
    {
        float s = ScaleFactorFor(widthPx, heightPx);
        return new System.Numerics.Vector2(Math.Max(1, widthPx) / s, Math.Max(1, heightPx) / s);
    }

    internal static float ScaleFactor(int widthPx, int heightPx, float refWidth, float refHeight, float match)
    {
        float logW = MathF.Log2(Math.Max(1, widthPx) / Math.Max(1f, refWidth));
        float logH = MathF.Log2(Math.Max(1, heightPx) / Math.Max(1f, refHeight));
        return MathF.Pow(2f, logW + (logH - logW) * match);
    }
}
