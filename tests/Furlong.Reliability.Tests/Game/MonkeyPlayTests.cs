/*
 * Plays the game with random input on several seeds in parallel and checks its health after every
 * frame. Play owns a seed's temporary data folder, random generator and MonkeyResult, and calls
 * Launch until the frame budget is spent or a failure is recorded. Launch builds a GameHost, lets
 * Act start a gesture once the previous one has finished, steps one frame, then inspects errors,
 * controls and object counts. Frame number, generator and result carry over between launches, so a
 * relaunch continues the same seeded sequence instead of restarting it.
 */
using Furlong.Engine.Hosting;
using Furlong.Engine.Input;
using Furlong.Engine.Randomness;
using Furlong.Engine.UI;
using Furlong.Game.Scenes;

namespace Furlong.Reliability.Tests.Game;

/// <summary>
/// Seeded random play: swipes, pushes, taps, keys, the back key and clicks on whatever button
/// is on screen, across scene changes and relaunches, for an hour of game time in all. No
/// exception, no error line, never stuck away from a working control, and the number of live
/// objects stays flat. A failure names its seed and frame, and a seed replays exactly.
/// Longer runs: FURLONG_MONKEY_MINUTES=600 dotnet test --filter MonkeyPlay
/// </summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class MonkeyPlayTests
{
    private const int Seeds = 8;

    /// <summary>The longest a player may be left without a visible, working control (the race opening, a timed loading screen).</summary>
    private const int MaxFramesWithoutControl = 60 * 60;

    [Fact]
    public void An_hour_of_random_play_over_every_scene_stays_healthy()
    {
        // A missing, unparsable, zero or negative setting falls back to 60 minutes.
        int minutes = int.TryParse(Environment.GetEnvironmentVariable("FURLONG_MONKEY_MINUTES"), out int m) && m > 0 ? m : 60;
        // The total is shared among the seeds at 3600 frames a minute: 60 minutes gives 60 * 3600
        // / 8 = 27,000 frames for each.
        int framesPerSeed = minutes * 3600 / Seeds;
        string[] scenes = SceneNames();
        var results = new MonkeyResult[Seeds];
        // Each iteration writes only its own slot of the array, so the results need no lock, and
        // they are asserted in seed order after the loop has finished.
        Parallel.For(0, Seeds, new ParallelOptions { MaxDegreeOfParallelism = Seeds }, i =>
            results[i] = Play(seed: 1000 + i, scenes[i % scenes.Length], framesPerSeed));

        foreach (MonkeyResult r in results)
        {
            Assert.True(r.Failure is null, r.Failure);
        }

        // These two checks guard against an empty pass: a run in which clicks or scene changes
        // stopped happening would otherwise look healthy. Both are sums, so a single quiet seed is
        // allowed.
        Assert.True(results.Sum(r => r.Clicks) > 100, "the monkey hardly clicked anything");
        Assert.True(results.Sum(r => r.SceneChanges) > Seeds, "the monkey never left its first scenes");
    }

    [Fact]
    public void A_seed_replays_exactly()
    {
        MonkeyResult first = Play(seed: 4242, "Splash", 4000);
        MonkeyResult second = Play(seed: 4242, "Splash", 4000);
        Assert.Null(first.Failure);
        // The trace holds clicks, scene changes and quits with their order, so a divergence in the
        // game or in the random draws shows up as a differing entry.
        Assert.Equal(first.Trace, second.Trace);
    }

    private static string[] SceneNames()
    {
        using var host = new GameHost();
        SceneCatalog.Register(host.Scenes);
        return host.Scenes.Names.ToArray();
    }

    /// <summary>
    /// Failure is left in the result instead of being thrown, so the other seeds finish and the
    /// folder is still deleted. Launches after the first start from the catalog's first scene,
    /// whatever scene the seed began in.
    /// </summary>
    private static MonkeyResult Play(int seed, string firstScene, int frames)
    {
        string dir = Path.Combine(Path.GetTempPath(), "furlong-monkey", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        var result = new MonkeyResult();
        var random = new Pcg32((ulong)seed);
        try
        {
            int frame = 0;
            string scene = firstScene;
            while (frame < frames && result.Failure is null)
            {
                // One launch of the program; quitting from the menu relaunches on the same data.
                frame = Launch(seed, dir, scene, frame, frames, random, result);
                scene = SceneCatalog.FirstScene;
                result.Launches++;
            }

            return result;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static int Launch(int seed, string dir, string scene, int frame, int frames, Pcg32 random, MonkeyResult result)
    {
        // Adding the launch count gives each relaunch its own game seed while keeping it
        // reproducible: seed 1003 uses 1003, then 1004 after one quit.
        using var host = new GameHost(new GameHostOptions { DataDirectory = dir, Seed = (ulong)seed + (ulong)result.Launches });
        SceneCatalog.Register(host.Scenes);
        var hands = new GestureSynthesizer(host.Log);
        UiSystem ui = host.GetSystem<UiSystem>()!;
        hands.ClickHandler = ui.ClickByName;
        host.InputSources.Add(hands);
        host.Scenes.LoadNow(scene);
        string lastScene = scene;
        int framesWithoutControl = 0;
        // Zero is at or before any frame number, so a relaunch in the middle of a run may act on
        // its first frame.
        int nextAction = 0;
        int firstWindowPeak = 0;
        int lastWindowPeak = 0;
        var buttons = new List<Button>();
        for (; frame < frames; frame++)
        {
            if (frame >= nextAction && hands.IsIdle)
            {
                Act(hands, random, VisibleButtons(host, buttons), result);
                // The next action comes 5 to 44 frames later: after one at frame 100, between 105
                // and 144, or later still if the gesture is unfinished.
                nextAction = frame + 5 + (int)random.NextBounded(40);
            }

            host.Step();
            host.RunGui();
            if (host.ComponentExceptions > 0 || host.Log.ErrorCount > 0)
            {
                result.Failure = $"seed {seed}, frame {frame}, scene {host.Scenes.Active.Name}:\n" + string.Join("\n", host.Log.Tail(25));
                return frames;
            }

            string now = host.Scenes.Active.Name;
            if (now != lastScene)
            {
                result.SceneChanges++;
                result.Trace.Add($"{frame}:{now}");
                lastScene = now;
                framesWithoutControl = 0;
            }

            // The list is refilled here because the step may have changed the scene or its buttons
            // since Act chose from it.
            framesWithoutControl = VisibleButtons(host, buttons).Count > 0 ? 0 : framesWithoutControl + 1;
            if (framesWithoutControl > MaxFramesWithoutControl)
            {
                result.Failure = $"seed {seed}, frame {frame}: stuck in {now} with no control on screen for a minute";
                return frames;
            }

            // Object peaks are split at frame 10,800 of the seed's whole run, not of this launch;
            // the peaks themselves start again from zero with each launch.
            int objects = host.Scenes.Active.Objects.Count;
            if (frame < 3 * 3600)
            {
                firstWindowPeak = Math.Max(firstWindowPeak, objects);
            }
            else
            {
                lastWindowPeak = Math.Max(lastWindowPeak, objects);
            }

            if (host.QuitRequested)
            {
                result.Trace.Add($"{frame}:quit");
                // The frame on which the game quit has been played, so the next launch resumes at
                // the one after it.
                return frame + 1;
            }
        }

        // Growth is tolerated up to double the early peak plus 200: an early peak of 300 allows
        // 800 later. A launch that begins after the first window has no early peak, and the first
        // condition skips the comparison.
        if (firstWindowPeak > 0 && lastWindowPeak > firstWindowPeak * 2 + 200)
        {
            result.Failure = $"seed {seed}: live objects grew from a peak of {firstWindowPeak} to {lastWindowPeak}";
        }

        return frame;
    }

    /// <summary>
    /// Refills and returns the caller's list to avoid an allocation on each frame, so a returned
    /// list is valid only until the next call with the same one.
    /// </summary>
    private static List<Button> VisibleButtons(GameHost host, List<Button> into)
    {
        into.Clear();
        foreach (Button b in host.Scenes.Active.Tracked<Button>())
        {
            if (b.IsActiveAndEnabled && b.Interactable)
            {
                into.Add(b);
            }
        }

        return into;
    }

    /// <summary>
    /// One roll from 0 to 99 picks the action: 35% click, 30% swipe, 13% push toggle, 7% back key,
    /// 7% random key and 8% tap. With no button available the click share falls through to swipes,
    /// making them 65%.
    /// </summary>
    private static void Act(GestureSynthesizer hands, Pcg32 random, List<Button> buttons, MonkeyResult result)
    {
        uint roll = random.NextBounded(100);
        if (roll < 35 && buttons.Count > 0)
        {
            string name = buttons[(int)random.NextBounded((uint)buttons.Count)].GameObject.Name;
            hands.Click(name);
            result.Clicks++;
            result.Trace.Add("click " + name);
        }
        else if (roll < 65)
        {
            hands.Swipe((SwipeDirection)random.NextBounded(4));
        }
        else if (roll < 78)
        {
            // A push spans two separate actions: one presses down and a later roll in this range
            // releases, so other gestures can happen while it is held.
            if (hands.IsPushing)
            {
                hands.PushUp();
            }
            else
            {
                hands.PushDown();
            }
        }
        else if (roll < 85)
        {
            hands.PressKey(Key.Escape);
        }
        else if (roll < 92)
        {
            Key[] keys = Enum.GetValues<Key>();
            hands.PressKey(keys[random.NextBounded((uint)keys.Length)]);
        }
        else
        {
            hands.Tap(random.NextBounded(1280), random.NextBounded(720));
        }
    }

    /// <summary>
    /// Collects one seed's outcome over all its launches. A null Failure means healthy so far;
    /// setting it ends the run. Launches also feeds the seed of the next GameHost.
    /// </summary>
    private sealed class MonkeyResult
    {
        public string? Failure;
        public int Clicks;
        public int SceneChanges;
        public int Launches;
        public List<string> Trace { get; } = new();
    }
}
