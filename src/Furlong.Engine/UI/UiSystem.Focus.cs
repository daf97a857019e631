using System.Numerics;
using Furlong.Engine.Input;

namespace Furlong.Engine.UI;

// Keyboard (and gamepad) focus. The arrows move the focus to the nearest control that way, Tab
// and Shift+Tab step through the screen in reading order, Enter presses the focused control and
// Left/Right move a focused slider. Only controls that could be clicked now take part: shown,
// interactable, navigable, and top-most at their centre, so a modal card keeps the focus to
// itself. Escape is the screens' own back key and is left to them.
public sealed partial class UiSystem
{
    private UiNavigationEntry[] _entries = new UiNavigationEntry[32];
    private int _entryCount;
    private Selectable? _focused;

    /// <summary>The control that Enter would press, or null.</summary>
    public Selectable? Focused => _focused;

    /// <summary>
    /// Whether to draw the focus ring: the focus was moved by keys and the player has not gone
    /// back to the mouse or a touch since.
    /// </summary>
    public bool FocusVisible => _focused is not null && _focusByKeys;

    /// <summary>Set while a screen reads raw keys itself (a control being given a new key).</summary>
    public bool NavigationSuspended { get; set; }

    /// <summary>Set while a screen pages with Left and Right itself (the level cards): those keys then move no focus.</summary>
    public bool SidewaysKeysTaken { get; set; }

    private bool _focusByKeys;

    /// <summary>Gives the focus to a control (null clears it), as if moved there by keys.</summary>
    public void Focus(Selectable? control)
    {
        SetFocus(control);
        _focusByKeys = control is not null;
    }

    /// <summary>The on-screen rect (pixels, y up) of a control, for the focus ring.</summary>
    public Rect PixelRectOf(Selectable control)
    {
        float scale = UiLayout.ScaleFactorOf(control.Transform, _width, _height);
        Rect r = UiLayout.NodeOf(control.Transform, _width, _height).WorldRect;
        return new Rect(r.X * scale, r.Y * scale, r.Width * scale, r.Height * scale);
    }

    private void ProcessNavigation(InputState input)
    {
        // A control that another screen now covers (a loading overlay, a panel opened over it)
        // loses the focus, so its ring is never drawn over the screen in front.
        if (_focused is not null && (!_focused.IsInteractableNow || !_focused.Navigable || !TopMostAtItsCentre(_focused)))
        {
            SetFocus(null);
        }

        if (input.LastDevice is InputDevice.Mouse or InputDevice.Touch)
        {
            _focusByKeys = false;
        }

        if (NavigationSuspended)
        {
            return;
        }

        Vector2 direction = Vector2.Zero;
        int step = 0;
        if (input.GetKeyDown(Key.Up))
        {
            direction = Vector2.UnitY;
        }
        else if (input.GetKeyDown(Key.Down))
        {
            direction = -Vector2.UnitY;
        }
        else if (input.GetKeyDown(Key.Left) && !SidewaysKeysTaken)
        {
            direction = -Vector2.UnitX;
        }
        else if (input.GetKeyDown(Key.Right) && !SidewaysKeysTaken)
        {
            direction = Vector2.UnitX;
        }
        else if (input.GetKeyDown(Key.Tab))
        {
            step = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? -1 : 1;
        }

        bool confirm = input.GetKeyDown(Key.Enter) && !input.GetKey(Key.LeftAlt) && !input.GetKey(Key.RightAlt);
        if (direction == Vector2.Zero && step == 0 && !confirm)
        {
            return;
        }

        CollectEntries();
        if (_entryCount == 0)
        {
            return;
        }

        int current = IndexOfFocused();
        if (confirm)
        {
            if (current >= 0 && _focusByKeys)
            {
                _focused!.Click();
            }
            else
            {
                // Enter with no ring shown only shows it, so a blind press never clicks.
                Focus(current >= 0 ? _focused : _entries[0].Control);
            }

            return;
        }

        // The first key press only shows where the focus is (the first control if none).
        if (current < 0 || !_focusByKeys)
        {
            Focus(current >= 0 ? _focused : _entries[0].Control);
            return;
        }

        if (direction.Y == 0 && direction.X != 0 && _focused is Slider slider)
        {
            slider.Nudge(direction.X > 0 ? 1 : -1);
            return;
        }

        int next = step != 0 ? Wrap(current + step) : Nearest(current, direction);
        Focus(_entries[next].Control);
    }

    private void SetFocus(Selectable? control)
    {
        if (_focused is not null)
        {
            _focused.IsFocused = false;
        }

        _focused = control;
        if (control is not null)
        {
            control.IsFocused = true;
        }
    }

    private bool TopMostAtItsCentre(Selectable control)
    {
        Vector2 centre = PixelRectOf(control).Center;
        return ReferenceEquals(SelectableOf(HitTest(centre)), control);
    }

    private int Wrap(int index) => ((index % _entryCount) + _entryCount) % _entryCount;

    /// <summary>The closest control that way, favouring ones in line; past the last one it wraps round in reading order.</summary>
    private int Nearest(int from, Vector2 direction)
    {
        Vector2 origin = _entries[from].Centre;
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < _entryCount; i++)
        {
            if (i == from)
            {
                continue;
            }

            Vector2 v = _entries[i].Centre - origin;
            float along = Vector2.Dot(v, direction);
            if (along <= 1f)
            {
                continue;
            }

            float across = MathF.Abs((v.X * direction.Y) - (v.Y * direction.X));
            float score = along + (across * 2f);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        if (best >= 0)
        {
            return best;
        }

        bool forward = direction.X > 0 || direction.Y < 0;
        return forward ? 0 : _entryCount - 1;
    }

    private int IndexOfFocused()
    {
        for (int i = 0; i < _entryCount; i++)
        {
            if (ReferenceEquals(_entries[i].Control, _focused))
            {
                return i;
            }
        }

        return -1;
    }

    private void CollectEntries()
    {
        _entryCount = 0;
        IReadOnlyList<Selectable> all = _host.Scenes.Active.Tracked<Selectable>();
        for (int i = 0; i < all.Count; i++)
        {
            Selectable s = all[i];
            if (!s.IsInteractableNow || !s.Navigable)
            {
                continue;
            }

            Rect r = PixelRectOf(s);
            Vector2 centre = r.Center;
            bool onScreen = r.Width > 0 && r.Height > 0 && centre.X >= 0 && centre.Y >= 0 && centre.X <= _width && centre.Y <= _height;
            if (!onScreen || !ReferenceEquals(SelectableOf(HitTest(centre)), s))
            {
                continue;
            }

            if (_entryCount == _entries.Length)
            {
                Array.Resize(ref _entries, _entries.Length * 2);
            }

            _entries[_entryCount++] = new UiNavigationEntry(s, centre, new Vector2(r.Width, r.Height) * 0.5f);
        }

        Array.Sort(_entries, 0, _entryCount, UiNavigationOrder.Instance);
    }
}
