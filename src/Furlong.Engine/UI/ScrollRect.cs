using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// A scroll view: the <see cref="Content"/> rect moves inside the <see cref="Viewport"/> (the scroll
/// view's own rect unless set) when dragged, keeps its <see cref="Velocity"/> after release and
/// slows by <see cref="DecelerationRate"/> per second (0.135: a fling keeps 13.5 % of its speed
/// after one second). <see cref="NormalizedPosition"/> is 0 at the content's start (left, bottom)
/// and 1 at its end. Movement runs on unscaled time, so a scroll view works on paused screens.
/// Velocity is in canvas units per second of the content's parent; setting it flings the content.
/// </summary>
public sealed partial class ScrollRect : Behaviour, IUiDragHandler
{
    private Scrollbar? _horizontalBar;
    private Scrollbar? _verticalBar;
    private bool _syncingBars;

    /// <summary>Raised with the new normalised position whenever the content moved.</summary>
    public event Action<Vector2>? OnValueChanged;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rect when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds the content takes to spring back after being pulled past an end.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content keeps moving after release.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>The fraction of speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    public Scrollbar? HorizontalScrollbar
    {
        get => _horizontalBar;
        set => Rebind(ref _horizontalBar, value);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => _verticalBar;
        set => Rebind(ref _verticalBar, value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    bool IUiDragHandler.DragsOnPress => false;

    bool IUiDragHandler.CanDrag => IsActiveAndEnabled && Content is not null;

    public void StopMovement() => Velocity = Vector2.Zero;

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected internal override void OnCloned(Component original)
    {
        OnValueChanged = null;
        IsDragging = false;
        _hasPrevious = false;
    }

    /// <summary>A bound scroll bar moved (by the player or by code): the content follows.</summary>
    internal void OnScrollbarMoved(Scrollbar bar, float value)
    {
        if (ReferenceEquals(bar, _horizontalBar))
        {
            SetNormalized(0, value);
        }
        else if (ReferenceEquals(bar, _verticalBar))
        {
            SetNormalized(1, value);
        }
    }

    private float GetNormalized(int axis)
    {
        if (!TryBounds(out Rect view, out Rect content, out _))
        {
            return 0f;
        }

        float viewMin = UiAxis.Get(view.Min, axis);
        float contentMin = UiAxis.Get(content.Min, axis);
        float hidden = UiAxis.Get(content.Size, axis) - UiAxis.Get(view.Size, axis);
        if (hidden <= 0.0001f)
        {
            return viewMin > contentMin + 0.001f ? 1f : 0f;
        }

        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (_syncingBars || Content is null || !TryBounds(out Rect view, out Rect content, out Vector2 parentScale))
        {
            return;
        }

        float hidden = MathF.Max(0f, UiAxis.Get(content.Size, axis) - UiAxis.Get(view.Size, axis));
        float wantedMin = UiAxis.Get(view.Min, axis) - value * hidden;
        float delta = wantedMin - UiAxis.Get(content.Min, axis);
        float scale = UiAxis.Get(parentScale, axis);
        if (MathF.Abs(delta) < 0.001f || scale == 0f)
        {
            return;
        }

        Vector2 p = Content.AnchoredPosition;
        Content.AnchoredPosition = UiAxis.With(p, axis, UiAxis.Get(p, axis) + delta / scale);
    }

    private void Rebind(ref Scrollbar? field, Scrollbar? bar)
    {
        if (field is not null && ReferenceEquals(field.BoundScroll, this))
        {
            field.BoundScroll = null;
        }

        field = bar;
        if (bar is not null)
        {
            bar.BoundScroll = this;
        }
    }

    private void SyncScrollbars()
    {
        if (_horizontalBar is null && _verticalBar is null)
        {
            return;
        }

        if (!TryBounds(out Rect view, out Rect content, out _))
        {
            return;
        }

        _syncingBars = true;
        try
        {
            if (_horizontalBar is { } h)
            {
                h.Size = content.Width <= 0 ? 1f : Math.Clamp(view.Width / content.Width, 0f, 1f);
                h.Value = GetNormalized(0);
            }

            if (_verticalBar is { } v)
            {
                v.Size = content.Height <= 0 ? 1f : Math.Clamp(view.Height / content.Height, 0f, 1f);
                v.Value = GetNormalized(1);
            }
        }
        finally
        {
            _syncingBars = false;
        }
    }
}
