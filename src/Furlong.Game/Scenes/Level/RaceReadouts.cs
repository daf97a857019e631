/*
 * Adds the position, cash, speed and health texts to a play screen that already exists, and
 * attaches or reuses a component to drive each one. Build only creates and wires: the "0" and
 * "100%" are starting texts, and later values come from those components. The player, lap counter,
 * opponent field and contacts must be built first, because their parts are handed over here.
 * RaceSceneBuilder attaches the high-contrast HUD afterwards, so that it finds these readouts in
 * place.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Scenes.Parts;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The readouts the play screen adds to the stamina bar and the lap: the health percentage beside
/// the health bar, the race position under the pause control, the race's cash beneath it, and the
/// mount's speed beside the push area.
/// </summary>
public sealed class RaceReadouts
{
    private RaceReadouts()
    {
    }

    public Text PositionText { get; private init; } = null!;

    public Text CashText { get; private init; } = null!;

    public Text SpeedText { get; private init; } = null!;

    /// <summary>The health percentage beside the health bar.</summary>
    public Text HealthText { get; private init; } = null!;

    public static RaceReadouts Build(GameObject playScreen, GameObject controllerObject, PlayerRig player, LapCountManagerCS laps, OpponentField field, RaceContacts contacts)
    {
        Transform play = playScreen.Transform;
        Text position = UiBuilder.Text(play, "PositionText", "", 52, UiPlace.At(Anchors.TopRight, new Vector2(-40, -160), new Vector2(420, 70)), TextAnchor.MiddleRight, bold: true);
        position.OutlineWidth = 3f;
        // The scene builder has already put a calculator on this object and given it to the lap
        // counter, so reusing it keeps both on one instance; one is added only if none is there.
        PositionCalculator place = controllerObject.GetComponent<PositionCalculator>()
            ?? controllerObject.AddComponent<PositionCalculator>();
        place.PositionText = position.GameObject;
        place.PlayerMover = player.Follower;
        place.PlayerLapManager = laps;
        IReadOnlyList<Opponent_AI_New> runners = field.Runners;
        // The first two runners fill the named slots and the rest go into the array. With four
        // runners, 0 and 1 take the slots and 2 and 3 the array; with one, the second slot is null
        // and the array empty.
        place.Opp1AI = runners.Count > 0 ? runners[0] : null;
        place.Opp1Mover = runners.Count > 0 ? runners[0].Mover : null;
        place.Opp2AI = runners.Count > 1 ? runners[1] : null;
        place.Opp2Mover = runners.Count > 1 ? runners[1].Mover : null;
        place.OtherOpponents = runners.Count > 2 ? runners.Skip(2).ToArray() : [];

        UiBuilder.Icon(play, "CashIcon", UiPlace.At(Anchors.TopRight, new Vector2(-260, -240), new Vector2(60, 60)), UiIcon.Coin, RacePalette.Title);
        // Left-aligned, so the figure starts beside the coin however many digits it has.
        Text cash = UiBuilder.Text(play, "CashText", "0", 48, UiPlace.At(Anchors.TopRight, new Vector2(-40, -240), new Vector2(200, 60)), TextAnchor.MiddleLeft, RacePalette.Title, bold: true);
        cash.OutlineWidth = 2f;
        cash.GameObject.AddComponent<ShowCurrentCashCS>().CashText = cash;

        // Between the push area and the token controls in the bottom-right corner.
        Text speed = UiBuilder.Text(play, "SpeedText", "0", 72, UiPlace.At(Anchors.Bottom, new Vector2(430, 40), new Vector2(320, 90)), bold: true);
        speed.OutlineWidth = 3f;
        UiBuilder.Text(play, "SpeedLabel", "SPEED", 30, UiPlace.At(Anchors.Bottom, new Vector2(430, 130), new Vector2(320, 40)), bold: true);
        DisplaySpeedCS speedReadout = speed.GameObject.AddComponent<DisplaySpeedCS>();
        speedReadout.PlayerPathFollower = player.Follower;
        speedReadout.MyText = speed;

        // Same x and size as the stamina percentage but 100 units lower (-172 against -72), so the
        // two line up in a column.
        Text health = UiBuilder.Text(play, "HealthText", "100%", 34, UiPlace.At(Anchors.TopLeft, new Vector2(576, -172), new Vector2(160, 44)), TextAnchor.MiddleLeft, bold: true);
        health.OutlineWidth = 2f;
        HealthPercDisp healthReadout = health.GameObject.AddComponent<HealthPercDisp>();
        healthReadout.HealtText = health;
        healthReadout.CDCS = contacts.Detector;

        return new RaceReadouts { PositionText = position, CashText = cash, SpeedText = speed, HealthText = health };
    }
}
