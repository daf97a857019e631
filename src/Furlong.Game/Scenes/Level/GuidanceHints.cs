/*
 * Builds the four hints under the race canvas and hands each to the race screen controller through
 * its fields, leaving what the player would see inactive. The two swipe hints share one helper;
 * the push hint splits into an active holder with the animation and a hidden hand, and the banner
 * is built in place.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The guided first race's hints, all hidden until the race screen controller shows them: swipe
/// left or right, swipe up, the pressing hand over the push area (with its pulse, the controller's
/// push animation), and the closing banner.
/// </summary>
public static class GuidanceHints
{
    /// <summary>
    /// The pulse clip is built under this name, so code that plays it by name must use the same
    /// string.
    /// </summary>
    public const string PushPulseClip = "PushHandPulse";

    public static void Build(Transform canvas, Game_Manager_CS gm)
    {
        gm.swipLeftRight = Hint(canvas, "SwipeLeftRightHint", "SWIPE LEFT OR RIGHT\nTO CHANGE LANE", UiIcon.ArrowLeft, UiIcon.ArrowRight, ControlHintKind.Lanes);
        gm.swipUp = Hint(canvas, "SwipeUpHint", "SWIPE UP TO JUMP", UiIcon.ArrowUp, UiIcon.ArrowUp, ControlHintKind.Jump);

        // The pulse lives on an object that is always shown; the hand itself is shown for step 3.
        Vector4 f = RaceHud.PushAreaFractions;
        // The push area's fractions become the rect's two corners with zero offsets, so the hint
        // covers the same share of the canvas as the area it points at.
        RectTransform pushHint = UiBuilder.Rect(canvas, "PushHint", UiPlace.Span(new Vector2(f.X, f.Y), new Vector2(f.Z, f.W), Vector2.Zero, Vector2.Zero));
        Image hand = UiBuilder.Icon(pushHint.Transform, "PushHand", UiPlace.At(Anchors.Center, new Vector2(0, 150), new Vector2(170, 170)), UiIcon.Hand, RacePalette.Hint);
        UiBuilder.Text(hand.Transform, "PushHandLabel", "HOLD HERE TO PUSH", 44, UiPlace.At(Anchors.Top, new Vector2(0, 70), new Vector2(700, 60)), bold: true).OutlineWidth = 3f;
        ControlHint.Add(hand.Transform, ControlHintKind.Push, UiPlace.At(Anchors.Top, new Vector2(0, 125), new Vector2(900, 50)), 36);
        // Hides the label and control hint too, as they are the hand's children; the controller
        // need only switch this one object.
        hand.GameObject.SetActive(false);
        EngineAnimation pulse = pushHint.GameObject.AddComponent<EngineAnimation>();
        // Keeps the pulse from starting with the scene, while the hand is still hidden.
        pulse.PlayAutomatically = false;
        // The clip targets the hand by name, as a child of the object that carries the animation.
        pulse.AddClip(RigClips.PushPulse(PushPulseClip, hand.Name));
        gm.push_hand = hand.GameObject;
        gm.pushAnim = pulse;

        Image banner = UiBuilder.Panel(canvas, "TutorialComplete", UiPlace.At(Anchors.Center, new Vector2(0, 200), new Vector2(1100, 170)), RacePalette.Card, 30f);
        UiBuilder.Text(banner.Transform, "TutorialCompleteText", "WELL DONE! NOW WIN THE RACE", 62, UiPlace.Fill, color: RacePalette.Win, bold: true);
        // The panel takes no touches, so it does not block controls beneath it.
        banner.RaycastTarget = false;
        banner.GameObject.SetActive(false);
        gm.tutorial_complete = banner.GameObject;
    }

    /// <summary>
    /// Returns the panel already inactive, with icons, text and control hint as its children, so
    /// activating it shows them together.
    /// </summary>
    private static GameObject Hint(Transform canvas, string name, string text, UiIcon left, UiIcon right, ControlHintKind controls)
    {
        Image back = UiBuilder.Panel(canvas, name, UiPlace.At(Anchors.Center, new Vector2(0, 120), new Vector2(1100, 260)), RacePalette.HintBack, 30f);
        back.RaycastTarget = false;
        UiBuilder.Icon(back.Transform, "IconLeft", UiPlace.At(Anchors.Left, new Vector2(40, 0), new Vector2(150, 150)), left, RacePalette.Hint);
        UiBuilder.Icon(back.Transform, "IconRight", UiPlace.At(Anchors.Right, new Vector2(-40, 0), new Vector2(150, 150)), right, RacePalette.Hint);
        // Each icon takes 40 + 150 = 190 units from its edge; the 200-unit insets keep the text
        // clear of both.
        UiBuilder.Text(back.Transform, "HintText", text, 58, UiPlace.Stretch(200, 0, 200, 0), color: RacePalette.Hint, bold: true).OutlineWidth = 3f;
        ControlHint.Add(back.Transform, controls, UiPlace.At(Anchors.Bottom, new Vector2(0, -40), new Vector2(1100, 56)), 38);
        back.GameObject.SetActive(false);
        return back.GameObject;
    }
}
