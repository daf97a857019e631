/*
 * Adds the same record panel to the level-complete and level-failed screens of a race. Build works
 * out which menu the player goes back to, then Panel lays out the card, three texts and the replay
 * button for each screen, and hands them to a RaceRecordPanel component with the race's scene
 * name. The texts start empty, so their words come from that component and not from here.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Records;

namespace Furlong.Game.Scenes.Level;

/// <summary>The record panel under the cash panel of both result screens, with its WATCH REPLAY button.</summary>
public static class RecordPanels
{
    private static readonly Color Gold = Color.FromHex(0xFFC83D);

    public static void Build(RaceScreens screens, RaceSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(screens);
        ArgumentNullException.ThrowIfNull(options);
        // Knockout is tested first, so a knockout race returns to its own selection even when its
        // scene is the endless one.
        string back = options.KnockOut ? SceneNames.KnockoutLevelSelection
            : options.SceneName == SceneNames.EndlessMode ? SceneNames.ModeSelection
            : SceneNames.LevelSelection;
        Panel(screens.LevelComplete, options.SceneName, back);
        Panel(screens.LevelFailed, options.SceneName, back);
    }

    private static RaceRecordPanel Panel(GameObject screen, string scene, string back)
    {
        // The cash panel, 440 high and centred at 0, ends at -220; this one, 270 high at -380,
        // starts at -245, leaving a gap of 25.
        Image panel = UiBuilder.Panel(screen.Transform, "RecordPanel", UiPlace.Centered(420, 270, 700, -380), RacePalette.Card, 36f);
        Transform t = panel.Transform;
        RaceRecordPanel record = panel.GameObject.AddComponent<RaceRecordPanel>();
        record.SceneName = scene;
        record.ReturnScene = back;
        record.AgainstBestText = UiBuilder.Text(t, "AgainstBestText", "", 40, UiPlace.At(Anchors.Top, new Vector2(0, -22), new Vector2(400, 56)), color: RacePalette.Win, bold: true);
        record.MedalText = UiBuilder.Text(t, "MedalText", "", 34, UiPlace.At(Anchors.Top, new Vector2(0, -78), new Vector2(400, 46)), color: Gold, bold: true);
        record.BestText = UiBuilder.Text(t, "BestText", "", 28, UiPlace.At(Anchors.Top, new Vector2(0, -126), new Vector2(400, 40)), color: RacePalette.Title);
        Button watch = UiBuilder.Button(t, "WatchReplayButton", "WATCH REPLAY", UiPlace.At(Anchors.Bottom, new Vector2(0, 24), new Vector2(360, 90)), record, nameof(RaceRecordPanel.WatchReplay), RacePalette.SecondaryButton);
        record.WatchButton = watch.GameObject;
        watch.GameObject.SetActive(false);
        return record;
    }
}
