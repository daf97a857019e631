using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Records;
using Furlong.Game.Replays;
using Furlong.Game.Scenes;
using RaceAutopilot = Furlong.Game.Autopilot.Autopilot;

namespace Furlong.Game.Tests.Replays;

/// <summary>A program with a data folder whose races are recorded, ridden by the autopilot from a seed.</summary>
internal sealed class RecordedRace : IDisposable
{
    private RecordedRace(GameHost host) => Host = host;

    public GameHost Host { get; }

    public static RecordedRace Start(string dataDirectory, ulong seed, Action<GameHost>? before = null, bool autopilot = true, bool firstRace = false)
    {
        var host = new GameHost(new GameHostOptions { DataDirectory = dataDirectory, Seed = seed });
        SceneCatalog.Register(host.Scenes);
        RaceRecorder.Install(host, dataDirectory);
        RaceTrial.PrepareStore(host, firstRace);
        before?.Invoke(host);
        var gestures = new GestureSynthesizer(host.Log);
        if (host.GetSystem<UiSystem>() is { } ui)
        {
            gestures.ClickHandler = ui.ClickByName;
        }

        if (autopilot)
        {
            host.InputSources.Add(new RaceAutopilot(gestures, PilotStyle.Full, seed: seed));
        }

        host.InputSources.Add(gestures);
        return new RecordedRace(host);
    }

    /// <summary>Loads the race as the game does (at the end of a frame) and steps until it is decided, or gives up after the frames given.</summary>
    public void Ride(string scene, int maxFrames = 60 * 300)
    {
        Host.MakeCurrent();
        Host.Scenes.Load(scene);
        Host.Step();
        for (int i = 0; i < maxFrames && PlayerRecords.LastReplay is null; i++)
        {
            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
