/*
 * Forwards to the clock of GameHost.Current, looked up on each access, so nothing is cached here.
 */
using Furlong.Engine.Hosting;

namespace Furlong.Engine;

/// <summary>The current program's clock.</summary>
public static class Time
{
    /// <summary>
    /// The clock limits what is set: -2 becomes 0, NaN or infinity becomes 1. DeltaTime follows a
    /// new scale only from the next BeginFrame.
    /// </summary>
    public static float TimeScale
    {
        get => GameHost.Current.Clock.TimeScale;
        set => GameHost.Current.Clock.TimeScale = value;
    }

    /// <summary>Scaled seconds of this frame (1/60 × time scale).</summary>
    public static float DeltaTime => GameHost.Current.Clock.DeltaTime;

    public static float UnscaledDeltaTime => GameHost.Current.Clock.UnscaledDeltaTime;

    /// <summary>Scaled seconds since the scene started.</summary>
    public static float TimeSinceSceneStart => (float)GameHost.Current.Clock.SceneTime;

    /// <summary>
    /// The clock sums in double; only the returned value is rounded to float.
    /// </summary>
    public static float UnscaledTimeSinceSceneStart => (float)GameHost.Current.Clock.UnscaledSceneTime;

    public static float RealtimeSinceStartup => (float)GameHost.Current.Clock.RealTimeSinceStartup;

    public static long FrameCount => GameHost.Current.Clock.FrameCount;
}
