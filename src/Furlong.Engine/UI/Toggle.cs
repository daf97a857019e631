using Furlong.Engine.Core;

namespace Furlong.Engine.UI;

/// <summary>An on/off control: a click flips <see cref="IsOn"/>; its check graphic is shown while on.</summary>
public sealed class Toggle : Selectable
{
    private bool _isOn;

    /// <summary>Raised with the new state whenever it changes, by click or by code.</summary>
    public event Action<bool>? OnValueChanged;

    /// <summary>The check mark, enabled exactly while the toggle is on.</summary>
    public Graphic? Graphic { get; set; }

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    internal override void Click() => IsOn = !_isOn;

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);
        OnValueChanged = null;
    }

    private void Set(bool value, bool notify)
    {
        if (Graphic is { } g)
        {
            g.Enabled = value;
        }

        if (value == _isOn)
        {
            return;
        }

        _isOn = value;
        if (notify)
        {
            UiEvents.Raise(this, OnValueChanged, value);
        }
    }
}
