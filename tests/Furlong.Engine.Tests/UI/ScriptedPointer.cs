using System.Numerics;
using Furlong.Engine.Input;

namespace Furlong.Engine.Tests.UI;

/// <summary>Feeds finger 0 from a queue, one step a frame, as the window's mouse mapping would.</summary>
internal sealed class ScriptedPointer : IInputSource
{
    private readonly Queue<(char Kind, Vector2 At)> _steps = new();

    public ScriptedPointer Down(float x, float y) => Add('d', x, y);

    public ScriptedPointer Move(float x, float y) => Add('m', x, y);

    public ScriptedPointer Up(float x, float y) => Add('u', x, y);

    /// <summary>Down and up within the same frame.</summary>
    public ScriptedPointer Tap(float x, float y) => Add('t', x, y);

    /// <summary>A frame without pointer change.</summary>
    public ScriptedPointer Hold() => Add('h', 0, 0);

    /// <summary>Puts the hover pointer somewhere without pressing.</summary>
    public ScriptedPointer Hover(float x, float y) => Add('v', x, y);

    public int Pending => _steps.Count;

    public void Feed(InputState input, long frame)
    {
        if (!_steps.TryDequeue(out (char Kind, Vector2 At) step))
        {
            return;
        }

        switch (step.Kind)
        {
            case 'd':
                input.FingerDown(0, step.At);
                break;
            case 'm':
                input.FingerMove(0, step.At);
                break;
            case 'u':
                input.FingerUp(0, step.At);
                break;
            case 't':
                input.FingerDown(0, step.At);
                input.FingerUp(0, step.At);
                break;
            case 'v':
                input.SetPointer(step.At);
                break;
        }
    }

    private ScriptedPointer Add(char kind, float x, float y)
    {
        _steps.Enqueue((kind, new Vector2(x, y)));
        return this;
    }
}
