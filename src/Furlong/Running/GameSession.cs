using Furlong.CommandLine;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Scenes;

namespace Furlong.Running;

/// <summary>
/// A program ready to run: the host with its scenes registered and the first scene loaded,
/// the gesture synthesizer fed by the input script (and the autopilot), the stop signal and the
/// frame figures. A runner steps it; the launcher writes the report and saves afterwards.
/// </summary>
internal sealed class GameSession
{
    public GameSession(Options options, GameHost host, GestureSynthesizer gestures, StopSignal stop, TextWriter error, Action<Scene>? sceneBuilt = null)
    {
        Options = options;
        Host = host;
        Gestures = gestures;
        Stop = stop;
        Error = error;
        Stats = new FrameStats(options.Frames ?? 0);
        BuildCollection = new SceneBuildCollection(host, sceneBuilt);
        host.Systems.Add(BuildCollection);
    }

    public Options Options { get; }

    public GameHost Host { get; }

    /// <summary>Scripted and autopilot gestures; the screen UI sets its <see cref="GestureSynthesizer.ClickHandler"/>.</summary>
    public GestureSynthesizer Gestures { get; }

    public StopSignal Stop { get; }

    /// <summary>Where a runner says, in one line, why it cannot run.</summary>
    public TextWriter Error { get; }

    public FrameStats Stats { get; }

    /// <summary>Clears a later scene's build garbage before its first frame; counts the scene's full collections.</summary>
    public SceneBuildCollection BuildCollection { get; }

    public RunEnd End { get; set; }

    /// <summary>
    /// True when the run starts in a scene whose content was still being made at launch (a race,
    /// not the splash screen or a menu): its first frame waits for what would otherwise be made,
    /// and collected, during the race.
    /// </summary>
    public bool StartsInContentScene { get; init; }

    /// <summary>A collection the program ran before the first frame counts in neither of the report's figures.</summary>
    public void CountCollectionsFromNow()
    {
        Stats.CountCollectionsFromNow();
        BuildCollection.CountCollectionsFromNow();
    }

    /// <summary>
    /// Fixes how the run ended, from the runner's exit code, before it is saved and reported: a
    /// signal that landed as the run was ending for another reason (the frame limit, a quit) is
    /// what ended it, as the exit code the signal asks for says. Later signals change nothing.
    /// </summary>
    public int Settle(int code)
    {
        if (Stop.IsRequested)
        {
            End = RunEnd.Signal;
            code = Stop.ExitCode;
        }

        Stop.Settle();
        return code;
    }

    /// <summary>Why the run should stop before the next frame, or <see cref="RunEnd.None"/> to go on.</summary>
    public RunEnd ShouldStop()
    {
        if (Stop.IsRequested)
        {
            return RunEnd.Signal;
        }

        if (Host.QuitRequested)
        {
            return RunEnd.Quit;
        }

        return Options.Frames is int limit && Stats.Frames >= limit ? RunEnd.FrameLimit : RunEnd.None;
    }
}
