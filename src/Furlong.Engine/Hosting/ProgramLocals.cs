namespace Furlong.Engine.Hosting;

internal sealed class ValueBox<T>
{
    public T Value = default!;
}

/// <summary>The storage of a host's program-local values, one slot per declared value.</summary>
public sealed class ProgramLocals
{
    private object?[] _slots = new object?[64];

    internal ValueBox<T> Get<T>(int slot, T initial)
    {
        if (slot >= _slots.Length)
        {
            Array.Resize(ref _slots, Math.Max(slot + 1, _slots.Length * 2));
        }

        if (_slots[slot] is ValueBox<T> box)
        {
            return box;
        }

        var created = new ValueBox<T> { Value = initial };
        _slots[slot] = created;
        return created;
    }
}
