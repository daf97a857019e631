using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Engine.Scenes;
using Furlong.Engine.UI;
using Furlong.Game.Race;
using Furlong.Game.Race.Hud;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Parts;
using Furlong.Game.Themes;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// Builds a race scene from its options: the track, the player's rig, the lap line and finish
/// zone at index 0, the opponent runners, the play screen with its readouts, the other screens
/// with their result panels, the guidance hints, and the wiring between them. Level scenes call it with their own options; a later
/// scene can take the returned parts and add to them.
/// </summary>
public static class RaceSceneBuilder
{
    /// <summary>The swipe threshold as a share of the screen height: a scripted or quick swipe (0.15 of the screen) always passes it.</summary>
    public const float SwipeThresholdOfHeight = 0.06f;

    public static RaceScene Build(Scene scene, RaceSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(options);

        Transform path = RaceTrack.BuildPath();
        (Material sceneryMaterial, Light sun) = RaceTrack.BuildScenery();

        // The race's music follows the music switch like every other scene's.
        AudioRig.Music(Content.Sounds.SoundNames.RaceMusic, Content.Sounds.Mix.SoundLevels.RaceMusicVolume);

        // The controller is made first: on creation it settles the guidance before anything starts.
        var controllerObject = new GameObject("GameManager");
        Game_Manager_CS gm = controllerObject.AddComponent<Game_Manager_CS>();
        controllerObject.AddComponent<PositionCalculator>();
        gm.HasOpponents = options.OpponentSpeeds.Count > 0;

        PlayerRig player = PlayerRig.Build(path);
        OpponentField field = OpponentRunners.Build(path, options);

        LapCountManagerCS lapCounter = RaceLines.BuildLapLine(options);
        eliminator finish = RaceLines.BuildFinishZone(options);

        GameObject canvas = UiBuilder.Canvas("RaceCanvas");
        RaceHud.FitUiScale(canvas.GetComponent<Canvas>()!);
        RaceHud hud = RaceHud.Build(canvas.Transform, gm, options);
        GuidanceHints.Build(canvas.Transform, gm);
        RaceEffects effects = RaceEffects.Build(canvas.Transform);
        RaceCountdown? countdown = options.Opening == RaceOpening.Countdown ? RaceCaptions.Countdown(canvas.Transform) : null;
        if (countdown is not null)
        {
            CountdownSoundRig.Attach(countdown.GameObject);
        }

        CaptionLine captions = RaceCaptions.Captions(canvas.Transform);
        RaceScreens screens = RaceScreens.Build(canvas.Transform, gm, options);

        gm.PlayScreenObjects = hud.PlayScreen;
        gm.PauseScreenObjects = screens.Pause;
        gm.LevelCompleteObjects = screens.LevelComplete;
        gm.LevelFailedObjects = screens.LevelFailed;
        gm.LoadingObjects = screens.Loading;
        gm.LoadingText = screens.LoadingText;
        gm.PlayerPathFollower = player.Follower;
        gm.opponent_horses = field.Sounds;
        gm.dust_particles = player.Dust;
        gm.dust_Enemy = field.Dust;

        PlayerCarAI_CS controller = player.Controller;
        controller.PFMCS = hud.Stamina;

        SwipeCS swipe = player.Swipe;
        swipe.swape_distt = SwipeThresholdOfHeight * Screen.Height;
        swipe.GMCS = gm;
        swipe.BlurrEffect = effects.Blur;
        swipe.SlowEffect = effects.Slow;
        swipe.BoostActivatedSound = effects.BoostSound;
        swipe.SlowActivatedSound = effects.SlowSound;
        swipe.BridgeStartingPoint1 = Content.Track.TrackLayout.BridgeRange.First;
        swipe.BridgeStartingPoint2 = Content.Track.TrackLayout.BridgeRange.Last;

        lapCounter.PlayerCar = player.PlayerCar.Transform;
        lapCounter.GMCS = gm;
        lapCounter.MCAPCS = player.CameraDirector;
        lapCounter.LApTExt = hud.LapText;
        lapCounter.PC = controllerObject.GetComponent<PositionCalculator>();
        finish.GMCS = gm;

        // The mount's contacts: detector, health bar, crash camera, revive screen, praise and "+1"s.
        RaceContacts contacts = RaceContacts.Add(player, hud, gm, canvas.Transform);

        // The living mount, the camera's opening and the stands' flashes; the token icons.
        MountMotion.Wire(player, contacts.Detector.SCS!);
        GroundEffects.AddToPlayer(player, effects.Blur);
        TrackProps.Build();
        PlayerBumper.Build(player);
        HintHands.Add(gm.swipLeftRight!, new Vector2(-180f, -70f), new Vector2(180f, -70f));
        HintHands.Add(gm.swipUp!, new Vector2(0f, -190f), new Vector2(0f, -40f));
        IReadOnlyList<LeapfrogRunner> leapfroggers = options.Leapfroggers ? LeapfrogRunners.Build(path, player.Follower, options) : [];
        RaceCameraRig.AddOpening(player, options.Opening);
        RaceCameraRig.AddFlashes();
        TokenIcons tokens = TokenIcons.Build(hud.PlayScreen.Transform, gm, nameof(Game_Manager_CS.OpenInAppInGamePlay));

        RaceReadouts readouts = RaceReadouts.Build(hud.PlayScreen, controllerObject, player, lapCounter, field, contacts);

        // Taken once the play screen is complete: the health bar, its label and the readouts are
        // added to it after the HUD itself.
        HighContrastHud.Attach(canvas, hud.PlayScreen, gm.swipLeftRight, gm.swipUp, gm.push_hand, gm.tutorial_complete);
        ResultPanels.Build(screens, player);
        ResultPanels.AddStory(screens, controllerObject, player, field.Runners, options);
        RecordPanels.Build(screens, options);
        TrackContent track = TrackContent.Build(options, path, player.Follower, lapCounter);
        ThemeDressing.Dress(scene, SceneThemes.For(options.SceneName), sun, sceneryMaterial, lapCounter, player.Follower,
            [player.PlayerCar.Transform, .. field.Runners.Select(static r => r.Transform)]);
        DesktopRaceParts.Add(controllerObject, gm, hud, canvas.Transform, screens);

        return new RaceScene
        {
            Options = options,
            Path = path,
            ScreenController = gm,
            Player = player,
            Hud = hud,
            Screens = screens,
            LapCounter = lapCounter,
            FinishLine = finish,
            Opponents = field.Runners.Select(r => r.Mover!).ToArray(),
            Runners = field.Runners,
            Readouts = readouts,
            Contacts = contacts,
            Leapfroggers = leapfroggers,
            Track = track,
            Tokens = tokens,
            Effects = effects,
            Countdown = countdown,
            Captions = captions,
        };
    }
}
