using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Screens;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// The revive screen, built hidden on the race's canvas: a countdown ring that empties over
/// <see cref="CountdownSeconds"/> of real time (time is stopped while the screen shows), the revive
/// tokens held, a button that spends one (offered only while a token is held), a video button and
/// a button that gives up. The race screen controller shows it 5 s after the mount is destroyed.
/// </summary>
public static class ReviveScreen
{
    public const float CountdownSeconds = 5f;

    public const string CountdownState = "ReviveCountdown";
    public const string PulseState = "ButtonPulse";

    private static readonly Color RingColor = Color.FromHex(0xFFC531);
    private static readonly Color RingBack = Color.FromHex(0x0F1620);
    private static readonly Color TokenColor = Color.FromHex(0xB05CFF);
    private static readonly Color UseColor = Color.FromHex(0x46C35A);
    private static readonly Vector2 ButtonSize = new(380, 110);

    /// <summary>Builds the screen on <paramref name="canvas"/>; the result is the screen group, hidden.</summary>
    public static GameObject Build(Transform canvas, Game_Manager_CS race, CollisionDetectorCS detector)
    {
        Image dim = UiBuilder.Blocker(canvas, "ReviveObjects", RacePalette.Backdrop);
        GameObject group = dim.GameObject;
        ReviveCancelManagerCS screen = group.AddComponent<ReviveCancelManagerCS>();
        screen.GMCS = race;
        screen.CDCS = detector;
        ReviveObjectsAimController hint = group.AddComponent<ReviveObjectsAimController>();

        Transform card = UiBuilder.Panel(dim.Transform, "Card", UiPlace.Centered(900, 860), RacePalette.Card, 36f).Transform;
        card.GameObject.AddComponent<FitInCanvas>();
        UiBuilder.Text(card, "Title", "REVIVE YOUR HORSE?", 70, UiPlace.At(Anchors.Top, new Vector2(0, -40), new Vector2(860, 110)), color: RacePalette.Title, bold: true);

        var ringPlace = UiPlace.Centered(330, 330, 0, 90);
        UiBuilder.Image(card, "RingBack", ringPlace, RingBack, ImageShape.Circle).RaycastTarget = false;
        Image ring = UiBuilder.Ring(card, "CountdownRing", ringPlace, RingColor);
        screen.MyImage = ring;
        screen.MyAnimator = Countdown(ring.GameObject);
        UiBuilder.Image(card, "RingHole", UiPlace.Centered(240, 240, 0, 90), RacePalette.Card, ImageShape.Circle).RaycastTarget = false;
        UiBuilder.Icon(card, "TokenIcon", UiPlace.Centered(90, 90, -50, 90), UiIcon.Diamond, TokenColor);
        Text count = UiBuilder.Text(card, "TokenCount", "0", 80, UiPlace.Centered(120, 110, 45, 90), bold: true);
        group.AddComponent<ShowReviveNumbers>().MyText = count;

        Button use = UiBuilder.Button(card, "UseTokenButton", "USE A TOKEN", UiPlace.Centered(ButtonSize.X, ButtonSize.Y, -205, -180), screen, nameof(ReviveCancelManagerCS.grant_revive), UseColor);
        hint.UseTokenControl = use.GameObject;
        hint.DiamondAnimation = Pulse(use.GameObject);
        Button video = UiBuilder.Button(card, "GetReviveButton", "WATCH A VIDEO", UiPlace.Centered(ButtonSize.X, ButtonSize.Y, 205, -180), screen, nameof(ReviveCancelManagerCS.OnReviveButtonClicked), RacePalette.SecondaryButton);
        hint.BuyButtonAnimation = Pulse(video.GameObject);
        UiBuilder.Button(card, "NoThanksButton", "NO THANKS", UiPlace.Centered(ButtonSize.X, ButtonSize.Y, 0, -320), screen, nameof(ReviveCancelManagerCS.CancelRevive));
        ControlHint.Add(card, ControlHintKind.Choose, UiPlace.At(Anchors.Bottom, new Vector2(0, 14), new Vector2(840, 44)), 28);

        group.SetActive(false);
        return group;
    }

    // The ring's fill runs from full to empty on real time, from the start each time the screen opens.
    private static Animator Countdown(GameObject ring)
    {
        var clip = new AnimationClip(CountdownState);
        clip.SetCurve<Image>("", AnimatedProperties.FillAmount, AnimationCurve.Linear(0f, 1f, CountdownSeconds, 0f));
        Animator animator = ring.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState(CountdownState, clip);
        return animator;
    }

    // A gentle throb that draws the eye to the button worth pressing.
    private static Animator Pulse(GameObject button)
    {
        var clip = new AnimationClip(PulseState, WrapMode.Loop);
        clip.SetTransformCurve("", AnimatedProperties.LocalScaleX, new AnimationCurve().Key(0f, 1f).Key(0.4f, 1.08f).Key(0.8f, 1f));
        clip.SetTransformCurve("", AnimatedProperties.LocalScaleY, new AnimationCurve().Key(0f, 1f).Key(0.4f, 1.08f).Key(0.8f, 1f));
        Animator animator = button.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState(PulseState, clip);
        return animator;
    }
}
