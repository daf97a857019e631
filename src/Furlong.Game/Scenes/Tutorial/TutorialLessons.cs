/*
 * Builds what the tutorial's three gesture lessons show and say, and hands it back as plain game
 * objects. Build calls Lesson once per gesture for the visual group and Voice once per gesture for
 * the spoken line; Lesson takes its looping hand animation from HandGesture. Everything starts
 * inactive, and showing it is left to whoever receives the objects. A group and its voice are
 * separate objects, so showing one does not start the other.
 */
using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.UI;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Tutorial;

/// <summary>
/// The tutorial's three lessons on screen: a dark band across the upper half, above the horse, with what to do in big
/// words, the arrows of the gesture and a hand that keeps making it (on the real clock, since the
/// game's time is stopped while a lesson shows), each with its spoken instruction.
/// </summary>
public sealed class TutorialLessons
{
    public const string SidewaysText = "SWIPE LEFT OR RIGHT\nTO CHANGE LANE";
    public const string UpText = "SWIPE UP\nFOR A SPEED BOOST";
    public const string DownText = "SWIPE DOWN\nFOR SLOW MOTION";
    public const string StoppedNote = "The race waits for you.";

    private TutorialLessons()
    {
    }

    public GameObject Sideways { get; private init; } = null!;

    public GameObject Up { get; private init; } = null!;

    public GameObject Down { get; private init; } = null!;

    public GameObject SidewaysVoice { get; private init; } = null!;

    public GameObject UpVoice { get; private init; } = null!;

    public GameObject DownVoice { get; private init; } = null!;

    public static TutorialLessons Build(Transform canvas)
    {
        return new TutorialLessons
        {
            Sideways = Lesson(canvas, "TutorialRightLeftObjects", SidewaysText, UiIcon.ArrowLeft, UiIcon.ArrowRight, new Vector2(1f, 0f), ControlHintKind.Lanes),
            Up = Lesson(canvas, "TutorialUpObjects", UpText, UiIcon.ArrowUp, UiIcon.Bolt, new Vector2(0f, 1f), ControlHintKind.Boost),
            Down = Lesson(canvas, "TutorialDownObjects", DownText, UiIcon.ArrowDown, UiIcon.Hourglass, new Vector2(0f, -1f), ControlHintKind.SlowMotion),
            SidewaysVoice = Voice(canvas, "SwipeRLAudio", SoundNames.VoiceSwipeLanes),
            UpVoice = Voice(canvas, "SwipeUpAudio", SoundNames.VoiceSwipeBoost),
            DownVoice = Voice(canvas, "SwipeDownAudio", SoundNames.VoiceSwipeSlowMotion),
        };
    }

    /// <summary>A spoken line, heard when its object is shown.</summary>
    public static GameObject Voice(Transform parent, string name, string clip)
    {
        var obj = new GameObject(name, parent);
        AudioSource source = obj.AddComponent<AudioSource>();
        source.Clip = GameSounds.Get(clip);
        source.PlayOnAwake = true;
        VoiceCaption.Add(obj, clip);
        source.SpatialBlend = 0f;
        // Hidden last, once clip, caption and playback are set, so the source is complete when the
        // object is first shown.
        obj.SetActive(false);
        return obj;
    }

    // direction: where the hand moves, in screen terms (x right, y up).
    private static GameObject Lesson(Transform canvas, string name, string words, UiIcon first, UiIcon second, Vector2 direction, ControlHintKind controls)
    {
        // Everything below hangs under this one group, so a single SetActive shows or hides the
        // whole lesson, hand animation included.
        RectTransform group = UiBuilder.Rect(canvas, name, UiPlace.Fill);
        // The band runs from 40 to 380 units above mid-height. The words (centre 250, height 220)
        // take 140 to 360 of that and the note (centre 85, height 60) takes 55 to 115; the control
        // hint ends at 33, just under the band. Moving one means checking the others.
        Image band = UiBuilder.Image(group.Transform, "Band", UiPlace.Span(new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 40f), new Vector2(0f, 380f)), RacePalette.Backdrop);
        band.RaycastTarget = false;
        Text text = UiBuilder.Text(group.Transform, "Words", words, 84, UiPlace.Centered(1500, 220, 0, 250), color: RacePalette.Title, bold: true);
        text.OutlineWidth = 4f;
        UiBuilder.Text(group.Transform, "Note", StoppedNote, 40, UiPlace.Centered(1200, 60, 0, 85));
        ControlHint.Add(group.Transform, controls, UiPlace.Centered(1500, 56, 0, 5), 38);

        bool sideways = direction.X != 0f;
        UiBuilder.Icon(group.Transform, "IconA", UiPlace.Centered(130, 130, sideways ? -640 : -560, 250), first, Color.White).RaycastTarget = false;
        UiBuilder.Icon(group.Transform, "IconB", UiPlace.Centered(130, 130, sideways ? 640 : 560, 250), second, Color.White).RaycastTarget = false;

        Image hand = UiBuilder.Icon(group.Transform, "Hand", UiPlace.Centered(150, 150, 0, -250), UiIcon.Hand, Color.White);
        hand.RaycastTarget = false;
        Animator animator = group.GameObject.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.AddState("Gesture", HandGesture(direction));
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    // The hand slides the gesture's way and fades, over and over; a sideways lesson shows it both ways.
    private static AnimationClip HandGesture(Vector2 direction)
    {
        var clip = new AnimationClip("Gesture", WrapMode.Loop);
        // Has to match the name Lesson gives the hand icon, a child of the object that holds the
        // animator.
        const string path = "Hand";
        // A non-zero X selects the two-way sweep, whatever its sign; Y is read only in the other
        // branch, where it scales the travel.
        if (direction.X != 0f)
        {
            // Right to 320 by 0.6 s, a 0.1 s hold, back to the centre at 0.8 s, then the mirror
            // image to the left. The last key equals the first, so the loop restarts without a
            // jump.
            clip.SetCurve<RectTransform>(path, "AnchoredPosition.X", new AnimationCurve().Key(0f, 0f).Key(0.6f, 320f).Key(0.7f, 320f).Key(0.8f, 0f).Key(1.4f, -320f).Key(1.5f, -320f).Key(1.6f, 0f));
            clip.SetCurve<RectTransform>(path, "AnchoredPosition.Y", AnimationCurve.Linear(0f, -250f, 1.6f, -250f));
        }
        else
        {
            float sign = direction.Y;
            // Measured from -250, the height at which Lesson places the hand. Swipe up (sign 1)
            // runs from -340 to -140, swipe down (sign -1) from -160 to -360; after a hold until
            // 1.0 s the hand is back at its start by 1.1 s.
            clip.SetCurve<RectTransform>(path, "AnchoredPosition.Y", new AnimationCurve().Key(0f, -250f - (sign * 90f)).Key(0.7f, -250f + (sign * 110f)).Key(1.0f, -250f + (sign * 110f)).Key(1.1f, -250f - (sign * 90f)));
            clip.SetCurve<RectTransform>(path, "AnchoredPosition.X", AnimationCurve.Linear(0f, 0f, 1.1f, 0f));
        }

        return clip;
    }
}
