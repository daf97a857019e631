using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// Shrinks a fixed-size card about its pivot, just enough to keep <see cref="Margin"/> canvas
/// units clear of the window's edges, when its canvas is smaller than the card (a larger UI scale
/// gives a screen fewer units). Never enlarges it. Looks again only when the window or the canvas
/// size changes.
/// </summary>
public sealed class FitInCanvas : Behaviour
{
    public float Margin { get; set; } = 24f;

    private Canvas? _canvas;
    private Vector2 _seenCanvas;

    /// <summary>The scale last given to the card (1: it fits as it is).</summary>
    public float Fit { get; private set; } = 1f;

    protected internal override void OnEnable() => Refit(force: true);

    protected internal override void LateUpdate() => Refit(force: false);

    private void Refit(bool force)
    {
        _canvas ??= GetComponentInParent<Canvas>();
        RectTransform? rect = GetComponent<RectTransform>();
        if (_canvas is null || rect is null)
        {
            return;
        }

        Vector2 canvas = _canvas.SizeFor(Host.Input.ScreenWidth, Host.Input.ScreenHeight);
        if (!force && canvas == _seenCanvas)
        {
            return;
        }

        _seenCanvas = canvas;
        float fit = CanvasFit.Scale(canvas, rect.SizeDelta, Margin);
        if (fit != Fit || force)
        {
            Fit = fit;
            Transform.LocalScale = new Vector3(fit, fit, 1f);
        }
    }
}
