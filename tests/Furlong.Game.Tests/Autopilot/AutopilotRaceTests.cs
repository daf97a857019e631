/*
 * Runs whole trials through RaceTrial.Run and judges them by their outcome: result, frame count,
 * fingerprint, store contents and logged errors. One test repeats a seed to show that a race is
 * reproducible, and another allows one loss over a handful of seeds. The last two cover the
 * tutorial and the guided first race, where the stored keys show what the ride left behind.
 */
using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Common;

namespace Furlong.Game.Tests.Autopilot;

/// <summary>Whole races ridden by the autopilot: seeds replay exactly, and the first level is won.</summary>
[Trait(Speed.Trait, Speed.Slow)]
public sealed class AutopilotRaceTests
{
    // A whole first level, and the first minute of a level with hurdles, barrels and more runners.
    [Theory]
    [InlineData(SceneNames.Level1, 21UL, null)]
    [InlineData(SceneNames.Level3, 4UL, 60.0)]
    public void A_seed_replays_the_same_race_frame_for_frame(string scene, ulong seed, double? seconds)
    {
        // Two runs share a seed and the third uses the next one. The pair shows that a race
        // replays, and the third shows that the fingerprint really tells races apart. A null
        // duration sets no time limit here, so the first level is run whole.
        TrialOutcome first = RaceTrial.Run(scene, PilotStyle.Full, seed, seconds: seconds);
        TrialOutcome again = RaceTrial.Run(scene, PilotStyle.Full, seed, seconds: seconds);
        TrialOutcome other = RaceTrial.Run(scene, PilotStyle.Full, seed + 1, seconds: seconds);

        Assert.True(first.Frames == again.Frames && first.Fingerprint == again.Fingerprint,
            $"{scene} seed {seed}: {first.Result} in {first.Frames} frames, then {again.Result} in {again.Frames} frames");
        Assert.Equal(first.Result, again.Result);
        // The saved values must match too, not only the ride.
        Assert.Equal(first.Store, again.Store);
        Assert.True(other.Fingerprint != first.Fingerprint, $"{scene}: seeds {seed} and {seed + 1} rode the same race");
    }

    [Fact]
    public void The_autopilot_wins_the_first_level_for_nearly_every_seed()
    {
        const int seeds = 6;
        var outcomes = new TrialOutcome[seeds];
        // The races run in parallel, and each writes only its own slot of the array, so no lock is
        // needed. The seeds are 100 to 105.
        Parallel.For(0, seeds, i => outcomes[i] = RaceTrial.Run(SceneNames.Level1, PilotStyle.Full, 100UL + (ulong)i));

        int wins = outcomes.Count(o => o.Result == TrialResult.Won);
        string seen = string.Join(", ", outcomes.Select(o => $"seed {o.Seed} {o.Result} place {o.Place} hits {o.Hits}"));
        // One loss is allowed: with 6 seeds, 5 wins pass and 4 fail. The message lists every seed,
        // so a losing race can be run again by itself.
        Assert.True(wins >= seeds - 1, $"{wins} wins in {seeds}: {seen}");
        // Applies to a lost race as well; the one loss allowed above does not excuse an error
        // line.
        Assert.All(outcomes, o => Assert.True(o.ErrorLines == 0, $"seed {o.Seed} logged {o.ErrorLines} error lines"));
    }

    [Fact]
    public void The_autopilot_follows_the_tutorials_three_lessons_to_its_completion_screen()
    {
        // The limit of 90 s is well above the 40 s demanded below, so a slow ride can still finish
        // and be reported with its real time.
        TrialOutcome tutorial = RaceTrial.Run(SceneNames.Level_Tutorial, PilotStyle.Full, seed: 2, seconds: 90);

        Assert.True(tutorial.Result == TrialResult.Won, $"{tutorial.Result} after {tutorial.Seconds:0.0} s");
        Assert.True(tutorial.Seconds < 40, $"the lessons took {tutorial.Seconds:0.0} s of game time");

        // The lessons spend no token.
        Assert.Contains($"{PrefKeys.BOOST_PICKUP_NUMBERS}=2", tutorial.Store);
        Assert.Contains($"{PrefKeys.SLOW_PICKUP_NUMBERS}=2", tutorial.Store);
    }

    [Fact]
    public void The_autopilot_follows_the_first_races_guidance_and_wins_it()
    {
        TrialOutcome race = RaceTrial.Run(SceneNames.Level1, PilotStyle.Full, seed: 3, firstRace: true);

        // The result is checked before the store, so a lost race is reported with its place and
        // time and not as a missing key.
        Assert.True(race.Result == TrialResult.Won, $"{race.Result} at place {race.Place} after {race.Seconds:0.0} s");
        // The race must leave two marks in the store: no tutorial step pending, and
        // IS_LEVEL2_LOCKED at 1.
        Assert.Contains($"{PrefKeys.tutorial}={TutorialSteps.NoStepPending}", race.Store);
        Assert.Contains($"{PrefKeys.IS_LEVEL2_LOCKED}=1", race.Store);
    }
}
