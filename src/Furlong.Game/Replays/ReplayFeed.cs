using Furlong.Engine.Input;
using Furlong.Engine.UI;

namespace Furlong.Game.Replays;

/// <summary>Puts a replay's input back frame by frame, once armed at the race's first frame, with its clicks by name.</summary>
internal sealed class ReplayFeed(List<TapeEntry> tape, UiSystem? ui) : IInputSource
{
    private int _next;

    public bool Armed { get; set; }

    /// <summary>Race frames fed since arming.</summary>
    public long Frame { get; private set; }

    public void Feed(InputState input, long frame)
    {
        if (!Armed)
        {
            return;
        }

        Frame++;
        if (_next < tape.Count && tape[_next].Frame == Frame)
        {
            TapeEntry entry = tape[_next++];
            entry.Input.ApplyTo(input);
            for (int i = 0; i < entry.Clicks.Count; i++)
            {
                ui?.ClickByName(entry.Clicks[i]);
            }
        }
    }
}
