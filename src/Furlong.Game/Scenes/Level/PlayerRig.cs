using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Fx;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Parts;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Level;

/// <summary>
/// The player's rig. "FirstCube" runs the path (its follower waits at speed 0 until the mount
/// controller hands it a speed) and holds, on an inner object, the race camera. "PlayerCar" is a
/// root that follows "FirstCube" through the smoothing follower and carries the mount controller
/// and swipe input; its lane-changer body (tagged "opp_p") carries the lane clips, a kinematic
/// body and collider, and the six mount bodies, each with its model as first child.
/// </summary>
public sealed class PlayerRig
{
    private PlayerRig()
    {
    }

    public GameObject FirstCube { get; private init; } = null!;

    public PathFollower Follower { get; private init; } = null!;

    /// <summary>The inner object of "FirstCube" for lane drift and turn lean; it holds the race camera.</summary>
    public GameObject InnerCube { get; private init; } = null!;

    public GameObject RaceCamera { get; private init; } = null!;

    public MainCamAnimationPlayerCS CameraDirector { get; private init; } = null!;

    public Camera JumpCamera { get; private init; } = null!;

    public GameObject PlayerCar { get; private init; } = null!;

    public PlayerCarAI_CS Controller { get; private init; } = null!;

    public SwipeCS Swipe { get; private init; } = null!;

    /// <summary>The lane-changer body.</summary>
    public GameObject LaneBody { get; private init; } = null!;

    public LaneChangerCS LaneChanger { get; private init; } = null!;

    /// <summary>The mount bodies PlayerCar1 to PlayerCar6.</summary>
    public IReadOnlyList<GameObject> Mounts { get; private init; } = [];

    public GameObject Dust { get; private init; } = null!;

    public static PlayerRig Build(Transform path)
    {
        var firstCube = new GameObject(ObjectNames.FirstCube);
        PathFollower follower = firstCube.AddComponent<PathFollower>();
        follower.Path = path;
        follower.Speed = 0f;
        follower.SetCurrentPoint(0);
        AudioSource running = firstCube.AddComponent<AudioSource>();
        running.Clip = Content.Sounds.GameSounds.Get(Content.Sounds.SoundNames.Hoofbeats);
        running.Loop = true;
        running.PlayOnAwake = false;

        var inner = new GameObject("InnerCube", firstCube.Transform);
        GameObject camera = BuildRaceCamera(inner);

        var playerCar = new GameObject(ObjectNames.PlayerCar);
        playerCar.Transform.Position = firstCube.Transform.Position;
        playerCar.Transform.Rotation = firstCube.Transform.Rotation;
        playerCar.AddComponent<ObjectFollowCS>().Object_To_Follow = firstCube;

        var laneBody = new GameObject("LaneChanger", playerCar.Transform) { Tag = Tags.opp_p };
        LaneChangerCS laneChanger = laneBody.AddComponent<LaneChangerCS>();
        EngineAnimation laneAnimation = laneBody.AddComponent<EngineAnimation>();
        RigClips.AddLaneClips(laneAnimation);
        Rigidbody body = laneBody.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        BoxCollider collider = laneBody.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.2f, 2.6f, 2.8f);
        collider.Center = new Vector3(0f, 1.5f, 0f);

        var mounts = new GameObject[6];
        for (int i = 0; i < mounts.Length; i++)
        {
            mounts[i] = BuildMount(laneBody, i, follower);
        }

        var placeholder = new GameObject("Player_empty", laneBody.Transform);
        new GameObject("Model", placeholder.Transform).AddComponent<PlayerAnimationController>();
        placeholder.SetActive(false);

        var dust = new GameObject("PlayerDust", laneBody.Transform);
        dust.SetActive(false);

        var jumpCameraObject = new GameObject("JumpCamera", playerCar.Transform);
        jumpCameraObject.Transform.LocalPosition = new Vector3(9f, 3f, 2f);
        jumpCameraObject.Transform.LocalEulerAngles = new Vector3(8f, -100f, 0f);
        Camera jumpCamera = jumpCameraObject.AddComponent<Camera>();
        jumpCamera.Depth = 1f;
        jumpCamera.Enabled = false;

        PlayerCarAI_CS controller = playerCar.AddComponent<PlayerCarAI_CS>();
        SwipeCS swipe = playerCar.AddComponent<SwipeCS>();
        controller.Swiper2 = swipe;
        controller.Lane_Changer = laneChanger;
        controller.PlayerCarMover = follower;
        controller.PlayerCar1 = mounts[0];
        controller.PlayerCar2 = mounts[1];
        controller.PlayerCar3 = mounts[2];
        controller.PlayerCar4 = mounts[3];
        controller.PlayerCar5 = mounts[4];
        controller.PlayerCar6 = mounts[5];
        controller.Player_empty = placeholder;

        MainCamAnimationPlayerCS director = camera.GetComponent<MainCamAnimationPlayerCS>()!;
        swipe.MCAPCS = director;
        swipe.PCAICS = controller;
        swipe.PlayerPathFollower = follower;
        swipe.jumpCamera = jumpCamera;

        return new PlayerRig
        {
            FirstCube = firstCube,
            Follower = follower,
            InnerCube = inner,
            RaceCamera = camera,
            CameraDirector = director,
            JumpCamera = jumpCamera,
            PlayerCar = playerCar,
            Controller = controller,
            Swipe = swipe,
            LaneBody = laneBody,
            LaneChanger = laneChanger,
            Mounts = mounts,
            Dust = dust,
        };
    }

    // Behind and above the mount. "FirstCube" runs about 10 units ahead of the body that
    // follows it at full speed, so the camera sits far enough back to keep the horse in view.
    // The camera hangs from a sway object, so its slow sway adds to every move of the director.
    private static GameObject BuildRaceCamera(GameObject inner)
    {
        GameObject sway = RaceCameraRig.Sway(inner);
        var camera = new GameObject("RaceCamera", sway.Transform) { Tag = Tags.MainCamera };
        camera.Transform.LocalPosition = RigClips.ChasePosition;
        camera.Transform.LocalEulerAngles = RigClips.ChaseAngles;
        Camera view = camera.AddComponent<Camera>();
        view.FieldOfView = 60f;
        view.FarClip = 1500f;
        camera.AddComponent<AudioListener>();
        EngineAnimation animation = camera.AddComponent<EngineAnimation>();
        Content.Clips.CameraClips.AddTo(animation);
        // The opening is the scene's choice (the race-scene builder makes it); a bare rig has none.
        camera.AddComponent<MainCamAnimationPlayerCS>().PlayOpening = false;
        return camera;
    }

    private static GameObject BuildMount(GameObject laneBody, int index, PathFollower follower)
    {
        string number = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var mount = new GameObject("PlayerCar" + number, laneBody.Transform);
        var model = new GameObject("Model", mount.Transform);
        HorseModelObjects.Build(model, HorseLooks.PlayerMount(index + 1));
        MountMotion.AnimateMount(mount, model, follower);
        return mount;
    }
}
