using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// Something drawn on a canvas: a colour, a rect (the object's RectTransform, or the parent's whole
/// rect without one), and whether it takes pointer hits. A graphic that takes hits blocks every
/// element beneath it, whether or not anything on it reacts to the press.
/// </summary>
public abstract class Graphic : Behaviour
{
    private RectTransform? _rect;

    /// <summary>The authored colour; animation clips may drive it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour a controlling button or slider multiplies in for its state (normal, hover, pressed, disabled).</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="Tint"/>.</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>Whether pointer presses stop at this graphic (and reach the buttons it belongs to).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's RectTransform, or null when it has none.</summary>
    public RectTransform? RectTransform
    {
        get
        {
            if (_rect is null || _rect.IsDestroyed)
            {
                _rect = HasGameObject ? GameObject.GetComponent<RectTransform>() : null;
            }

            return _rect;
        }
    }

    /// <summary>Whether a canvas point inside the node's rect is on this graphic (a circle answers for its ellipse only).</summary>
    internal virtual bool HitsCanvasPoint(in UiNode node, Vector2 canvasPoint) => node.WorldRect.Contains(canvasPoint);

    protected internal override void OnCloned(Component original)
    {
        _rect = null;
        Tint = Color.White;
    }
}
