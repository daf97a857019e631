using Furlong.Engine.Hosting;
using Furlong.Engine.UI;
using Furlong.Game.Scenes;

namespace Furlong.Game.Replays;

/// <summary>
/// Plays a replay in a program of its own: no data folder (nothing it does reaches prefs.json,
/// settings.json or records.json), the store, settings, time scale and random source as the race
/// began, and the recorded input frame by frame. The horse is checked against the recorded track
/// as it goes and the result at the recorded end, so a race that goes its own way is stopped and
/// said, never shown as the player's.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    private readonly ReplayFeed _feed;
    private readonly GhostTrackRecorder _track = new();
    private bool _disposed;

    private ReplayPlayer(Replay replay, GameHost host, ReplayFeed feed)
    {
        Replay = replay;
        Host = host;
        _feed = feed;
    }

    public Replay Replay { get; }

    /// <summary>The replay's own program; stepping it makes it current on this thread.</summary>
    public GameHost Host { get; }

    /// <summary>Race frames played.</summary>
    public long Frame => _feed.Frame;

    /// <summary>Set once the playback reached the recorded end or left the recorded race.</summary>
    public ReplayVerdict? Verdict { get; private set; }

    public bool Done => Verdict is not null;

    /// <summary>
    /// Why this replay cannot be played on this game (another version, a race this game has not), or
    /// null when it can.
    /// </summary>
    public static string? CannotPlay(Replay replay)
    {
        ArgumentNullException.ThrowIfNull(replay);
        if (replay.GameVersion != GameVersion.Current)
        {
            return $"This replay was recorded by another version of the game ({replay.GameVersion}; this is {GameVersion.Current}), so it cannot be shown.";
        }

        return SceneCatalog.Names.Contains(replay.Scene) ? null : $"This replay is of {replay.Scene}, a race this game does not have.";
    }

    /// <summary>
    /// Opens the replay's program at the race's first frame. The thread's current program is the
    /// replay's afterwards; a caller that has its own makes it current again. Throws
    /// <see cref="ReplayFileException"/> when the replay cannot be played (<see cref="CannotPlay"/>).
    /// </summary>
    public static ReplayPlayer Open(Replay replay)
    {
        if (CannotPlay(replay) is { } why)
        {
            throw new ReplayFileException(why);
        }

        List<TapeEntry> tape;
        try
        {
            tape = InputTape.Read(replay.Input);
        }
        catch (InvalidDataException e)
        {
            throw new ReplayFileException("its input cannot be read: " + e.Message, e);
        }

        int width = tape.Count > 0 ? tape[0].Input.ScreenWidth : 1280;
        int height = tape.Count > 0 ? tape[0].Input.ScreenHeight : 720;
        var host = new GameHost(new GameHostOptions { Seed = replay.Random.Seed, ScreenWidth = width, ScreenHeight = height });
        SceneCatalog.Register(host.Scenes);
        foreach (KeyValuePair<string, object> entry in replay.Prefs)
        {
            if (entry.Value is int number)
            {
                host.Prefs.SetInt(entry.Key, number);
            }
            else
            {
                host.Prefs.SetString(entry.Key, (string)entry.Value);
            }
        }

        host.Settings.PushMode = replay.PushMode;
        host.Settings.ReducedMotion = replay.ReducedMotion;
        host.Clock.TimeScale = replay.TimeScale;
        host.Random.Restore(replay.Random);
        var feed = new ReplayFeed(tape, host.GetSystem<UiSystem>());
        host.InputSources.Add(feed);

        // The recorded race was built at the end of a frame, as every load is; so is this one.
        host.Scenes.Load(replay.Scene);
        host.Step();
        feed.Armed = true;
        return new ReplayPlayer(replay, host, feed);
    }

    /// <summary>Plays one race frame, unless the playback is done.</summary>
    public void StepFrame()
    {
        if (Done)
        {
            return;
        }

        Host.Step();
        long frame = _feed.Frame;
        _track.Sample(frame);
        RaceResult now = RaceDecision.Now(Host, frame);
        RaceResult recorded = Replay.Result;
        if (!_track.Follows(Replay.Ghost))
        {
            Verdict = new ReplayVerdict(false, recorded, now, $"This replay went its own way {Seconds(frame)} into the race, so it was stopped there.");
        }
        else if (frame >= recorded.Frames || now.End != RaceEnd.Abandoned)
        {
            bool same = now == recorded;
            Verdict = new ReplayVerdict(same, recorded, now, same
                ? "The replay ended as the race did: " + recorded
                : $"This replay did not end as the race did (recorded: {recorded}; replayed: {now}).");
        }
    }

    /// <summary>Plays to the end and returns the verdict.</summary>
    public ReplayVerdict PlayToEnd()
    {
        while (!Done)
        {
            StepFrame();
        }

        return Verdict!;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Host.Dispose();
    }

    private static string Seconds(long frame) => string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{frame / 60.0:0.0} s");
}
