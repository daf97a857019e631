using System.Text.Json;
using Furlong.Engine.Hosting;
using Furlong.Game.Replays;

namespace Furlong.Running;

/// <summary>
/// The JSON summary that --report writes at exit: where the run ended, how long it ran in frames
/// and game time, why the race was lost (if it was), the logic frame times, the allocation and
/// collection figures, the errors, and the last lines of the log.
/// </summary>
internal static class RunReport
{
    /// <summary>The store key that says why the race was lost; "No Reason" while it is not.</summary>
    public const string FailureReasonKey = "LEVEL_FAILED_REASON";

    public const string NoReason = "No Reason";

    public const int LogLines = 200;

    public static void Write(string path, GameSession session)
    {
        using var stream = new FileStream(path, Engine.Storage.OwnerOnly.FileOptions(FileMode.Create, FileAccess.Write));
        Write(stream, session);
    }

    public static void Write(Stream stream, GameSession session)
    {
        GameHost host = session.Host;
        FrameStats stats = session.Stats;
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", host.Scenes.Active.Name);
        json.WriteNumber("frames", stats.Frames);
        json.WriteNumber("gameSeconds", Math.Round(host.Clock.SceneTime, 4));
        json.WriteNumber("totalGameSeconds", Math.Round(host.Clock.TotalSceneTime, 4));
        json.WriteString("failureReason", host.Prefs.GetString(FailureReasonKey, NoReason));
        json.WriteNumber("timeScale", host.Clock.TimeScale);
        json.WriteString("end", EndName(session.End));
        json.WriteNumber("seed", host.Random.Seed);

        json.WriteStartObject("logicMs");
        json.WriteNumber("p50", Math.Round(stats.Percentile(50), 4));
        json.WriteNumber("p95", Math.Round(stats.Percentile(95), 4));
        json.WriteNumber("p99", Math.Round(stats.Percentile(99), 4));
        json.WriteNumber("max", Math.Round(stats.MaxMs, 4));
        json.WriteEndObject();

        if (stats.AllocatedBytesPerFrame is double bytes)
        {
            json.WriteNumber("allocBytesPerFrame", Math.Round(bytes, 2));
        }
        else
        {
            // Fewer frames than the warm-up: no steady figure to give.
            json.WriteNull("allocBytesPerFrame");
        }

        json.WriteNumber("gen2Collections", stats.Gen2Collections);
        json.WriteNumber("gen2CollectionsInScene", session.BuildCollection.Gen2InScene);
        json.WriteNumber("componentExceptions", host.ComponentExceptions);
        json.WriteNumber("errorLines", host.Log.ErrorCount);

        host.MakeCurrent();
        if (ReplayViewing.LastVerdict is { } verdict)
        {
            WriteReplay(json, verdict);
        }

        json.WriteStartArray("log");
        foreach (string line in host.Log.Tail(LogLines))
        {
            json.WriteStringValue(line);
        }

        json.WriteEndArray();
        json.WriteEndObject();
    }

    // A replay played by --replay: what it recorded, what its playback came to, whether they agree.
    private static void WriteReplay(Utf8JsonWriter json, ReplayVerdict verdict)
    {
        json.WriteStartObject("replay");
        json.WriteBoolean("matches", verdict.Matches);
        json.WriteString("message", verdict.Message);
        WriteResult(json, "recorded", verdict.Recorded);
        if (verdict.Replayed is { } replayed)
        {
            WriteResult(json, "replayed", replayed);
        }
        else
        {
            json.WriteNull("replayed");
        }

        json.WriteEndObject();
    }

    private static void WriteResult(Utf8JsonWriter json, string name, RaceResult result)
    {
        json.WriteStartObject(name);
        json.WriteString("end", result.End.ToString());
        json.WriteNumber("place", result.Place);
        json.WriteNumber("frames", result.Frames);
        json.WriteNumber("seconds", result.Seconds);
        json.WriteNumber("cash", result.Cash);
        json.WriteEndObject();
    }

    private static string EndName(RunEnd end) => end switch
    {
        RunEnd.FrameLimit => "frames",
        RunEnd.Quit => "quit",
        RunEnd.Signal => "signal",
        _ => "running",
    };
}
