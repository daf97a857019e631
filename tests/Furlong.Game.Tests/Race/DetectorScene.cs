using System.Numerics;
using Furlong.Engine;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.UI;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Fx;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Parts;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// The mount's collision detector on the driven body of a <see cref="ContactScene"/>, with the
/// sounds and warnings of a race, a health bar, a crash camera, the race screen controller with
/// its five screen groups, a stamina bar, a shaker and a camera director, and whatever track
/// objects the test adds.
/// </summary>
internal sealed class DetectorScene : IDisposable
{
    public DetectorScene(Action<DetectorScene>? track = null, string sceneName = "TestRace", bool sound = true, ulong seed = 1)
    {
        Scene = new ContactScene(sceneName, s =>
        {
            Prefs.SetInt(PrefKeys.tutorial, TutorialSteps.NoStepPending);
            Prefs.SetInt(PrefKeys.SOUND, sound ? 1 : 0);
            Contacts = s;
            var owner = new GameObject("GameManager");
            Race = owner.AddComponent<Game_Manager_CS>();
            Race.PlayScreenObjects = new GameObject("PlayScreen");
            Race.PauseScreenObjects = new GameObject("PauseScreen");
            Race.LevelCompleteObjects = new GameObject("LevelComplete");
            Race.LevelFailedObjects = new GameObject("LevelFailed");
            Race.ReviveObjects = new GameObject("Revive");
            Race.HasOpponents = true;

            var camera = new GameObject("RaceCamera") { Tag = Tags.MainCamera };
            camera.Transform.Position = new Vector3(0f, 6f, -18f);
            CameraClips.AddTo(camera.AddComponent<EngineAnimation>());
            Director = camera.AddComponent<MainCamAnimationPlayerCS>();
            Director.PlayOpening = false;

            var staminaBar = new GameObject("StaminaBar");
            staminaBar.AddComponent<Image>().FillAmount = 0.5f;
            Stamina = staminaBar.AddComponent<PlayerFuelManagerCS>();
            Stamina.FuelPercText = staminaBar.AddComponent<Text>();
            Stamina.FuelConsumtionSpeed = 0f;
            Stamina.GMCS = Race;

            Detector = MountContacts.Attach(s.Body);
            Detector.GMCS = Race;
            Detector.MCAPCS = Director;
            Detector.MainCamera = camera.Transform;
            Detector.PFMCS = Stamina;
            Detector.SCS = s.Body.AddComponent<ShakerCS>();
            Detector.SCS.shake = 0f;
            Mover = s.Mount.AddComponent<PlayerCarAI_CS>();
            Mover.Enabled = false;
            Detector.PCAI = Mover;
            Detector.SCS.PCAI = Mover;

            // The shaker is left still, so the shake the detector starts can be read as it was set.
            Detector.SCS.Enabled = false;
            Detector.ParentFollower = s.Mount.AddComponent<ObjectFollowCS>();
            Detector.ParentFollower.Enabled = false;

            var bar = new GameObject("HealthBar");
            HealthBar = bar.AddComponent<Image>();
            HealthBar.FillAmount = 1f;
            Detector.HealthBarImg = HealthBar;
            Detector.CrashCamera = new GameObject("CrashCamera");
            Detector.CarSkidMarks = new GameObject("SkidMarks");
            Detector.BoostPlus1Obj = new GameObject("BoostPlus1Obj");
            Detector.MotionPlus1Obj = new GameObject("MotionPlus1Obj");
            track?.Invoke(this);
        }, seed);
        Scene.Frames(1);
    }

    public ContactScene Scene { get; }

    public ContactScene Contacts { get; private set; } = null!;

    public CollisionDetectorCS Detector { get; private set; } = null!;

    public Game_Manager_CS Race { get; private set; } = null!;

    public MainCamAnimationPlayerCS Director { get; private set; } = null!;

    public PlayerFuelManagerCS Stamina { get; private set; } = null!;

    public PlayerCarAI_CS Mover { get; private set; } = null!;

    public Image HealthBar { get; private set; } = null!;

    public GameObject Body => Contacts.Body;

    public string FailureReason => Prefs.GetString(PrefKeys.LEVEL_FAILED_REASON, FailureReasons.NoReason);

    /// <summary>The sound objects the detector switches, by field name.</summary>
    public GameObject SoundObject(string name) => Body.Transform.Find(name)!.GameObject;

    /// <summary>Clips of the one-off collision sounds sounding now (the "TempAudio" objects).</summary>
    public List<(string Clip, float Volume, float Pitch)> TempSounds()
    {
        var found = new List<(string, float, float)>();
        foreach (GameObject o in Scene.Host.Scenes.Active.Objects)
        {
            if (o.Name == ObjectNames.TempAudio && !o.IsDestroyed && o.GetComponent<AudioSource>() is { } source)
            {
                found.Add((source.Clip!.Name, source.Volume, source.Pitch));
            }
        }

        return found;
    }

    /// <summary>Puts the body on the track at <paramref name="x"/>, <paramref name="z"/> and drives it on to <paramref name="toZ"/>.</summary>
    public void Run(float x, float z, float toZ, float height = 0f)
    {
        Scene.PlaceBody(new Vector3(x, height, z));
        Scene.DriveTo(toZ);
    }

    public void Dispose() => Scene.Dispose();

    /// <summary>A track object: a static box with a tag, under a root (tagged too when asked).</summary>
    public static GameObject TaggedBox(string name, string tag, Vector3 position, string? rootTag = null)
    {
        var root = new GameObject(name + "Root") { Tag = rootTag ?? Tags.Untagged };
        root.Transform.Position = position;
        var box = new GameObject(name, root.Transform) { Tag = tag };
        box.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 1f);
        box.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        return box;
    }
}
