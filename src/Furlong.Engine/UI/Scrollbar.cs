using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// A bar with a handle: <see cref="Value"/> (0 to 1) is the handle's place, <see cref="Size"/> (0 to
/// 1) its length as a fraction of the bar. Dragging the handle moves the value; a bound scroll
/// view follows it and moves it in turn.
/// </summary>
public sealed class Scrollbar : Selectable, IUiDragHandler
{
    private float _value;
    private float _size = 0.2f;
    private int _steps;
    private UiDirection _direction = UiDirection.LeftToRight;
    private float _grabOffset;

    /// <summary>Raised with the new value whenever it changes, by the player or by code.</summary>
    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float Size
    {
        get => _size;
        set
        {
            _size = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>When 2 or more, the value snaps to that many evenly spaced stops.</summary>
    public int NumberOfSteps
    {
        get => _steps;
        set
        {
            _steps = Math.Max(0, value);
            Set(_value, notify: true);
        }
    }

    public UiDirection Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect { get; set; }

    /// <summary>The scroll view this bar drives; set by <see cref="ScrollRect.HorizontalScrollbar"/> and VerticalScrollbar.</summary>
    internal ScrollRect? BoundScroll { get; set; }

    bool IUiDragHandler.DragsOnPress => true;

    bool IUiDragHandler.CanDrag => IsInteractableNow;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void UpdateVisuals()
    {
        if (HandleRect is { } handle)
        {
            float start = _value * (1f - _size);
            UiAxis.SetSpan(handle, _direction, start, start + _size);
        }
    }

    void IUiDragHandler.BeginDrag(Vector2 canvasPoint)
    {
        _grabOffset = 0f;
        if (HandleRect is { } handle)
        {
            Rect h = UiLayout.NodeOf(handle.Transform, Host.Input.ScreenWidth, Host.Input.ScreenHeight).WorldRect;
            if (h.Contains(canvasPoint))
            {
                // Keep the point of the handle that was grabbed under the pointer.
                int axis = UiAxis.Of(_direction);
                _grabOffset = UiAxis.Get(canvasPoint, axis) - UiAxis.Get(h.Center, axis);
                return;
            }
        }

        FollowPointer(canvasPoint);
    }

    void IUiDragHandler.Drag(Vector2 canvasPoint) => FollowPointer(canvasPoint);

    void IUiDragHandler.EndDrag(Vector2 canvasPoint)
    {
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = null;
    }

    private void FollowPointer(Vector2 canvasPoint)
    {
        Rect bar = UiLayout.NodeOf(Transform, Host.Input.ScreenWidth, Host.Input.ScreenHeight).WorldRect;
        int axis = UiAxis.Of(_direction);
        float length = UiAxis.Get(bar.Size, axis);
        float free = length * (1f - _size);
        if (free <= 0f)
        {
            return;
        }

        float centre = UiAxis.Get(canvasPoint, axis) - _grabOffset;
        float f = (centre - UiAxis.Get(bar.Min, axis) - length * _size * 0.5f) / free;
        f = Math.Clamp(f, 0f, 1f);
        Value = UiAxis.Reversed(_direction) ? 1f - f : f;
    }

    private void Set(float value, bool notify)
    {
        value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (_steps > 1)
        {
            value = MathF.Round(value * (_steps - 1)) / (_steps - 1);
        }

        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify)
        {
            if (BoundScroll is { IsDestroyed: false } scroll)
            {
                scroll.OnScrollbarMoved(this, value);
            }

            UiEvents.Raise(this, OnValueChanged, value);
        }
    }
}
