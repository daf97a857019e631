using System.Numerics;
using Furlong.Engine.Input;
using Furlong.Game.Replays;

namespace Furlong.Game.Tests.Replays;

/// <summary>A small input tape: a finger down, moved and up over a few frames, and a key.</summary>
internal sealed class InputTapeBytes
{
    public byte[] Frames(int idleBetween)
    {
        var tape = new InputTape();
        var input = new InputState();
        input.FingerDown(3, new Vector2(100, 200));
        tape.Record(input);
        for (int i = 0; i < idleBetween; i++)
        {
            tape.Record(input);
        }

        input.FingerMove(3, new Vector2(180, 200));
        input.PressKey(Key.Space);
        tape.Click("RetryButton");
        tape.Record(input);
        input.FingerUp(3, new Vector2(200, 200));
        tape.Record(input);
        return tape.ToArray();
    }
}
