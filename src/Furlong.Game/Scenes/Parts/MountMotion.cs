using System.Numerics;
using Furlong.Engine.Audio;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Content.Sounds;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Level;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// What makes the player's mount look and sound alive in every race scene: each mount body's gait
/// clips, animation controller and start sound; the running sound on "FirstCube"; the camera
/// holder's lane drift and lean into the bends; the hit shake; the dirt thrown up by the hooves
/// (the spinning parts); the ground shadow that follows the lane moves; and the mount bodies
/// pinned in place.
/// </summary>
public static class MountMotion
{
    /// <summary>The running sound's pitch: 0.7 at speed 20, 1.3 at 80, so a mount at its usual 50 sounds as recorded.</summary>
    public const float RunningMinSpeed = 20f;
    public const float RunningMaxSpeed = 80f;
    public const float RunningMinPitch = 0.7f;
    public const float RunningMaxPitch = 1.3f;

    /// <summary>The race camera follows most of the way into the mount's lane, so the horse stays near the middle of the view.</summary>
    public const float CameraLaneDrift = 3.5f;

    /// <summary>Degrees the race camera turns into a bend.</summary>
    public const float CameraBendLean = 10f;

    /// <summary>Degrees a hit shake can throw the mount's body off square (half either way), enough to see at the chase distance.</summary>
    public const float ShakeAmount = 5f;

    private static readonly Material s_clod = new("DirtClod", Color.FromHex(0x6B4A2E));
    private static readonly Material s_shadow = new("MountShadow", new Color(0f, 0f, 0f, 0.25f));

    /// <summary>One mount body: its gait clips and their controller on the model, the start sound, and the body pinned to its place.</summary>
    public static void AnimateMount(GameObject mount, GameObject model, PathFollower follower)
    {
        ArgumentNullException.ThrowIfNull(mount);
        ArgumentNullException.ThrowIfNull(model);
        EngineAnimation animation = model.AddComponent<EngineAnimation>();
        HorseClips.AddTo(animation);
        AudioSource start = model.AddComponent<AudioSource>();
        start.Clip = GameSounds.Get(SoundNames.Neigh);
        start.PlayOnAwake = false;
        start.SpatialBlend = 0f;

        PlayerAnimationController controller = model.AddComponent<PlayerAnimationController>();
        controller.PlayerPathFollower = follower;
        controller.IdleAnimationName = ClipNames.HorseIdle;
        controller.WalkAnimationName = ClipNames.HorseWalk;
        controller.RunningAnimationName = ClipNames.HorseGallop;
        controller.JumpAnimationName = ClipNames.HorseJump;
        mount.AddComponent<FreezeMyPositionPlayer>();
    }

    /// <summary>The rest of the mount's life, once the rig and its shaker exist.</summary>
    public static void Wire(PlayerRig player, ShakerCS shaker)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(shaker);
        RunningSound(player);
        CameraLean(player);

        shaker.PCAI = player.Controller;
        shaker.shakeAmount = ShakeAmount;

        // Not the construction second of shaking: the race starts with the mount standing square.
        shaker.shake = 0f;

        Hooves(player);
        Shadow(player);
    }

    private static void RunningSound(PlayerRig player)
    {
        AudioSource running = player.FirstCube.GetComponent<AudioSource>()!;
        running.PlayOnAwake = true;
        running.Mute = true;
        running.SpatialBlend = 0f;
        PlayerCarSoundManagerCS sound = player.FirstCube.AddComponent<PlayerCarSoundManagerCS>();
        sound.CarSound = running;
        sound.CarMinSpeed = RunningMinSpeed;
        sound.CarMaxSpeed = RunningMaxSpeed;
        sound.CarSoundMinPitch = RunningMinPitch;
        sound.CarSoundMaxPitch = RunningMaxPitch;

        // The divisor starts at 1: the pitch as the formula gives it until the first dip at 5 s.
        sound.val = 1f;
    }

    private static void CameraLean(PlayerRig player)
    {
        InnerCubeRotPosManagerCS lean = player.InnerCube.AddComponent<InnerCubeRotPosManagerCS>();
        lean.PCAI = player.Controller;
        lean.ParentPathFollower = player.Follower;
        lean.ChangeInXValue = CameraLaneDrift;
        lean.ChangeInYValue = CameraBendLean;
        TurnRanges.Apply(lean);
    }

    // Two rings of dirt clods at the hind hooves, spun by the speed: one steeply (the wheel
    // rotator's curve), one in step with it (the speed manager's).
    private static void Hooves(PlayerRig player)
    {
        var kick = new GameObject("HoofDirt", player.LaneBody.Transform);
        kick.Transform.LocalPosition = new Vector3(0f, 0.35f, -1.5f);
        player_wheel_rotator fast = ClodRing(kick, "DirtLeft", -0.3f).AddComponent<player_wheel_rotator>();
        fast.PlayerPathFollower = player.Follower;
        PlayerWheelSpeedManager_CS steady = ClodRing(kick, "DirtRight", 0.3f).AddComponent<PlayerWheelSpeedManager_CS>();
        steady.PlayerMover = player.Follower;
    }

    private static GameObject ClodRing(GameObject parent, string name, float x)
    {
        var ring = new GameObject(name, parent.Transform);
        ring.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        Mesh clod = MeshBuilder.Box(new Vector3(0.12f, 0.09f, 0.12f), Color.White, "DirtClod");
        for (int i = 0; i < 5; i++)
        {
            float a = i * (2f * MathF.PI / 5f);
            var piece = new GameObject("Clod" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), ring.Transform);
            piece.Transform.LocalPosition = new Vector3(0f, 0.3f * MathF.Sin(a), 0.3f * MathF.Cos(a));
            MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = clod;
            renderer.Material = s_clod;
        }

        return ring;
    }

    // A soft dark patch on the ground under the horse; it follows the lane moves but not the jump.
    private static void Shadow(PlayerRig player)
    {
        var shadow = new GameObject("MountShadow", player.PlayerCar.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, 0.03f, 0f);
        MeshRenderer renderer = shadow.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshBuilder.Cylinder(0.75f, 0.01f, 20, color: Color.White, name: "MountShadow");
        shadow.Transform.LocalScale = new Vector3(0.9f, 1f, 1.9f);
        renderer.Material = s_shadow;
        shadow.AddComponent<GetPlayerCarTransform>().CarLAnePlayer = player.LaneBody;
    }
}
