using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The play screen: the stamina bar with its percentage, the lap readout, the pause and in-app
/// controls, and the push area at the bottom of the screen (its place matches the one swipe input
/// computes: from 0.2 to 0.56 of the width, the lower 0.2 of the height).
/// </summary>
public sealed class RaceHud
{
    /// <summary>The push area in screen fractions: left, bottom, right, top.</summary>
    public static readonly Vector4 PushAreaFractions = new(0.2f, 0f, 0.56f, 0.2f);

    /// <summary>Where the push area's panel is drawn, inside the area's lower part: left, bottom, right, top.</summary>
    public static readonly Vector4 PanelFractions = new(0.25f, 0f, 0.51f, 0.12f);

    /// <summary>
    /// The least canvas the race's screen needs, in canvas units: the HUD's corner readouts need
    /// 1500 across (the stamina readout clear of the lap), the tallest card (pause) 960 down. A
    /// larger UI scale grows the race's screen only as far as these still fit the window.
    /// </summary>
    public const float LeastCanvasWidth = 1500f;

    public const float LeastCanvasHeight = 960f;

    public static void FitUiScale(Canvas canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        canvas.MinimumWidth = LeastCanvasWidth;
        canvas.MinimumHeight = LeastCanvasHeight;
    }

    private RaceHud()
    {
    }

    public GameObject PlayScreen { get; private init; } = null!;

    public PlayerFuelManagerCS Stamina { get; private init; } = null!;

    public Text StaminaText { get; private init; } = null!;

    public Text LapText { get; private init; } = null!;

    public GameObject PushArea { get; private init; } = null!;

    public static RaceHud Build(Transform canvas, Game_Manager_CS gm, RaceSceneOptions options)
    {
        RectTransform play = UiBuilder.Rect(canvas, "PlayScreenObjects", UiPlace.Fill);

        UiBuilder.Text(play.Transform, "StaminaLabel", "STAMINA", 30, UiPlace.At(Anchors.TopLeft, new Vector2(40, -28), new Vector2(300, 40)), TextAnchor.MiddleLeft, bold: true);
        Image bar = UiBuilder.Bar(play.Transform, "StaminaBar", UiPlace.At(Anchors.TopLeft, new Vector2(40, -72), new Vector2(520, 44)), RacePalette.BarBack, RacePalette.Stamina);
        bar.FillAmount = 1f;
        Text staminaText = UiBuilder.Text(play.Transform, "StaminaText", "100%", 34, UiPlace.At(Anchors.TopLeft, new Vector2(576, -72), new Vector2(160, 44)), TextAnchor.MiddleLeft, bold: true);
        staminaText.OutlineWidth = 2f;
        PlayerFuelManagerCS stamina = bar.GameObject.AddComponent<PlayerFuelManagerCS>();
        stamina.FuelPercText = staminaText;
        stamina.FuelConsumtionSpeed = options.StaminaDrain;
        stamina.GMCS = gm;
        stamina.FuelBarImg = bar.RectTransform;

        UiBuilder.Text(play.Transform, "LapLabel", "LAP", 30, UiPlace.At(Anchors.Top, new Vector2(0, -28), new Vector2(200, 40)), bold: true);
        Text lapText = UiBuilder.Text(play.Transform, "LapText", "0/" + options.Laps.ToString(System.Globalization.CultureInfo.InvariantCulture), 64,
            UiPlace.At(Anchors.Top, new Vector2(0, -64), new Vector2(320, 80)), bold: true);
        lapText.OutlineWidth = 3f;

        UiBuilder.IconButton(play.Transform, "PauseButton", UiIcon.Pause, UiPlace.At(Anchors.TopRight, new Vector2(-40, -30), new Vector2(110, 110)), gm, nameof(Game_Manager_CS.ShowPauseScreenObjects));
        UiBuilder.IconButton(play.Transform, "InAppButton", UiIcon.Cart, UiPlace.At(Anchors.TopRight, new Vector2(-170, -30), new Vector2(110, 110)), gm, nameof(Game_Manager_CS.OpenInAppInGamePlay), RacePalette.SecondaryButton);

        // The panel marks the push area low and small, so the horse's legs stay in sight above it;
        // a press anywhere in the area pushes, the panel only says where.
        Vector4 f = PanelFractions;
        Image push = UiBuilder.Panel(play.Transform, "PushArea", UiPlace.Span(new Vector2(f.X, f.Y), new Vector2(f.Z, f.W), new Vector2(0, 10), new Vector2(0, 0)), RacePalette.PushArea, 24f);
        push.RaycastTarget = false;
        Image pushIcon = UiBuilder.Icon(push.Transform, "PushIcon", UiPlace.At(Anchors.Left, new Vector2(24, 0), new Vector2(70, 70)), UiIcon.Bolt, RacePalette.Title);
        Text pushLabel = UiBuilder.Text(push.Transform, "PushLabel", "HOLD TO PUSH", 34, UiPlace.Stretch(110, 44, 16, 6), TextAnchor.MiddleLeft, bold: true);
        Text pushKeys = ControlHint.Add(push.Transform, ControlHintKind.PushArea, UiPlace.At(Anchors.Bottom, new Vector2(47, 8), new Vector2(380, 36)), 26);
        push.GameObject.AddComponent<PushAreaFade>().Graphics = [push, pushIcon, pushLabel, pushKeys];

        return new RaceHud
        {
            PlayScreen = play.GameObject,
            Stamina = stamina,
            StaminaText = staminaText,
            LapText = lapText,
            PushArea = push.GameObject,
        };
    }
}
