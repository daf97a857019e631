using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> that the player sets by
/// pressing or dragging along it. The fill rect spans from the start to the value and the handle
/// sits at the value; both are re-anchored whenever the value changes.
/// </summary>
public sealed class Slider : Selectable, IUiDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UiDirection _direction = UiDirection.LeftToRight;

    /// <summary>Raised with the new value whenever it changes, by the player or by code.</summary>
    public event Action<float>? OnValueChanged;

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            Set(_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, notify: true);
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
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

    /// <summary>Re-anchored to span from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Re-anchored to sit at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range, 0 to 1.</summary>
    public float NormalizedValue
    {
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    bool IUiDragHandler.DragsOnPress => true;

    bool IUiDragHandler.CanDrag => IsInteractableNow;

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    /// <summary>One step of a key press: a twentieth of the range, at least 1 for whole numbers.</summary>
    public void Nudge(int direction)
    {
        float step = MathF.Abs(_max - _min) / 20f;
        if (_wholeNumbers)
        {
            step = MathF.Max(1f, MathF.Round(step));
        }

        Value = _value + (MathF.Sign(direction) * step * (_max >= _min ? 1f : -1f));
    }

    /// <summary>Re-anchors the fill and handle to the value (done on every change; call after swapping them).</summary>
    public void UpdateVisuals()
    {
        float n = NormalizedValue;
        if (FillRect is { } fill)
        {
            UiAxis.SetSpan(fill, _direction, 0f, n);
        }

        if (HandleRect is { } handle)
        {
            UiAxis.SetSpan(handle, _direction, n, n);
        }
    }

    void IUiDragHandler.BeginDrag(Vector2 canvasPoint) => FollowPointer(canvasPoint);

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
        Rect area = UiLayout.NodeOf(Transform, Host.Input.ScreenWidth, Host.Input.ScreenHeight).WorldRect;
        NormalizedValue = UiAxis.Fraction(area, _direction, canvasPoint);
    }

    private void Set(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max);
        float hi = MathF.Max(_min, _max);
        value = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        if (_wholeNumbers)
        {
            value = MathF.Round(value);
        }

        bool changed = value != _value;
        _value = value;
        UpdateVisuals();
        if (changed && notify)
        {
            UiEvents.Raise(this, OnValueChanged, value);
        }
    }
}
