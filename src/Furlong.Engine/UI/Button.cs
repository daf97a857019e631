using Furlong.Engine.Core;
using Furlong.Engine.Timing;

namespace Furlong.Engine.UI;

/// <summary>
/// A control that runs its bound operations when clicked: pressed and released over the same
/// button. Each operation has a name (the game operation it calls, e.g. "OnPurchaseButtonClick"),
/// so a scripted <c>click NAME</c> finds the button by its object's name or by any of these.
/// Operations run in the order bound; one that throws is logged and the rest still run.
/// </summary>
public sealed class Button : Selectable
{
    // Parallel lists, one entry per operation: a plain action, or a method call on a target component.
    // Targets sit in a list of components so that copying a button tree points them at the copies.
    private List<Action?> _actions = new(2);
    private List<Component?> _targets = new(2);
    private List<Action<object>?> _calls = new(2);
    private List<string> _operationNames = new(2);

    /// <summary>Names of the bound operations, in order ("" for unnamed listeners).</summary>
    public IReadOnlyList<string> BoundOperationNames => _operationNames;

    public int BoundOperationCount => _operationNames.Count;

    /// <summary>Clicks so far; handy for scene checks and the showcase.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Binds a named operation.</summary>
    public Button Bind(string operationName, Action operation)
    {
        ArgumentNullException.ThrowIfNull(operationName);
        ArgumentNullException.ThrowIfNull(operation);
        Add(operationName, operation, null, null);
        return this;
    }

    /// <summary>Binds a parameterless method of a component by name, resolved once here (no reflection per click).</summary>
    public Button Bind(Component target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        Action<object> call = MethodCache.Get(target.GetType(), methodName)
            ?? throw new ArgumentException($"{target.GetType().Name} has no parameterless method {methodName}.", nameof(methodName));
        Add(methodName, null, target, call);
        return this;
    }

    /// <summary>Adds an unnamed listener.</summary>
    public Button AddListener(Action listener) => Bind(string.Empty, listener);

    public void RemoveAllOperations()
    {
        _actions.Clear();
        _targets.Clear();
        _calls.Clear();
        _operationNames.Clear();
    }

    /// <summary>Whether the object is named <paramref name="name"/> or an operation bound to it is.</summary>
    public bool Answers(string name)
    {
        if (string.Equals(Name, name, StringComparison.Ordinal))
        {
            return true;
        }

        for (int i = 0; i < _operationNames.Count; i++)
        {
            if (string.Equals(_operationNames[i], name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    internal override void Click()
    {
        ClickCount++;
        for (int i = 0; i < _operationNames.Count; i++)
        {
            if (_actions[i] is { } action)
            {
                UiEvents.Run(this, action);
            }
            else if (_targets[i] is { } target && !target.IsDestroyed)
            {
                UiEvents.Run(this, target, _calls[i]!);
            }
            else
            {
                Log.Error($"{this}: the target of {_operationNames[i]} is gone.");
            }
        }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);

        // The copy gets its own lists (the target list is already a remapped copy): binding on the copy must not change the template.
        _actions = new List<Action?>(_actions);
        _calls = new List<Action<object>?>(_calls);
        _operationNames = new List<string>(_operationNames);
        ClickCount = 0;
    }

    private void Add(string name, Action? action, Component? target, Action<object>? call)
    {
        _operationNames.Add(name);
        _actions.Add(action);
        _targets.Add(target);
        _calls.Add(call);
    }
}
