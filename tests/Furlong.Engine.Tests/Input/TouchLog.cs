/*
 * Logs input while a scene runs, for a test to read afterwards. Update appends one row per touch
 * and, while the watched key is down, a key row, stamped with the frame count; Of then filters the
 * touch rows by finger and keeps their order.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Input;

namespace Furlong.Engine.Tests.Input;

/// <summary>Writes down, each frame in Update, every touch and key the game sees.</summary>
internal sealed class TouchLog : Behaviour
{
    public readonly List<(long Frame, int Finger, TouchPhase Phase, Vector2 Position)> Touches = new();
    public readonly List<(long Frame, Key Key, bool Held)> Keys = new();
    public Key Watched = Key.Escape;

    protected internal override void Update()
    {
        for (int i = 0; i < TouchInput.TouchCount; i++)
        {
            Touch t = TouchInput.GetTouch(i);
            Touches.Add((Time.FrameCount, t.FingerId, t.Phase, t.Position));
        }

        if (TouchInput.GetKeyDown(Watched) || TouchInput.GetKey(Watched))
        {
            // Held is false on the frame the key goes down and true on later frames while it stays
            // down.
            Keys.Add((Time.FrameCount, Watched, !TouchInput.GetKeyDown(Watched)));
        }
    }

    public List<(long Frame, TouchPhase Phase, Vector2 Position)> Of(int finger) =>
        [.. Touches.Where(t => t.Finger == finger).Select(static t => (t.Frame, t.Phase, t.Position))];
}
