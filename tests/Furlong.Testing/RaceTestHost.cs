using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Scenes;

namespace Furlong.Testing;

/// <summary>A headless program for one test: an in-memory store unless a folder is given, loud component errors.</summary>
public sealed class RaceTestHost : IDisposable
{
    public RaceTestHost(string? dataDirectory = null, ulong seed = 1, bool rethrow = true)
    {
        Host = new GameHost(new GameHostOptions
        {
            DataDirectory = dataDirectory,
            Seed = seed,
            RethrowComponentExceptions = rethrow,
            ScreenWidth = 1000,
            ScreenHeight = 500,
        });
        Host.InputSources.Add(Fingers);
    }

    public GameHost Host { get; }

    /// <summary>Fingers and keys for the next frame.</summary>
    public TestFingers Fingers { get; } = new();

    /// <summary>Scaled seconds since the scene started.</summary>
    public double SceneTime => Host.Clock.SceneTime;

    /// <summary>Builds a one-off scene named <paramref name="sceneName"/> and makes it active.</summary>
    public Scene Load(string sceneName, Action<Scene> build)
    {
        Host.Scenes.LoadNow(sceneName, build);
        return Host.Scenes.Active;
    }

    public void Frames(int frames) => Host.StepFrames(frames);

    /// <summary>Steps <paramref name="seconds"/> of real time (60 frames a second).</summary>
    public void Seconds(double seconds) => Host.StepFrames((int)Math.Round(seconds * 60));

    /// <summary>Steps until the scene clock has passed <paramref name="seconds"/> of scaled time (time must run).</summary>
    public void UntilSceneTime(double seconds, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames && Host.Clock.SceneTime < seconds; i++)
        {
            Host.Step();
        }
    }

    public static GameObject Obj(string name, GameObject? parent = null) => new(name, parent?.Transform);

    public void Dispose() => Host.Dispose();
}
