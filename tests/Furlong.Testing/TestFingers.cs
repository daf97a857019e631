using System.Numerics;
using Furlong.Engine.Input;

namespace Furlong.Testing;

/// <summary>
/// Touches for tests: actions queued now are applied to the input at the start of the next
/// frame, after the input has been cleared for that frame, as a real finger's would be.
/// </summary>
public sealed class TestFingers : IInputSource
{
    private readonly List<Action<InputState>> _next = new();

    public void Down(int finger, float x, float y) => _next.Add(i => i.FingerDown(finger, new Vector2(x, y)));

    public void Move(int finger, float x, float y) => _next.Add(i => i.FingerMove(finger, new Vector2(x, y)));

    public void Up(int finger, float x, float y) => _next.Add(i => i.FingerUp(finger, new Vector2(x, y)));

    public void Cancel(int finger) => _next.Add(i => i.FingerCancel(finger));

    public void Key(Key key) => _next.Add(i => i.PressKey(key));

    /// <summary>The window gains or loses focus, as the desktop reports it.</summary>
    public void Focus(bool focused) => _next.Add(i => i.SetFocus(focused));

    public void Device(InputDevice device) => _next.Add(i => i.NoteDevice(device));

    public void Feed(InputState input, long frame)
    {
        foreach (Action<InputState> action in _next)
        {
            action(input);
        }

        _next.Clear();
    }
}
