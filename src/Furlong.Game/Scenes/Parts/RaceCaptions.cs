using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race.Hud;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// What a race says in words as well as in sound: the large counted start in the middle of the
/// screen and the caption strip above the push area. Both sit on the race canvas itself, not in
/// the play screen, which is hidden until 5 s.
/// </summary>
public static class RaceCaptions
{
    public static readonly Color CountColour = new(1f, 0.86f, 0.3f);
    public static readonly Color PlateColour = new(0.05f, 0.05f, 0.08f, 0.78f);

    /// <summary>The counted start, for the races that open with the countdown.</summary>
    public static RaceCountdown Countdown(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        RectTransform holder = UiBuilder.Rect(canvas, "Countdown", UiPlace.Fill);
        Text count = UiBuilder.Text(holder.Transform, "CountdownText", "", 260, UiPlace.Centered(900, 320, 0, 120), color: CountColour, bold: true);
        count.OutlineWidth = 8f;
        count.RaycastTarget = false;
        count.GameObject.SetActive(false);
        RaceCountdown countdown = holder.GameObject.AddComponent<RaceCountdown>();
        countdown.Label = count;
        return countdown;
    }

    /// <summary>The caption strip, for every race and the tutorial.</summary>
    public static CaptionLine Captions(Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        RectTransform holder = UiBuilder.Rect(canvas, "Captions", UiPlace.Fill);
        Image plate = UiBuilder.Panel(holder.Transform, "CaptionPlate", UiPlace.At(Anchors.Bottom, new Vector2(0, 250), new Vector2(820, 76)), PlateColour, 20f);
        Text words = UiBuilder.Text(plate.Transform, "CaptionText", "", 40, UiPlace.Stretch(24, 0, 24, 0), bold: true);
        words.Wrap = true;
        words.RaycastTarget = false;
        plate.RaycastTarget = false;
        plate.GameObject.SetActive(false);
        CaptionLine line = holder.GameObject.AddComponent<CaptionLine>();
        line.Plate = plate.GameObject;
        line.Label = words;
        return line;
    }
}
