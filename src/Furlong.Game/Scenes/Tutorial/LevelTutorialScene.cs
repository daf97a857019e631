using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Race.Hud;
using Furlong.Game.Scenes.Level;
using Furlong.Game.Scenes.Parts;
using Furlong.Game.Tutorial;

namespace Furlong.Game.Scenes.Tutorial;

/// <summary>
/// The tutorial: a race scene from the race builder, two easy runners and no finish decision, whose
/// screens belong to the tutorial's own manager instead of the race controller (kept in the scene,
/// switched off, so what refers to it still finds it); the three lessons, the boost's and slow
/// motion's signs, and the closing text and completion screen. The camera carries the director's
/// opening, which ends at 3 s, as the first lesson comes up.
/// </summary>
public static class LevelTutorialScene
{
    public const string Name = SceneNames.Level_Tutorial;

    public const string BoostSign = "BOOST!";
    public const string SlowSign = "SLOW MOTION";

    public static readonly RaceSceneOptions Options = new()
    {
        SceneName = SceneNames.Level_Tutorial,
        Laps = 2,

        // The tutorial is not decided at the line: outside 1 to 8 the finish line decides nothing.
        FinishLineRow = 0,
        CanComplete = false,
        OpponentSpeeds = [43f, 45f],
        StaminaDrain = 0.001f,
        Opening = RaceOpening.Director,
    };

    public static void Build(Scene scene)
    {
        RaceScene race = RaceSceneBuilder.Build(scene, Options);
        Transform canvas = race.Hud.PlayScreen.Transform.Parent!;

        // The race controller stays asleep: the tutorial's manager runs the screens and the back key.
        race.ScreenController.GameObject.SetActive(false);
        race.Screens.Pause.SetActive(false);
        race.Screens.LevelComplete.SetActive(false);
        race.Screens.LevelFailed.SetActive(false);
        race.FinishLine.GameObject.SetActive(false);
        race.LapCounter.CanPlaySound = false;

        // Here the swipe up is the boost's gesture, not a jump: the race's own swipe input keeps
        // the lane swipe and the push but takes no jump anywhere, its no-jump stretch being the
        // whole track. (A jump would also switch to the side camera, frozen while a lesson waits.)
        race.Player.Swipe.BridgeStartingPoint1 = 0;
        race.Player.Swipe.BridgeStartingPoint2 = Content.Track.TrackLayout.LastWaypoint;

        var managerObject = new GameObject("TutorialManager");
        TutorialManagerNew manager = managerObject.AddComponent<TutorialManagerNew>();
        SwipeCS_Tutorial lessons = managerObject.AddComponent<SwipeCS_Tutorial>();
        manager.SCST = lessons;
        manager.PlayScreenObjects = race.Hud.PlayScreen;
        manager.LoadingObjects = race.Screens.Loading;
        manager.LoadingText = race.Screens.LoadingText;
        race.LapCounter.TMN = manager;

        PlayScreenFor(race, manager);
        TutorialLessons shown = TutorialLessons.Build(canvas);
        HighContrastHud.Attach(canvas.GameObject, shown.Sideways, shown.Up, shown.Down);
        TutorialScreens screens = TutorialScreens.Build(canvas, manager);
        manager.PauseScreenObjects = screens.Pause;
        manager.TutorialCompleteObjects = screens.Complete;

        lessons.swape_distt = RaceSceneBuilder.SwipeThresholdOfHeight * Screen.Height;
        lessons.MCAPCS = race.Player.CameraDirector;
        lessons.PCAICS = race.Player.Controller;
        lessons.TMN = manager;
        lessons.BlurrEffect = race.Effects.Blur;
        lessons.SlowEffect = race.Effects.Slow;
        lessons.BoostActivatedSound = race.Effects.BoostSound;
        lessons.SlowActivatedSound = race.Effects.SlowSound;
        lessons.BoostEffectUI = Sign(race.Hud.PlayScreen.Transform, "BoostEffectUI", BoostSign, TokenIcons.BoostAcquired);
        lessons.SlowEffectUI = Sign(race.Hud.PlayScreen.Transform, "SlowEffectUI", SlowSign, TokenIcons.SlowNormal);
        lessons.BoostSheild = Shield(race.Player.LaneBody);
        lessons.BoostHand = Pointer(race.Tokens.Boost.BoostImage!.Transform.Parent!, "BoostHand");
        lessons.SlowHand = Pointer(race.Tokens.Slow.SlowImage!.Transform.Parent!, "SlowHand");
        lessons.NoMoreBoostAudio = TutorialLessons.Voice(canvas, "NoMoreBoostAudio", SoundNames.VoiceNoMoreBoosts);
        lessons.NoMoreSlowAudio = TutorialLessons.Voice(canvas, "NoMoreSlowAudio", SoundNames.VoiceNoMoreSlowMotion);
        lessons.SwipeRLAudio = shown.SidewaysVoice;
        lessons.SwipeUpAudio = shown.UpVoice;
        lessons.SwipeDownAudio = shown.DownVoice;
        lessons.TutorialRightLeftObjects = shown.Sideways;
        lessons.TutorialUpObjects = shown.Up;
        lessons.TutorialDownObjects = shown.Down;
        lessons.TutorialCompTextObjects = screens.ClosingText;
    }

    // The play screen answers to the tutorial: its pause button pauses the tutorial; the shop
    // buttons have no shop here, and the lap readout tells nothing in a lesson race.
    private static void PlayScreenFor(RaceScene race, TutorialManagerNew manager)
    {
        Transform play = race.Hud.PlayScreen.Transform;
        Button pause = play.Find("PauseButton")!.GameObject.GetComponent<Button>()!;
        pause.RemoveAllOperations();
        pause.Bind(manager, nameof(TutorialManagerNew.ShowPauseScreenObjects));
        play.Find("InAppButton")!.GameObject.SetActive(false);
        race.Tokens.Boost.BoostInappButton!.GetComponent<Button>()!.Interactable = false;
        race.Tokens.Slow.SlowMotionInappButton!.GetComponent<Button>()!.Interactable = false;
        play.Find("LapLabel")?.GameObject.SetActive(false);
        race.Hud.LapText.GameObject.SetActive(false);
        race.Readouts.PositionText.GameObject.SetActive(false);
    }

    private static GameObject Sign(Transform play, string name, string words, Color colour)
    {
        Text text = UiBuilder.Text(play, name, words, 96, UiPlace.At(Anchors.Top, new Vector2(0, -240), new Vector2(1000, 130)), color: colour, bold: true);
        text.OutlineWidth = 5f;
        text.GameObject.SetActive(false);
        return text.GameObject;
    }

    // A glassy bubble round the horse while the boost makes it safe.
    private static GameObject Shield(GameObject laneBody)
    {
        var shield = new GameObject("BoostSheild", laneBody.Transform);
        shield.Transform.LocalPosition = new Vector3(0f, 1.6f, 0.2f);
        shield.Transform.LocalScale = new Vector3(1.6f, 1.5f, 2.1f);
        MeshRenderer renderer = shield.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Sphere(1.2f, 20, 12, Color.White, "BoostSheild");
        renderer.Material = new Material("BoostSheild", new Color(0.45f, 0.85f, 1f, 0.22f)) { Unlit = true };
        shield.SetActive(false);
        return shield;
    }

    // A hand over a token icon, pointing at it when none are left.
    private static GameObject Pointer(Transform icon, string name)
    {
        Image hand = UiBuilder.Icon(icon, name, UiPlace.At(Anchors.Top, new Vector2(0, 120), new Vector2(120, 120)), UiIcon.Hand, Color.White);
        hand.RaycastTarget = false;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }
}
