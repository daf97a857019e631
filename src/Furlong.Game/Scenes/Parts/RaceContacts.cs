using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Engine.UI;
using Furlong.Game.Content.Models;
using Furlong.Game.Race;
using Furlong.Game.Race.Contacts;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// What a race scene needs for the mount's contacts: the collision detector on the lane-changer
/// body with its sounds and shaker, the health bar (with its blinker) on the play screen, the crash
/// camera, the revive screen, the jump praise, the "+1" indicators, the camera's hit jolt, and the
/// collider's rise with the mount's jump.
/// </summary>
public sealed class RaceContacts
{
    /// <summary>The crash camera's place on the mount's rig: ahead and to the side, looking back at it.</summary>
    public static readonly Vector3 CrashCameraOffset = new(9f, 4f, 12f);

    private static readonly Color HealthColor = Color.FromHex(0xE0483A);

    private RaceContacts()
    {
    }

    public CollisionDetectorCS Detector { get; private init; } = null!;

    /// <summary>The health bar's fill; the health readout goes beside it.</summary>
    public Image HealthBar { get; private init; } = null!;

    public GameObject CrashCamera { get; private init; } = null!;

    /// <summary>The revive screen group.</summary>
    public GameObject RevivePanel { get; private init; } = null!;

    public GameObject BoostPlusOne { get; private init; } = null!;

    public GameObject MotionPlusOne { get; private init; } = null!;

    public static RaceContacts Add(PlayerRig player, RaceHud hud, Game_Manager_CS race, Transform canvas)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(hud);
        ArgumentNullException.ThrowIfNull(race);
        ArgumentNullException.ThrowIfNull(canvas);
        Transform play = hud.PlayScreen.Transform;

        CollisionDetectorCS detector = MountContacts.Attach(player.LaneBody);
        detector.GMCS = race;
        detector.PCAI = player.Controller;
        detector.PFMCS = hud.Stamina;
        detector.ParentFollower = player.PlayerCar.GetComponent<ObjectFollowCS>();
        detector.SCS = player.LaneBody.AddComponent<ShakerCS>();
        detector.MCAPCS = player.CameraDirector;
        detector.MainCamera = player.RaceCamera.Transform;
        AddJumpClearance(player);

        UiBuilder.Text(play, "HealthLabel", "HEALTH", 30, UiPlace.At(Anchors.TopLeft, new Vector2(40, -128), new Vector2(300, 40)), TextAnchor.MiddleLeft, bold: true);
        Image health = UiBuilder.Bar(play, "HealthBar", UiPlace.At(Anchors.TopLeft, new Vector2(40, -172), new Vector2(520, 44)), RacePalette.BarBack, HealthColor);
        health.FillAmount = 1f;
        HealthPickUpAndRiviveAnimCS blinker = health.GameObject.AddComponent<HealthPickUpAndRiviveAnimCS>();
        blinker.MyImage = health;
        blinker.NormalColor = HealthColor;
        blinker.FaintColor = HealthColor;
        detector.HealthBarImg = health;

        GameObject crashCamera = BuildCrashCamera(player.PlayerCar.Transform);
        detector.CrashCamera = crashCamera;

        GameObject revive = ReviveScreen.Build(canvas, race, detector);
        race.ReviveObjects = revive;

        RaceNotices.PraiseText(canvas);
        GameObject boostPlus = RaceNotices.PlusOne(play, "BoostPlus1Obj", UiPlace.At(Anchors.BottomRight, new Vector2(-60, 250), new Vector2(160, 100)));
        GameObject motionPlus = RaceNotices.PlusOne(play, "MotionPlus1Obj", UiPlace.At(Anchors.BottomLeft, new Vector2(60, 250), new Vector2(160, 100)));
        detector.BoostPlus1Obj = boostPlus;
        detector.MotionPlus1Obj = motionPlus;

        return new RaceContacts
        {
            Detector = detector,
            HealthBar = health,
            CrashCamera = crashCamera,
            RevivePanel = revive,
            BoostPlusOne = boostPlus,
            MotionPlusOne = motionPlus,
        };
    }

    // The lane body's collider follows the shown mount's jump, so a jump clears the rods it is seen to clear.
    private static void AddJumpClearance(PlayerRig player)
    {
        JumpClearance clearance = player.LaneBody.AddComponent<JumpClearance>();
        clearance.Body = player.LaneBody.GetComponent<BoxCollider>();
        var pivots = new Transform?[player.Mounts.Count];
        for (int i = 0; i < pivots.Length; i++)
        {
            Transform mount = player.Mounts[i].Transform;
            pivots[i] = mount.ChildCount > 0 ? mount.GetChild(0).Find(HorseModelObjects.GaitPivot) : null;
        }

        clearance.Pivots = pivots;
    }

    // A camera that outranks the race camera while it is on; the detector shows it when the mount
    // is destroyed. It rides on the mount's rig, so it keeps the mount in view as it coasts to a stop.
    private static GameObject BuildCrashCamera(Transform playerCar)
    {
        var obj = new GameObject("CrashCamera", playerCar);
        Camera camera = obj.AddComponent<Camera>();
        camera.Depth = 5f;
        camera.FieldOfView = 50f;
        camera.FarClip = 1500f;
        obj.Transform.LocalPosition = CrashCameraOffset;
        obj.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(-CrashCameraOffset.X, -CrashCameraOffset.Z), 0.25f, 0f);
        return obj;
    }
}
