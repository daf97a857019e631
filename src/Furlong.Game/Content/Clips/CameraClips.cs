using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Content.Clips;

/// <summary>
/// The race camera's clips, in the frame of the object that carries the camera on the player's
/// rig (the mount's path-follower object, the mount standing at its origin at the start). Every
/// opening is a flight of about three seconds round the standing mount, clear of it and of the
/// runners beside it, that lands exactly on the chase place behind and above the mount. The other
/// moves leave the chase place and come back to it.
/// </summary>
public static partial class CameraClips
{
    /// <summary>The chase place: behind and above the mount, far enough back to keep it in view at full speed.</summary>
    public static readonly Vector3 ChasePosition = new(0f, 6f, -19f);

    public static readonly Vector3 ChaseAngles = new(12f, 0f, 0f);

    /// <summary>What the chase place looks at: the mount's back, on the carrying object's origin.</summary>
    public static readonly Vector3 ChaseTarget = new(0f, ChasePosition.Y + (ChasePosition.Z * MathF.Tan(ChaseAngles.X * MathF.PI / 180f)), 0f);

    /// <summary>The standing mount's middle, which the openings frame.</summary>
    public static readonly Vector3 MountCentre = new(0f, 1.7f, 0f);

    /// <summary>The director's opening ends by 3 s, when its opening flag drops.</summary>
    public const float DirectorOpeningLength = 2.9f;

    /// <summary>The countdown's openings end by 3.4 s, before the mount sets off at 3.8 s.</summary>
    public const float OpeningLength = 3.4f;

    /// <summary>The boost runs 6 s; the camera is back in the chase place just after.</summary>
    public const float BoostLength = 6.3f;

    /// <summary>Slow motion runs 3 s of scaled time, the time the camera's clips run on.</summary>
    public const float SlowLength = 3f;

    public const float RaceCompleteLength = 3f;

    public const float HurdleHitLength = 0.35f;

    /// <summary>One sweep of the sway, either way.</summary>
    public const float SwayLength = 7.033f;

    /// <summary>The openings the countdown draws from, in the order of its draw (3 to 9).</summary>
    public static readonly IReadOnlyList<string> CountdownOpenings =
    [
        ClipNames.StartCamAnim3, ClipNames.StartCamAnim9, ClipNames.StartCamAnim10, ClipNames.StartCamAnim11,
        ClipNames.StartCamAnim12, ClipNames.StartCamAnim13, ClipNames.StartCamAnim15,
    ];

    private static readonly Lazy<AnimationClip[]> s_raceCamera = new(() =>
    [
        DirectorOpening(), Opening3(), Opening9(), Opening10(), Opening11(), Opening12(), Opening13(), Opening15(),
        HurdleHit(), Boost(), Slow(), RaceComplete(ClipNames.CamAnimation17_RaceComplete, 1f), RaceComplete(ClipNames.CamAnimation18_RaceComplete2, -1f),
    ]);

    private static readonly Lazy<AnimationClip> s_sway = new(Sway);

    /// <summary>Every clip of the race camera, made once and shared.</summary>
    public static IReadOnlyList<AnimationClip> RaceCamera => s_raceCamera.Value;

    /// <summary>The sway of <c>animate_cam</c>: its object slides a little to the left and turns a touch, over 7 s.</summary>
    public static AnimationClip CamLeftMove => s_sway.Value;

    /// <summary>Adds every race-camera clip to the camera's animation player; nothing plays until asked.</summary>
    public static void AddTo(EngineAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        animation.PlayAutomatically = false;
        foreach (AnimationClip clip in RaceCamera)
        {
            animation.AddClip(clip);
        }
    }

    private static AnimationClip HurdleHit()
    {
        var clip = new AnimationClip(ClipNames.CamAnimationHurdleHit);
        Vector3 c = ChasePosition;
        float end = HurdleHitLength;
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionX, new AnimationCurve().Key(0f, c.X).Key(0.07f, c.X + 0.5f).Key(0.14f, c.X - 0.4f).Key(0.22f, c.X + 0.25f).Key(end, c.X));
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, c.Y).Key(0.05f, c.Y - 0.45f).Key(0.16f, c.Y + 0.2f).Key(end, c.Y));
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionZ, new AnimationCurve().Key(0f, c.Z).Key(end, c.Z));
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, ChaseAngles.X).Key(0.06f, ChaseAngles.X + 1.5f).Key(end, ChaseAngles.X));
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesY, new AnimationCurve().Key(0f, 0f).Key(end, 0f));
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesZ, new AnimationCurve().Key(0f, 0f).Key(0.08f, 3f).Key(0.18f, -2f).Key(end, 0f));
        return clip;
    }

    private static AnimationClip Sway()
    {
        var clip = new AnimationClip(ClipNames.cam_left_mov, WrapMode.ClampForever);
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionX, AnimationCurve.EaseInOut(0f, 0f, SwayLength, -1.2f));
        clip.SetTransformCurve("", AnimatedProperties.LocalPositionY, AnimationCurve.EaseInOut(0f, 0f, SwayLength, 0.3f));
        clip.SetTransformCurve("", AnimatedProperties.LocalEulerAnglesY, AnimationCurve.EaseInOut(0f, 0f, SwayLength, 2f));
        return clip;
    }
}
