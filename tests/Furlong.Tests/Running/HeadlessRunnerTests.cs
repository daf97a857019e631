/*
 * Runs HeadlessRunner on a real GameHost and checks the exit code, the end reason, the frame
 * statistics and the JSON report. xUnit makes a new instance for each test, so the host, the stop
 * signal and the gesture synthesizer are never carried over. A test first puts a scene in the
 * host, then wraps the shared fields in a GameSession through Session and runs it. The report
 * tests pass that same session on to RunReport.Write and read the result back.
 */
using System.Runtime.InteropServices;
using System.Text.Json;
using Furlong.CommandLine;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Running;

namespace Furlong.Tests.Running;

/// <summary>
/// xUnit runs the classes of one collection one after another, so tests sharing this name do not
/// run beside the zero-allocation check below.
/// </summary>
[Collection(nameof(AllocationTests))]
public sealed class HeadlessRunnerTests : IDisposable
{
    private readonly GameHost _host = new();
    private readonly StopSignal _stop = StopSignal.None();
    private readonly GestureSynthesizer _gestures;

    public HeadlessRunnerTests()
    {
        // The synthesizer has to be among the host's input sources, or the swipes queued on it
        // would not reach the game.
        _gestures = new GestureSynthesizer(_host.Log);
        _host.InputSources.Add(_gestures);
    }

    public void Dispose()
    {
        _stop.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// A null frame count sets no limit, so such a run has to end by a quit or a signal, or the
    /// test would hang.
    /// </summary>
    private GameSession Session(int? frames) => new(new Options { Headless = true, Frames = frames }, _host, _gestures, _stop, TextWriter.Null);

    [Fact]
    public void A_run_stops_at_its_frame_limit_and_steady_frames_allocate_nothing()
    {
        _host.Scenes.LoadNow("busy", _ =>
        {
            // Fifty pollers multiply whatever one poll allocates, so even a small cost per frame
            // shows in the average.
            for (int i = 0; i < 50; i++)
            {
                new GameObject($"poller {i}").AddComponent<Poller>();
            }
        });
        GameSession session = Session(600);
        // 600 / 20 = 30 swipes, all queued before the run starts.
        for (int i = 0; i < 600; i += 20)
        {
            // Queued now, played as the run goes: gestures cost nothing per frame either.
            _gestures.Swipe(SwipeDirection.Left);
        }

        int code = new HeadlessRunner().Run(session);

        Assert.Equal((0, RunEnd.FrameLimit, 600), (code, session.End, session.Stats.Frames));
        // Compared with exactly zero, with no tolerance: any byte counted in the steady frames
        // fails the test.
        Assert.Equal(0.0, session.Stats.AllocatedBytesPerFrame);
        Assert.True(session.Stats.Percentile(50) <= session.Stats.Percentile(99), "percentiles out of order");
    }

    [Fact]
    public void A_run_ends_when_the_game_quits()
    {
        _host.Scenes.LoadNow("quits", _ => new GameObject("q").AddComponent<Quitter>());
        GameSession session = Session(null);

        int code = new HeadlessRunner().Run(session);

        // The frame total has to match the Time.FrameCount at which Quitter asked to stop.
        Assert.Equal((0, RunEnd.Quit, Quitter.AtFrame), (code, session.End, session.Stats.Frames));
    }

    [Theory]
    [InlineData(PosixSignal.SIGINT, 130)]
    [InlineData(PosixSignal.SIGTERM, 143)]
    public void A_signal_ends_the_run_with_128_plus_its_number(PosixSignal signal, int expected)
    {
        _host.Scenes.LoadNow("idle", _ => { });
        GameSession session = Session(null);
        // Requested before the run begins, so the expected frame count is 0. The codes are 128 + 2
        // = 130 for SIGINT and 128 + 15 = 143 for SIGTERM.
        _stop.Request(signal);

        int code = new HeadlessRunner().Run(session);

        Assert.Equal((expected, RunEnd.Signal, 0), (code, session.End, session.Stats.Frames));
    }

    [Fact]
    public void A_signal_that_lands_as_the_frame_limit_ends_the_run_is_what_ended_it_and_later_ones_change_nothing()
    {
        _host.Scenes.LoadNow("idle", _ => { });
        GameSession session = Session(10);
        int code = new HeadlessRunner().Run(session);
        Assert.Equal((0, RunEnd.FrameLimit), (code, session.End));

        // The run has already returned 0 for its frame limit. Settle takes that code and, finding
        // the signal, turns both the code and the end reason into the signal's.
        _stop.Request(PosixSignal.SIGTERM);
        code = session.Settle(code);

        Assert.Equal((143, RunEnd.Signal), (code, session.End));
        // SIGINT alone would give 130; 143 shows that the first signal is kept.
        _stop.Request(PosixSignal.SIGINT);
        Assert.Equal(143, session.Settle(code));
    }

    [Fact]
    public void The_report_gives_the_game_time_of_every_scene_and_of_the_last()
    {
        _host.Scenes.Register("first", _ => { });
        _host.Scenes.Register("second", _ => { });
        _host.Scenes.LoadNow("first");
        _host.StepFrames(61);
        _host.Scenes.LoadNow("second");
        GameSession session = Session(31);
        new HeadlessRunner().Run(session);
        using var stream = new MemoryStream();
        RunReport.Write(stream, session);

        using JsonDocument json = JsonDocument.Parse(stream.ToArray());
        // A scene's first frame is its time 0: 60 steps of 1/60 s in the first, 30 in the second.
        Assert.Equal(0.5, json.RootElement.GetProperty("gameSeconds").GetDouble(), 3);
        // 60/60 + 30/60 = 1.5: the total includes the first scene, although the session was made
        // after that scene had ended.
        Assert.Equal(1.5, json.RootElement.GetProperty("totalGameSeconds").GetDouble(), 3);
    }

    [Theory]
    [InlineData(null, "No Reason")]
    [InlineData("Horse Is Tired", "Horse Is Tired")]
    public void The_report_says_why_the_race_was_lost(string? stored, string expected)
    {
        _host.Scenes.LoadNow("race", _ => { });
        // With null the key stays unset, which tests the report's fallback text.
        if (stored is not null)
        {
            _host.Prefs.SetString(RunReport.FailureReasonKey, stored);
        }

        GameSession session = Session(10);
        new HeadlessRunner().Run(session);
        using var stream = new MemoryStream();
        RunReport.Write(stream, session);

        using JsonDocument json = JsonDocument.Parse(stream.ToArray());
        Assert.Equal(expected, json.RootElement.GetProperty("failureReason").GetString());
        // A run of only 10 frames reports JSON null here, not a number.
        Assert.Equal(JsonValueKind.Null, json.RootElement.GetProperty("allocBytesPerFrame").ValueKind);
        Assert.Equal("race", json.RootElement.GetProperty("scene").GetString());
    }

    private sealed class Poller : Behaviour
    {
        public int Sum;

        protected internal override void Update()
        {
            // Reads both kinds of preference and the touch count, and keeps the sum in a field so
            // that the reads have a use.
            Sum = Prefs.GetInt("TOTAL_CASH") + Prefs.GetString("LEVEL_FAILED_REASON", "No Reason").Length + TouchInput.TouchCount;
        }
    }

    private sealed class Quitter : Behaviour
    {
        public const int AtFrame = 42;

        protected internal override void Update()
        {
            // Equality, not "at least", so the quit is asked for in one frame only.
            if (Time.FrameCount == AtFrame)
            {
                SceneLoader.Quit();
            }
        }
    }
}
