using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>
/// The base of controls the player operates: buttons, toggles, sliders, scroll bars. It carries
/// <see cref="Interactable"/>, the state tints applied to its <see cref="TargetGraphic"/>, and a
/// <see cref="NavigationOrder"/> for stepping between controls with keys. A control that is not
/// interactable still receives the press that hits it and ignores it, so nothing beneath a greyed
/// button is pressed by mistake.
/// </summary>
public abstract class Selectable : Behaviour
{
    private Graphic? _targetGraphic;
    private bool _interactable = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPointerDown = false;
            }
        }
    }

    /// <summary>The graphic tinted by state; defaults to the image on the same object.</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic ?? (HasGameObject ? GameObject.GetComponent<Image>() : null);
        set => _targetGraphic = value;
    }

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Order in which key navigation visits controls of a screen (lower first).</summary>
    public int NavigationOrder { get; set; }

    /// <summary>Whether arrow keys and Tab can bring the focus here (off for a race's play-screen controls, which the arrows steer).</summary>
    public bool Navigable { get; set; } = true;

    /// <summary>True while the key focus is on this control.</summary>
    public bool IsFocused { get; internal set; }

    /// <summary>Interactable, enabled and on an active object: a press on it does something.</summary>
    public bool IsInteractableNow => _interactable && IsActiveAndEnabled;

    public SelectionState CurrentState
    {
        get
        {
            if (!_interactable)
            {
                return SelectionState.Disabled;
            }

            if (IsPointerDown && IsPointerInside)
            {
                return SelectionState.Pressed;
            }

            return (IsPointerInside && !IsPointerDown) || IsFocused ? SelectionState.Highlighted : SelectionState.Normal;
        }
    }

    /// <summary>True while the pointer is over the control.</summary>
    public bool IsPointerInside { get; internal set; }

    internal bool IsPointerDown { get; set; }

    /// <summary>Moves the target graphic's tint toward the current state's colour over the fade time (unscaled seconds).</summary>
    internal void StepTint(float unscaledDelta)
    {
        Graphic? g = TargetGraphic;
        if (g is null)
        {
            return;
        }

        Color target = Colors.For(CurrentState);
        float fade = Colors.FadeDuration;
        if (fade <= 0f || g.Tint == target)
        {
            g.Tint = target;
            return;
        }

        // A constant-rate fade: the whole way takes the fade time.
        float step = unscaledDelta / fade;
        Vector4 from = g.Tint.ToVector4();
        Vector4 to = target.ToVector4();
        Vector4 d = to - from;
        float largest = MathF.Max(MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)), MathF.Max(MathF.Abs(d.Z), MathF.Abs(d.W)));
        Vector4 next = largest <= step ? to : from + d * (step / largest);
        g.Tint = new Color(next.X, next.Y, next.Z, next.W);
    }

    /// <summary>The pointer went down on this control (only when interactable).</summary>
    internal virtual void PointerDown(Vector2 canvasPoint, in UiNode node)
    {
    }

    /// <summary>The pointer came up over the control it went down on: a click.</summary>
    internal virtual void Click()
    {
    }

    protected internal override void OnDisable()
    {
        IsFocused = false;
        IsPointerDown = false;
        IsPointerInside = false;
        if (TargetGraphic is { } g)
        {
            g.Tint = Colors.For(_interactable ? SelectionState.Normal : SelectionState.Disabled);
        }
    }

    protected internal override void OnCloned(Component original)
    {
        IsFocused = false;
        IsPointerDown = false;
        IsPointerInside = false;
    }
}
