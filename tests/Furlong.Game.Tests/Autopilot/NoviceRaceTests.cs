using Furlong.Game.Autopilot;
using Furlong.Game.Autopilot.Trials;
using Furlong.Game.Common;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Autopilot;

/// <summary>The new player the first race is tuned for: it holds the push all race and still wins.</summary>
public sealed class NoviceRaceTests
{
    [Fact]
    public void A_new_player_holding_the_push_wins_the_first_level_for_nearly_every_seed()
    {
        const int seeds = 6;
        var outcomes = new TrialOutcome[seeds];
        Parallel.For(0, seeds, i => outcomes[i] = RaceTrial.Run(SceneNames.Level1, PilotStyle.Novice, 300UL + (ulong)i));

        int wins = outcomes.Count(o => o.Result == TrialResult.Won);
        string seen = string.Join(", ", outcomes.Select(o => $"seed {o.Seed} {o.Result} place {o.Place} at {o.Seconds:0.0} s"));
        Assert.True(wins >= seeds - 1, $"{wins} wins in {seeds}: {seen}");
    }

    // With the first level's old drain a push held all race empties the bar before the line; a
    // rider who plans the bar still wins there, so the novice's loss shows it never lifts the push.
    [Fact]
    public void A_new_player_never_eases_off_to_save_the_bar()
    {
        const string thirsty = "Level1_OldDrain";
        void Register(Furlong.Engine.Scenes.SceneManager scenes) =>
            scenes.Register(thirsty, scene => RaceSceneBuilder.Build(scene, Level1Scene.Options with { SceneName = thirsty, StaminaDrain = 0.003f }));

        TrialOutcome novice = RaceTrial.Run(thirsty, PilotStyle.Novice, seed: 7, alsoRegister: Register);
        TrialOutcome planned = RaceTrial.Run(thirsty, PilotStyle.Full, seed: 7, alsoRegister: Register);

        Assert.True(novice.Result == TrialResult.Tired, $"the novice: {novice.Result} at {novice.Seconds:0.0} s");
        Assert.True(planned.Result == TrialResult.Won, $"the autopilot: {planned.Result} at {planned.Seconds:0.0} s");
    }
}
