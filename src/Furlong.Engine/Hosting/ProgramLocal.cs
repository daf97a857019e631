namespace Furlong.Engine.Hosting;

/// <summary>
/// A value kept "one per program": it lives in the current host, survives scene loads, and a new
/// host (a fresh program start) begins with the initial value. Declare as a static readonly field:
/// <c>static readonly ProgramLocal&lt;bool&gt; IsLevelComplete = new();</c>
/// </summary>
public sealed class ProgramLocal<T>
{
    private readonly int _slot;
    private readonly T _initial;

    public ProgramLocal(T initial = default!)
    {
        _slot = ProgramLocals.NewSlot();
        _initial = initial;
    }

    public T Value
    {
        get => Box(GameHost.Current).Value;
        set => Box(GameHost.Current).Value = value;
    }

    private ValueBox<T> Box(GameHost host) => host.Locals.Get(_slot, _initial);
}
