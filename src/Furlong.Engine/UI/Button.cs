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
    private List<Action> _operations = new(2);
    private List<string> _operationNames = new(2);

    /// <summary>Names of the bound operations, in order ("" for unnamed listeners).</summary>
    public IReadOnlyList<string> BoundOperationNames => _operationNames;

    public int BoundOperationCount => _operations.Count;

    /// <summary>Clicks so far; handy for scene checks and the showcase.</summary>
    public int ClickCount { get; private set; }

    /// <summary>Binds a named operation.</summary>
    public Button Bind(string operationName, Action operation)
    {
        ArgumentNullException.ThrowIfNull(operationName);
        ArgumentNullException.ThrowIfNull(operation);
        _operations.Add(operation);
        _operationNames.Add(operationName);
        return this;
    }

    /// <summary>Binds a parameterless method of a component by name, resolved once here (no reflection per click).</summary>
    public Button Bind(Component target, string methodName)
    {
        ArgumentNullException.ThrowIfNull(target);
        Action<object> call = MethodCache.Get(target.GetType(), methodName)
            ?? throw new ArgumentException($"{target.GetType().Name} has no parameterless method {methodName}.", nameof(methodName));
        return Bind(methodName, () => call(target));
    }

    /// <summary>Adds an unnamed listener.</summary>
    public Button AddListener(Action listener) => Bind(string.Empty, listener);

    public void RemoveAllOperations()
    {
        _operations.Clear();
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
        int count = _operations.Count;
        for (int i = 0; i < count && i < _operations.Count; i++)
        {
            UiEvents.Run(this, _operations[i]);
        }
    }

    protected internal override void OnCloned(Component original)
    {
        base.OnCloned(original);

        // The copy gets its own lists: binding on the copy must not change the template.
        _operations = new List<Action>(_operations);
        _operationNames = new List<string>(_operationNames);
        ClickCount = 0;
    }
}
