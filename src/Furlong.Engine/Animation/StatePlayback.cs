using Furlong.Engine.Core;
using Furlong.Engine.Mathematics;

namespace Furlong.Engine.Animation;

/// <summary>Moves a state's time on and calls the clip events it passes.</summary>
internal static class StatePlayback
{
    /// <summary>
    /// Advances <paramref name="state"/> by <paramref name="deltaTime"/> × its speed. With
    /// <paramref name="stopAtEnd"/> a clip that plays once is held at its end (or start, running
    /// backwards) and true is returned when it got there; otherwise its time runs on.
    /// </summary>
    public static bool Advance(AnimationState state, float deltaTime, GameObject target, bool stopAtEnd)
    {
        float previous = state.Time;
        float next = previous + deltaTime * state.Speed;
        float length = state.Length;
        bool ended = false;
        if (stopAtEnd && state.WrapMode is WrapMode.Once or WrapMode.ClampForever)
        {
            if (state.Speed > 0f && next >= length)
            {
                next = length;
                ended = state.WrapMode == WrapMode.Once;
            }
            else if (state.Speed < 0f && next <= 0f)
            {
                next = 0f;
                ended = state.WrapMode == WrapMode.Once;
            }
        }

        state.Time = next;
        if (state.Clip.Events.Count > 0 && (next != previous || state.JustStarted))
        {
            FireEvents(state, previous, next, target);
        }

        state.JustStarted = false;
        return ended;
    }

    private static void FireEvents(AnimationState state, float previous, float next, GameObject target)
    {
        IReadOnlyList<AnimationEvent> events = state.Clip.Events;
        float length = state.Length;
        bool inclusiveStart = state.JustStarted;
        if (state.WrapMode == WrapMode.Loop && length > 0f)
        {
            // Event times repeat every cycle; a frame may cross the end of the clip (or, at high speed, several).
            float lo = MathF.Min(previous, next);
            float hi = MathF.Max(previous, next);
            int first = (int)MathF.Floor(lo / length);
            int last = Math.Min((int)MathF.Floor(hi / length), first + 8);
            for (int k = first; k <= last; k++)
            {
                for (int i = 0; i < events.Count; i++)
                {
                    float at = k * length + events[i].Time;
                    if (Crossed(at, previous, next, inclusiveStart))
                    {
                        target.SendMessage(events[i].MethodName);
                    }
                }
            }

            return;
        }

        float from = state.WrapMode == WrapMode.PingPong ? Mathf.PingPong(previous, length) : Math.Clamp(previous, 0f, length);
        float to = state.WrapMode == WrapMode.PingPong ? Mathf.PingPong(next, length) : Math.Clamp(next, 0f, length);
        for (int i = 0; i < events.Count; i++)
        {
            if (Crossed(events[i].Time, from, to, inclusiveStart))
            {
                target.SendMessage(events[i].MethodName);
            }
        }
    }

    private static bool Crossed(float at, float from, float to, bool inclusiveStart) =>
        to >= from
            ? (at > from || (inclusiveStart && at == from)) && at <= to
            : (at < from || (inclusiveStart && at == from)) && at >= to;
}
