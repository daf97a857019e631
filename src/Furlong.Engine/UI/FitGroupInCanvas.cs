using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// Shrinks a screen's centred panels together about the canvas centre, just enough to keep the
/// group <see cref="Margin"/> canvas units clear of the window's edges, when the canvas is smaller
/// than the group (a larger UI scale gives a screen fewer units). Each panel keeps its place
/// relative to the others, so panels laid out side by side never slide over one another, as they
/// would if each shrank about its own centre. Never enlarges them. The members are this object's
/// children anchored at their parent's centre, taken the first time the group is shown; it looks
/// again only when the window or the canvas size changes.
/// </summary>
public sealed class FitGroupInCanvas : Behaviour
{
    public float Margin { get; set; } = 24f;

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    private RectTransform[]? _members;
    private Vector2[] _placed = [];
    private Canvas? _canvas;
    private Vector2 _seenCanvas;

    /// <summary>The scale last given to the group (1: it fits as it is).</summary>
    public float Fit { get; private set; } = 1f;

    protected internal override void OnEnable() => Refit(force: true);

    protected internal override void LateUpdate() => Refit(force: false);

    private void Refit(bool force)
    {
        _canvas ??= GetComponentInParent<Canvas>();
        if (_canvas is null)
        {
            return;
        }

        Vector2 canvas = _canvas.SizeFor(Host.Input.ScreenWidth, Host.Input.ScreenHeight);
        if (!force && canvas == _seenCanvas)
        {
            return;
        }

        _seenCanvas = canvas;
        if (_members is null)
        {
            TakeMembers();
        }

        // The group reaches as far on each side of the centre: as wide as twice its reach.
        float fit = CanvasFit.Scale(canvas, Reach() * 2f, Margin);
        if (fit == Fit && !force)
        {
            return;
        }

        Fit = fit;
        RectTransform[] members = _members!;
        for (int i = 0; i < members.Length; i++)
        {
            members[i].AnchoredPosition = _placed[i] * fit;
            members[i].Transform.LocalScale = new Vector3(fit, fit, 1f);
        }
    }

    private void TakeMembers()
    {
        var members = new List<RectTransform>();
        Transform t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            RectTransform? rect = t.GetChild(i).GameObject.GetComponent<RectTransform>();
            if (rect is not null && rect.AnchorMin == Centre && rect.AnchorMax == Centre)
            {
                members.Add(rect);
            }
        }

        _members = [.. members];
        _placed = new Vector2[_members.Length];
        for (int i = 0; i < _members.Length; i++)
        {
            _placed[i] = _members[i].AnchoredPosition;
        }
    }

    /// <summary>How far the group reaches from the centre on each axis, as authored.</summary>
    private Vector2 Reach()
    {
        Vector2 reach = Vector2.Zero;
        for (int i = 0; i < _members!.Length; i++)
        {
            Vector2 size = _members[i].SizeDelta;
            Vector2 low = _placed[i] - (size * _members[i].Pivot);
            Vector2 high = low + size;
            reach = Vector2.Max(reach, Vector2.Max(Vector2.Abs(low), Vector2.Abs(high)));
        }

        return reach;
    }
}
