/*
 * Runs the autopilot inside live race scenes to measure its memory cost and to see how it handles
 * the revive screen. PilotedRace builds a seeded host, prepares its store and registers two input
 * sources: the measured pilot, and the gesture synthesizer that the pilot's bot acts through.
 * MeasuredPilot wraps the bot's Feed and adds up the bytes allocated there. The tests then step
 * the host and read the pilot's counters, the game manager and the store.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.UI;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Common;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Scenes;

namespace Furlong.Game.Tests.Autopilot;

/// <summary>The autopilot inside a race: what it costs per frame, and the revive screen.</summary>
[Collection(nameof(AllocationTests))]
public sealed class AutopilotPlayTests
{
    [Fact]
    public void Watching_and_riding_allocate_nothing_in_steady_play()
    {
        using var race = new PilotedRace(SceneNames.Level3);
        // Lets one-time allocations at the start of the race pass before anything is counted.
        race.Host.StepSeconds(15);
        long bytes = 0;
        for (int window = 0; window < 3; window++)
        {
            // Each window starts from zero and is added to the sum, so what was allocated in the
            // 15 s of warm-up is thrown away.
            race.Pilot.AllocatedBytes = 0;
            race.Host.StepSeconds(10);
            bytes += race.Pilot.AllocatedBytes;
        }

        Assert.True(bytes == 0, $"the autopilot allocated {bytes} bytes in 30 s of level 3");
        // Guards against an empty pass: a bot that never moved or jumped would also allocate
        // nothing.
        Assert.True(race.Pilot.Bot.LaneMoves + race.Pilot.Bot.Jumps > 0, "the autopilot did nothing to measure");
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void On_the_revive_screen_a_held_token_is_spent_and_without_one_the_race_is_lost(int tokens, bool revived)
    {
        using var race = new PilotedRace(SceneNames.Level1);
        race.Host.StepSeconds(20);
        race.Host.Prefs.SetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, tokens);

        // The world destroys the mount: its last allowed hit and the revive screen 5 s later.
        CollisionDetectorCS detector = race.Host.Scenes.Active.Tracked<CollisionDetectorCS>()[0];
        // Hit count, health bar and stored reason are set together, so the game finds the state of
        // a destroyed mount when the revive screen opens.
        detector.CarHitValue = detector.MaxCarHitValue;
        detector.HealthBarImg!.FillAmount = 0f;
        race.Host.Prefs.SetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.Destroyed);
        Game_Manager_CS gm = Game_Manager_CS.instance!;
        gm.ShowReviveObjects();
        // Longer than the 5 s until the revive screen, which leaves time for the bot to act on it
        // or for the race to be lost.
        race.Host.StepSeconds(8);

        Assert.True(revived == gm.Play_Screen, $"{tokens} token(s): play screen {gm.Play_Screen}, failed screen {gm.Level_Failed_Screen}");
        Assert.Equal(!revived, gm.Level_Failed_Screen);
        // Zero is right in both cases: one token is spent, or there was none to spend. The default
        // of -1 makes a missing key fail instead of passing for zero.
        Assert.Equal(0, race.Host.Prefs.GetInt(PrefKeys.REVIVE_PICKUP_NUMBERS, -1));
        // A revival must also clear the stored reason, while a lost race keeps the one set above.
        Assert.Equal(revived ? FailureReasons.NoReason : FailureReasons.Destroyed, race.Host.Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, ""));
    }

    /// <summary>A race with the autopilot at the controls, its gestures through the synthesizer; the pilot's allocations are counted.</summary>
    private sealed class PilotedRace : IDisposable
    {
        /// <summary>
        /// Scenes must be registered and the store prepared before LoadNow builds the race. The bot
        /// and the input list share one synthesizer, so the gestures the bot asks for are the ones
        /// the game receives, and named clicks go to the host's UI system. A component exception is
        /// rethrown, so it fails the test.
        /// </summary>
        public PilotedRace(string scene)
        {
            Host = new GameHost(new GameHostOptions { Seed = 9, ScreenWidth = 1280, ScreenHeight = 720, RethrowComponentExceptions = true });
            SceneCatalog.Register(Host.Scenes);
            RaceTrial.PrepareStore(Host, firstRace: false);
            var gestures = new GestureSynthesizer(Host.Log) { ClickHandler = Host.GetSystem<UiSystem>()!.ClickByName };
            Pilot = new MeasuredPilot(new Game.Autopilot.Autopilot(gestures));
            Host.InputSources.Add(Pilot);
            Host.InputSources.Add(gestures);
            Host.Scenes.LoadNow(scene);
        }

        public GameHost Host { get; }

        public MeasuredPilot Pilot { get; }

        public void Dispose() => Host.Dispose();
    }

    private sealed class MeasuredPilot(Game.Autopilot.Autopilot bot) : IInputSource
    {
        public Game.Autopilot.Autopilot Bot { get; } = bot;

        public long AllocatedBytes { get; set; }

        public void Feed(InputState input, long frame)
        {
            // The counter belongs to the current thread and is read right around the bot's Feed,
            // so the game's own allocations are left out.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Bot.Feed(input, frame);
            AllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
