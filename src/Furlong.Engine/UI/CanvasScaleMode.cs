namespace Furlong.Engine.UI;

/// <summary>How a canvas fits its reference layout to the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>
    /// The reference layout fits whole on either axis: scale = min(w / refW, h / refH). A wide
    /// window gets a canvas wider than the reference, a tall one a taller canvas, never a smaller
    /// one, so nothing authored at the reference size is cut or pushed over its neighbours.
    /// </summary>
    Expand,

    /// <summary>The width and height ratios blended in log space by <see cref="Canvas.MatchWidthOrHeight"/>.</summary>
    MatchWidthOrHeight,
}
