namespace Furlong.Engine.Hosting;

internal sealed class ValueBox<T>
{
    public T Value = default!;
}

/// <summary>The storage of a host's program-local values, one slot per declared value.</summary>
public sealed class ProgramLocals
{
    // One counter for every declared value, whatever its type: a counter in the generic
    // ProgramLocal<T> would be one per T, and values of different types would share a slot.
    private static int _lastSlot;

    private object?[] _slots = new object?[64];

    internal static int NewSlot() => Interlocked.Increment(ref _lastSlot);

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
