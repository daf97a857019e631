using Furlong.Engine.Input;

namespace Furlong.Engine.Settings;

// The keys of the race controls. Each control has one key of the player's choosing; a key
// does one job only, so binding a key that another control holds swaps the two.
public sealed partial class GameSettings
{
    private static readonly ControlAction[] s_actions = Enum.GetValues<ControlAction>();
    private static readonly string[] s_bindingKeys = BindingKeys();
    private readonly Key[] _bindings = new Key[s_actions.Length];

    /// <summary>Every control, in the order the settings screen lists them.</summary>
    public static ReadOnlySpan<ControlAction> Actions => s_actions;

    /// <summary>The key each control has when nothing else is chosen.</summary>
    public static Key DefaultKeyFor(ControlAction action) => action switch
    {
        ControlAction.Left => Key.Left,
        ControlAction.Right => Key.Right,
        ControlAction.Jump => Key.Up,
        ControlAction.Down => Key.Down,
        ControlAction.Push => Key.LeftShift,
        ControlAction.Pause => Key.P,
        _ => Key.None,
    };

    /// <summary>
    /// Keys the game keeps for itself: Escape is back, Enter and Tab work the menus, F2 takes a
    /// picture and F11 switches fullscreen.
    /// </summary>
    public static bool IsReserved(Key key) =>
        key is Key.None or Key.Escape or Key.Enter or Key.Tab or Key.F2 or Key.F11;

    public Key KeyFor(ControlAction action) => _bindings[(int)action];

    /// <summary>The control a key is bound to, or null.</summary>
    public ControlAction? ActionOf(Key key)
    {
        for (int i = 0; i < _bindings.Length; i++)
        {
            if (_bindings[i] == key)
            {
                return s_actions[i];
            }
        }

        return null;
    }

    /// <summary>
    /// Gives <paramref name="action"/> the key. A reserved key is refused (false); a key held by
    /// another control moves here and that control takes this one's old key.
    /// </summary>
    public bool Bind(ControlAction action, Key key)
    {
        if (IsReserved(key) || !Enum.IsDefined(action) || !Enum.IsDefined(key))
        {
            return false;
        }

        Key old = _bindings[(int)action];
        if (old == key)
        {
            return true;
        }

        if (ActionOf(key) is { } other)
        {
            SetBinding(other, old);
        }

        SetBinding(action, key);
        Changed();
        return true;
    }

    /// <summary>Every control back on its own key.</summary>
    public void ResetControls()
    {
        bool any = false;
        foreach (ControlAction action in s_actions)
        {
            if (_bindings[(int)action] != DefaultKeyFor(action))
            {
                SetBinding(action, DefaultKeyFor(action));
                any = true;
            }
        }

        if (any)
        {
            Changed();
        }
    }

    private void SetBinding(ControlAction action, Key key)
    {
        _bindings[(int)action] = key;
        _store.SetString(s_bindingKeys[(int)action], key.ToString());
    }

    private void ResetBindings()
    {
        foreach (ControlAction action in s_actions)
        {
            _bindings[(int)action] = DefaultKeyFor(action);
        }
    }

    // Bindings from the file are taken one by one; a bad name, a reserved key or a key already
    // taken by an earlier control leaves that control on its default (or, if that is taken too,
    // on the first free default) so every control keeps a key of its own.
    private void LoadBindings()
    {
        foreach (ControlAction action in s_actions)
        {
            string member = s_bindingKeys[(int)action];
            if (!_store.HasKey(member))
            {
                continue;
            }

            string text = _store.GetString(member, "");
            if (Enum.TryParse(text, ignoreCase: false, out Key key) && Enum.IsDefined(key) && !int.TryParse(text, out _) && !IsReserved(key))
            {
                _bindings[(int)action] = key;
                continue;
            }

            Complain(member, text, DefaultKeyFor(action).ToString());
            _store.SetString(member, DefaultKeyFor(action).ToString());
        }

        for (int i = 0; i < _bindings.Length; i++)
        {
            for (int j = 0; j < i; j++)
            {
                if (_bindings[j] == _bindings[i])
                {
                    Key free = FirstFreeDefault();
                    _log($"settings: \"{s_bindingKeys[i]}\" repeats {_bindings[i]}, the key of {s_actions[j]}; using {free}");
                    SetBinding(s_actions[i], free);
                    break;
                }
            }
        }
    }

    private Key FirstFreeDefault()
    {
        foreach (ControlAction action in s_actions)
        {
            Key candidate = DefaultKeyFor(action);
            if (ActionOf(candidate) is null)
            {
                return candidate;
            }
        }

        // Six controls and six distinct defaults: one is always free once a repeat is found.
        throw new InvalidOperationException("no free default key");
    }

    private static string[] BindingKeys()
    {
        var keys = new string[s_actions.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            keys[i] = SettingKeys.KeyPrefix + s_actions[i];
        }

        return keys;
    }
}
