namespace Furlong.Engine.Timing;

/// <summary>
/// The program's clock. Logic runs in fixed frames of 1/60 s of real time; the time scale
/// stretches game time (0 stops it, 0.5 is slow motion) without changing the frame rate.
/// </summary>
public sealed class GameClock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    private float _timeScale = 1f;
    private int _sceneFrames;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds this frame covers.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds a logic frame covers, whatever the time scale.</summary>
#pragma warning disable CA1822 // read through the clock like its other per-frame values
    public float UnscaledDeltaTime => FrameSeconds;
#pragma warning restore CA1822

    /// <summary>Scaled seconds since the scene started.</summary>
    public double SceneTime { get; private set; }

    /// <summary>Scaled seconds of every scene since the program started (each scene's <see cref="SceneTime"/>, summed).</summary>
    public double TotalSceneTime { get; private set; }

    /// <summary>Real (unscaled) seconds since the scene started.</summary>
    public double UnscaledSceneTime { get; private set; }

    /// <summary>Real seconds since the program started.</summary>
    public double RealTimeSinceStartup { get; private set; }

    /// <summary>Logic frames since the program started.</summary>
    public long FrameCount { get; private set; }

    /// <summary>Logic frames the current scene has begun.</summary>
    public int SceneFrames => _sceneFrames;

    internal void BeginFrame()
    {
        DeltaTime = FrameSeconds * _timeScale;
        if (_sceneFrames > 0)
        {
            SceneTime += DeltaTime;
            TotalSceneTime += DeltaTime;
            UnscaledSceneTime += FrameSeconds;
        }

        if (FrameCount > 0)
        {
            RealTimeSinceStartup += FrameSeconds;
        }

        _sceneFrames++;
        FrameCount++;
    }

    internal void ResetSceneTime()
    {
        SceneTime = 0;
        UnscaledSceneTime = 0;
        _sceneFrames = 0;
    }
}
