using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Screens;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The result panels on the race's result screens: the failure line with its sound on the
/// level-failed screen, and a cash panel beside the card on both the level-complete and the
/// level-failed screen. A lost race banks its cash too: what the player picked up is theirs
/// whichever way the race ends, and the store reads only the banked total.
/// </summary>
public static class ResultPanels
{
    public static void Build(RaceScreens screens, PlayerRig player)
    {
        FailManager fail = screens.LevelFailed.AddComponent<FailManager>();
        fail.TextFeild = screens.FailReason;
        fail.main_camera = player.RaceCamera.Transform;
        fail.tired_sound = GameSounds.Get(SoundNames.VoiceHorseTired);
        fail.eliminate_sound = GameSounds.Get(SoundNames.VoiceEliminated);
        RaceEndSounds.AddLoss(screens.LevelFailed);

        CashPanel(screens.LevelComplete);
        CashPanel(screens.LevelFailed);

        // Behind the panels, the player's own horse.
        screens.LevelComplete.AddComponent<ResultCamera>().Horse = player.PlayerCar.Transform;
        screens.LevelFailed.AddComponent<ResultCamera>().Horse = player.PlayerCar.Transform;
    }

    /// <summary>
    /// The race's story on both result screens, beside the card opposite the cash: place, time,
    /// gap, hurdles cleared, cash won and, in a knockout, how it ended. Taken by a recorder on
    /// the race controller's object at the moment the race ends.
    /// </summary>
    public static RaceStoryRecorder AddStory(RaceScreens screens, GameObject controller, PlayerRig player, IReadOnlyList<Opponent_AI_New> runners, RaceSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(runners);
        ArgumentNullException.ThrowIfNull(options);
        RaceStoryRecorder recorder = controller.AddComponent<RaceStoryRecorder>();
        recorder.PlayerMover = player.Follower;
        recorder.Runners = [.. runners];
        recorder.Laps = options.Laps;
        recorder.KnockOut = options.KnockOut;
        StoryPanel(screens.LevelComplete, recorder, options.KnockOut);
        StoryPanel(screens.LevelFailed, recorder, options.KnockOut);
        return recorder;
    }

    private static RaceStoryPanel StoryPanel(GameObject screen, RaceStoryRecorder recorder, bool knockOut)
    {
        Image panel = UiBuilder.Panel(screen.Transform, "StoryPanel", UiPlace.Centered(420, knockOut ? 600 : 520, -700, 0), RacePalette.Card, 36f);
        var rows = new StoryRows(panel.Transform, RacePalette.Title);
        RaceStoryPanel story = screen.AddComponent<RaceStoryPanel>();
        story.Recorder = recorder;
        story.PlaceValue = rows.Add("Place", "PLACE").Value;
        story.TimeValue = rows.Add("Time", "RACE TIME").Value;
        (story.GapLabel, story.GapValue) = rows.Add("Gap", "GAP");
        story.HurdlesValue = rows.Add("Hurdles", "HURDLES CLEARED").Value;
        story.CashValue = rows.Add("Cash", "CASH WON").Value;
        if (knockOut)
        {
            story.KnockoutValue = rows.Add("Knockout", "KNOCKOUT").Value;
        }

        return story;
    }

    /// <summary>The race's cash and the total beside a result card, counted up by <see cref="CashStatsManager"/>.</summary>
    public static CashStatsManager CashPanel(GameObject screen)
    {
        Image panel = UiBuilder.Panel(screen.Transform, "CashPanel", UiPlace.Centered(420, 440, 700, 0), RacePalette.Card, 36f);
        Transform t = panel.Transform;
        UiBuilder.Text(t, "RaceCashLabel", "RACE CASH", 34, UiPlace.At(Anchors.Top, new Vector2(0, -40), new Vector2(380, 50)), color: RacePalette.Title, bold: true);
        Text race = UiBuilder.Text(t, "ECash", "0", 64, UiPlace.At(Anchors.Top, new Vector2(0, -100), new Vector2(380, 80)), bold: true);
        UiBuilder.Text(t, "TotalCashLabel", "TOTAL CASH", 34, UiPlace.At(Anchors.Top, new Vector2(0, -230), new Vector2(380, 50)), color: RacePalette.Title, bold: true);
        Text total = UiBuilder.Text(t, "TCash", "0", 64, UiPlace.At(Anchors.Top, new Vector2(0, -290), new Vector2(380, 80)), bold: true);

        CashStatsManager stats = panel.GameObject.AddComponent<CashStatsManager>();
        stats.ECash = race;
        stats.TCash = total;
        stats.CoinSoundSource = CoinSound(panel.GameObject, "CoinSound", 1f);
        stats.CoinSoundSource2 = CoinSound(panel.GameObject, "CoinSound2", 1.5f);
        return stats;
    }

    // Plays while shown: the count-up switches it on and off.
    private static GameObject CoinSound(GameObject parent, string name, float pitch)
    {
        var obj = new GameObject(name, parent.Transform);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(SoundNames.CoinCountUp);
        source.Loop = true;
        source.Pitch = pitch;
        source.Volume = 0.5f;
        obj.SetActive(false);
        return obj;
    }
}
