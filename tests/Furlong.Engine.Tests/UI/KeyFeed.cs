/*
 * Each Feed call passes on the current Shift state, even with no key waiting, then presses at most
 * one queued key, so keys queued together arrive in successive calls.
 */
using Furlong.Engine.Input;

namespace Furlong.Engine.Tests.UI;

/// <summary>Presses keys for one frame each, queued in order.</summary>
internal sealed class KeyFeed : IInputSource
{
    private readonly Queue<Key> _keys = new();

    public bool ShiftHeld { get; set; }

    public void Press(params Key[] keys)
    {
        foreach (Key k in keys)
        {
            _keys.Enqueue(k);
        }
    }

    public int Pending => _keys.Count;

    public void Feed(InputState input, long frame)
    {
        input.HoldKey(Key.LeftShift, ShiftHeld);
        if (_keys.TryDequeue(out Key key))
        {
            input.PressKey(key);
        }
    }
}
