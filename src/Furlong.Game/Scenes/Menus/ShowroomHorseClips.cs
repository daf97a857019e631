/*
 * Builds the horse's clips from tables of keyframes and hands them to an animation component. The
 * first use of All runs Make through a Lazy, and later uses get the same clip objects back. Make
 * names just the channels a clip moves; Clip then walks the full list from Channels and gives the
 * unnamed ones a flat zero curve. A channel therefore reaches a clip only if Channels yields it.
 * Keys are pairs of time and value, and the last key of each move falls on the clip's length.
 */
using Furlong.Engine.Animation;
using Furlong.Game.Common;
using EngineAnimation = Furlong.Engine.Animation.Animation;
using Joints = Furlong.Game.Content.Clips.HorseClips.Joints;

namespace Furlong.Game.Scenes.Menus;

/// <summary>
/// A standing horse's clips for the showroom's idle cycle: stand, look about, graze, neigh, shake,
/// paw the ground and rear. Every clip drives the same joints (holding still where it has
/// nothing to do), so a cross-fade between any two of them ends in a clean pose.
/// </summary>
public static class ShowroomHorseClips
{
    // One animated value: a joint's path and property.
    private readonly record struct Channel(string Path, string Property);

    /// <summary>
    /// The one position channel: its values are distances, such as 0.45 at the top of the rear,
    /// while the other channels hold Euler angles, about X for pitch and lift and about Y for turns
    /// and swishes.
    /// </summary>
    private static readonly Channel GaitLift = new(Joints.Gait, AnimatedProperties.LocalPositionY);
    private static readonly Channel GaitPitch = new(Joints.Gait, AnimatedProperties.LocalEulerAnglesX);
    private static readonly Channel NeckPitch = new(Joints.Neck, AnimatedProperties.LocalEulerAnglesX);
    private static readonly Channel NeckTurn = new(Joints.Neck, AnimatedProperties.LocalEulerAnglesY);
    private static readonly Channel HeadPitch = new(Joints.Head, AnimatedProperties.LocalEulerAnglesX);
    private static readonly Channel TailLift = new(Joints.Tail, AnimatedProperties.LocalEulerAnglesX);
    private static readonly Channel TailSwish = new(Joints.Tail, AnimatedProperties.LocalEulerAnglesY);
    private static readonly Channel Rider = new(Joints.RiderTorso, AnimatedProperties.LocalEulerAnglesX);

    /// <summary>
    /// Lazy runs Make once, on first access, and keeps the array. The clips are shared by whatever
    /// asks for them, so changing a clip at run time changes it for the other users too.
    /// </summary>
    private static readonly Lazy<AnimationClip[]> s_clips = new(Make);

    public static IReadOnlyList<AnimationClip> All => s_clips.Value;

    /// <summary>
    /// Adds every clip to the animation in the order of Make. The null check comes first, so a bad
    /// call fails before any clip is built.
    /// </summary>
    public static void AddTo(EngineAnimation animation)
    {
        ArgumentNullException.ThrowIfNull(animation);
        foreach (AnimationClip clip in All)
        {
            animation.AddClip(clip);
        }
    }

    /// <summary>
    /// Leg must be 0 to 3, in the order given above Make. The channel is made afresh on each call,
    /// which still matches in Clip because record structs compare by value.
    /// </summary>
    private static Channel Upper(int leg) => new(Joints.Upper[leg], AnimatedProperties.LocalEulerAnglesX);

    private static Channel Lower(int leg) => new(Joints.Lower[leg], AnimatedProperties.LocalEulerAnglesX);

    // Legs: 0 fore left, 1 fore right, 2 hind left, 3 hind right.
    private static AnimationClip[] Make() =>
    [
        Clip(MenuClipNames.HorseStand, WrapMode.Loop, 4f,
            (NeckPitch, [(0f, 2f), (2f, 5f), (4f, 2f)]),
            (TailSwish, [(0f, 0f), (1f, 10f), (2f, -6f), (3f, 8f), (4f, 0f)]),
            (GaitLift, [(0f, 0f), (2f, 0.015f), (4f, 0f)])),
        Clip(MenuClipNames.HorseLookAround, WrapMode.Loop, 6f,
            (NeckTurn, [(0f, 0f), (1f, 22f), (2.2f, 22f), (3.4f, -20f), (4.8f, -20f), (6f, 0f)]),
            (HeadPitch, [(0f, 0f), (1f, -6f), (3.4f, -4f), (6f, 0f)]),
            (TailSwish, [(0f, 0f), (3f, 12f), (6f, 0f)])),
        Clip(MenuClipNames.HorseGraze, WrapMode.Loop, 4f,
            (NeckPitch, [(0f, 50f), (2f, 55f), (4f, 50f)]),
            (HeadPitch, [(0f, 22f), (0.5f, 28f), (1f, 22f), (1.5f, 28f), (2f, 22f), (4f, 22f)]),
            (TailSwish, [(0f, 0f), (2f, -10f), (4f, 0f)])),
        Clip(MenuClipNames.HorseNeigh, WrapMode.ClampForever, 2f,
            (NeckPitch, [(0f, 0f), (0.4f, -26f), (1.4f, -26f), (2f, 0f)]),
            (HeadPitch, [(0f, 0f), (0.4f, -18f), (0.8f, -10f), (1.2f, -18f), (2f, 0f)]),
            (TailLift, [(0f, 0f), (0.4f, 25f), (1.4f, 25f), (2f, 0f)])),
        Clip(MenuClipNames.HorseShake, WrapMode.ClampForever, 1.5f,
            (NeckTurn, [(0f, 0f), (0.25f, 14f), (0.5f, -14f), (0.75f, 12f), (1f, -10f), (1.5f, 0f)]),
            (HeadPitch, [(0f, 0f), (0.3f, 8f), (0.9f, 8f), (1.5f, 0f)])),
        Clip(MenuClipNames.HorsePaw, WrapMode.Loop, 1.5f,
            (Upper(0), [(0f, 0f), (0.35f, -45f), (0.7f, 12f), (1f, 0f), (1.5f, 0f)]),
            (Lower(0), [(0f, 0f), (0.35f, 70f), (0.7f, 5f), (1f, 0f), (1.5f, 0f)]),
            (NeckPitch, [(0f, 12f), (0.75f, 18f), (1.5f, 12f)])),
        Clip(MenuClipNames.HorseRear, WrapMode.ClampForever, 1.6f,
            (GaitPitch, [(0f, 0f), (0.5f, -24f), (1.1f, -24f), (1.6f, 0f)]),
            (GaitLift, [(0f, 0f), (0.5f, 0.45f), (1.1f, 0.45f), (1.6f, 0f)]),
            (NeckPitch, [(0f, 0f), (0.5f, -10f), (1.1f, -10f), (1.6f, 0f)]),
            (Rider, [(0f, 0f), (0.5f, 20f), (1.1f, 20f), (1.6f, 0f)]),
            (Upper(0), [(0f, 0f), (0.5f, -60f), (1.1f, -50f), (1.6f, 0f)]),
            (Upper(1), [(0f, 0f), (0.5f, -50f), (1.1f, -62f), (1.6f, 0f)]),
            (Lower(0), [(0f, 0f), (0.5f, 80f), (1.1f, 70f), (1.6f, 0f)]),
            (Lower(1), [(0f, 0f), (0.5f, 70f), (1.1f, 82f), (1.6f, 0f)]),
            (Upper(2), [(0f, 0f), (0.5f, 24f), (1.1f, 24f), (1.6f, 0f)]),
            (Upper(3), [(0f, 0f), (0.5f, 24f), (1.1f, 24f), (1.6f, 0f)])),
    ];

    /// <summary>
    /// Gives one clip a curve for each channel in Channels. HorseShake, for example, names NeckTurn
    /// and HeadPitch with a length of 1.5, so those two get their own keys and the other fourteen
    /// get (0, 0) and (1.5, 0). Length shapes only these flat curves; the keys in moves are used as
    /// written and must end at the same time by hand.
    /// </summary>
    private static AnimationClip Clip(string name, WrapMode wrap, float length, params (Channel Channel, (float T, float V)[] Keys)[] moves)
    {
        var clip = new AnimationClip(name, wrap);
        foreach (Channel channel in Channels())
        {
            (float T, float V)[] keys = [(0f, 0f), (length, 0f)];
            foreach (var move in moves)
            {
                // Equality needs both path and property to match, so NeckPitch and NeckTurn stay
                // apart though they share a joint. If a channel is listed twice, the later entry
                // wins.
                if (move.Channel == channel)
                {
                    keys = move.Keys;
                }
            }

            var curve = new AnimationCurve();
            foreach ((float t, float v) in keys)
            {
                curve.Key(t, v);
            }

            clip.SetTransformCurve(channel.Path, channel.Property, curve);
        }

        return clip;
    }

    /// <summary>
    /// The full set of sixteen: eight body, tail and rider channels, then an upper and a lower one
    /// for each of four legs. A new channel used in Make must be yielded here as well, or Clip
    /// drops its keys without an error.
    /// </summary>
    private static IEnumerable<Channel> Channels()
    {
        yield return GaitLift;
        yield return GaitPitch;
        yield return NeckPitch;
        yield return NeckTurn;
        yield return HeadPitch;
        yield return TailLift;
        yield return TailSwish;
        yield return Rider;
        for (int leg = 0; leg < 4; leg++)
        {
            yield return Upper(leg);
            yield return Lower(leg);
        }
    }
}
