/*
 * Builds animation clips for a horse model by writing key-framed curves for its joints. A Channel
 * names one joint and one value of it, and the clip tables give that value as an offset from rest.
 * Idle and Swing add the resting value from Rest, then Apply writes the finished curve into the
 * clip under the joint's path. AddIdles puts its clips straight into an animation player, while
 * Gallop returns a single clip for the caller to add. The model and the rest angles must belong
 * together, since the angles are looked up by the model's own paths.
 */
using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Game.Content.Models;
using Furlong.Game.common;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.scenes.menus;

/// <summary>
/// The menus' horse clips, authored in code as turns of the model's joints away from its rest
/// pose. Every idle clip drives the same joints (standing still where it has nothing to do), so
/// a cross-fade between any two of them always ends in a clean pose.
/// </summary>
internal sealed class HorseClips
{
    private readonly HorseModelSpec _model;
    /// <summary>
    /// Keyed by the path that the model's PathOf gives, not by part name; a joint with no entry
    /// makes Rest fail on the lookup.
    /// </summary>
    private readonly IReadOnlyDictionary<string, Vector3> _rest;
    /// <summary>
    /// Height curves write the body's local Y itself, so each key has to be built on this value or
    /// the body would drop to near zero.
    /// </summary>
    private readonly float _bodyHeight;

    public HorseClips(HorseModelSpec model, IReadOnlyDictionary<string, Vector3> restAngles)
    {
        _model = model;
        _rest = restAngles;
        _bodyHeight = model.Find(HorsePartNames.Body).LocalPosition.Y;
    }

    // A joint's channel: which part, which angle (0 x, 1 y) or -1 for the body's height.
    private readonly record struct Channel(string Part, int Axis);

    private static readonly Channel BodyPitch = new(HorsePartNames.Body, 0);
    /// <summary>
    /// Height has no angle, so it is marked by a negative axis. Rest answers such a channel with
    /// the body's height whatever the part, so the mark fits the body alone.
    /// </summary>
    private static readonly Channel BodyHeight = new(HorsePartNames.Body, -1);
    private static readonly Channel NeckPitch = new(HorsePartNames.Neck, 0);
    private static readonly Channel NeckTurn = new(HorsePartNames.Neck, 1);
    private static readonly Channel HeadPitch = new(HorsePartNames.Head, 0);
    private static readonly Channel TailLift = new(HorsePartNames.Tail, 0);
    private static readonly Channel TailSwish = new(HorsePartNames.Tail, 1);

    private static Channel Upper(string leg) => new(HorsePartNames.UpperLeg(leg), 0);

    private static Channel Lower(string leg) => new(HorsePartNames.LowerLeg(leg), 0);

    /// <summary>
    /// Has to match a name in HorsePartNames.Legs, because Idle finds a move by comparing channels
    /// and would silently leave out one that matches none.
    /// </summary>
    private const string FrontLeft = "FrontLeft";

    /// <summary>
    /// Values in the tables are offsets from rest and times are seconds. The looping clips end each
    /// curve on the value it began with, so there is no jump at the wrap; the ClampForever clips
    /// end on 0, so they hold the rest pose once they are done.
    /// </summary>
    public void AddIdles(EngineAnimation animation)
    {
        animation.AddClip(Idle(MenuClipNames.HorseStand, WrapMode.Loop, 4f,
            (NeckPitch, [(0f, 0f), (2f, 3f), (4f, 0f)]),
            (TailSwish, [(0f, 0f), (1f, 10f), (2f, -6f), (3f, 8f), (4f, 0f)]),
            (BodyHeight, [(0f, 0f), (2f, 0.015f), (4f, 0f)])));
        animation.AddClip(Idle(MenuClipNames.HorseLookAround, WrapMode.Loop, 6f,
            (NeckTurn, [(0f, 0f), (1f, 22f), (2.2f, 22f), (3.4f, -20f), (4.8f, -20f), (6f, 0f)]),
            (HeadPitch, [(0f, 0f), (1f, -6f), (3.4f, -4f), (6f, 0f)]),
            (TailSwish, [(0f, 0f), (3f, 12f), (6f, 0f)])));
        // The neck never returns to 0 here: it stays between 48 and 52, so the lowering and
        // raising of the head is left to the fade in and out of this clip.
        animation.AddClip(Idle(MenuClipNames.HorseGraze, WrapMode.Loop, 4f,
            (NeckPitch, [(0f, 48f), (2f, 52f), (4f, 48f)]),
            (HeadPitch, [(0f, 20f), (0.5f, 26f), (1f, 20f), (1.5f, 26f), (2f, 20f), (4f, 20f)]),
            (TailSwish, [(0f, 0f), (2f, -10f), (4f, 0f)])));
        animation.AddClip(Idle(MenuClipNames.HorseNeigh, WrapMode.ClampForever, 2f,
            (NeckPitch, [(0f, 0f), (0.4f, -28f), (1.4f, -28f), (2f, 0f)]),
            (HeadPitch, [(0f, 0f), (0.4f, -18f), (0.8f, -10f), (1.2f, -18f), (2f, 0f)]),
            (TailLift, [(0f, 0f), (0.4f, -25f), (1.4f, -25f), (2f, 0f)])));
        animation.AddClip(Idle(MenuClipNames.HorseShake, WrapMode.ClampForever, 1.5f,
            (NeckTurn, [(0f, 0f), (0.25f, 14f), (0.5f, -14f), (0.75f, 12f), (1f, -10f), (1.5f, 0f)]),
            (HeadPitch, [(0f, 0f), (0.3f, 8f), (0.9f, 8f), (1.5f, 0f)])));
        animation.AddClip(Idle(MenuClipNames.HorsePaw, WrapMode.Loop, 1.5f,
            (Upper(FrontLeft), [(0f, 0f), (0.35f, -45f), (0.7f, 12f), (1f, 0f), (1.5f, 0f)]),
            (Lower(FrontLeft), [(0f, 0f), (0.35f, 70f), (0.7f, 5f), (1f, 0f), (1.5f, 0f)]),
            (NeckPitch, [(0f, 10f), (0.75f, 16f), (1.5f, 10f)])));
        // The hind legs turn 24 against the body's -24 to offset its pitch while it is lifted
        // 0.45. Between 0.5 and 1.1 s the body holds still and the front legs drift in opposite
        // directions, so they seem to paddle.
        animation.AddClip(Idle(MenuClipNames.HorseRear, WrapMode.ClampForever, 1.6f,
            (BodyPitch, [(0f, 0f), (0.5f, -24f), (1.1f, -24f), (1.6f, 0f)]),
            (BodyHeight, [(0f, 0f), (0.5f, 0.45f), (1.1f, 0.45f), (1.6f, 0f)]),
            (NeckPitch, [(0f, 0f), (0.5f, -10f), (1.1f, -10f), (1.6f, 0f)]),
            (Upper("FrontLeft"), [(0f, 0f), (0.5f, -60f), (1.1f, -50f), (1.6f, 0f)]),
            (Upper("FrontRight"), [(0f, 0f), (0.5f, -50f), (1.1f, -62f), (1.6f, 0f)]),
            (Lower("FrontLeft"), [(0f, 0f), (0.5f, 80f), (1.1f, 70f), (1.6f, 0f)]),
            (Lower("FrontRight"), [(0f, 0f), (0.5f, 70f), (1.1f, 82f), (1.6f, 0f)]),
            (Upper("HindLeft"), [(0f, 0f), (0.5f, 24f), (1.1f, 24f), (1.6f, 0f)]),
            (Upper("HindRight"), [(0f, 0f), (0.5f, 24f), (1.1f, 24f), (1.6f, 0f)])));
    }

    /// <summary>A rotary gallop: the legs swing in pairs a quarter stride apart, the body rocks and the neck nods with it.</summary>
    public AnimationClip Gallop()
    {
        const float stride = 0.44f;
        var clip = new AnimationClip(MenuClipNames.HorseGallop, WrapMode.Loop);
        (string Leg, float Phase)[] legs = [("HindLeft", 0f), ("HindRight", 0.12f), ("FrontLeft", 0.5f), ("FrontRight", 0.62f)];
        foreach ((string leg, float phase) in legs)
        {
            Swing(clip, Upper(leg), stride, phase, 32f, -30f);
            // The lower leg runs a quarter stride off the upper one, so it folds during the swing
            // and not at its end. Front and hind legs fold opposite ways, hence the signs of 70
            // and -55.
            Swing(clip, Lower(leg), stride, phase + 0.25f, 0f, leg.StartsWith("Front", StringComparison.Ordinal) ? 70f : -55f);
        }

        Swing(clip, NeckPitch, stride, 0.5f, -8f, 6f);
        Swing(clip, BodyPitch, stride, 0.25f, -3f, 3f);
        Swing(clip, TailLift, stride, 0f, -30f, -40f);
        var bob = new AnimationCurve();
        // The body is back at rest height after 0.44 s, having peaked 0.12 higher at 0.22 s, so
        // the loop closes.
        bob.Key(0f, _bodyHeight).Key(stride * 0.5f, _bodyHeight + 0.12f).Key(stride, _bodyHeight);
        clip.SetTransformCurve(_model.PathOf(HorsePartNames.Body), AnimatedProperties.LocalPositionY, bob);
        return clip;
    }

    // A joint that swings between two turns once a stride, starting at <phase> of the stride.
    private void Swing(AnimationClip clip, Channel channel, float stride, float phase, float from, float to)
    {
        float rest = Rest(channel);
        var curve = new AnimationCurve();
        // Five keys cover the stride, both ends included. The cosine repeats after one whole turn,
        // so the first and last keys are equal for any phase and the loop has no seam.
        for (int i = 0; i <= 4; i++)
        {
            float u = i / 4f;
            // The wave runs from 0 to 1 and back. With phase 0 the joint is at "from" at the start
            // and at "to" at half stride; with phase 0.25 it starts midway and reaches "to" at a
            // quarter stride, so the body pitch goes 0, 3, 0, -3, 0.
            float wave = 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * (u + phase));
            curve.Key(u * stride, rest + from + (to - from) * wave);
        }

        Apply(clip, channel, curve);
    }

    /// <summary>
    /// Writes a curve for each idle channel, whether or not the clip moves it. The length only
    /// places the last key of the joints that stand still; the moves carry their own times and
    /// should end at the same moment.
    /// </summary>
    private AnimationClip Idle(string name, WrapMode wrap, float length, params (Channel Channel, (float T, float V)[] Keys)[] moves)
    {
        var clip = new AnimationClip(name, wrap);
        foreach (Channel channel in AllIdleChannels())
        {
            var curve = new AnimationCurve();
            float rest = Rest(channel);
            (float T, float V)[]? keys = null;
            // Channels compare by value, part and axis both. If a channel were listed twice, the
            // later entry would win.
            foreach (var move in moves)
            {
                if (move.Channel == channel)
                {
                    keys = move.Keys;
                }
            }

            // A joint without a move gets two zero offsets, which hold it at rest for the whole
            // clip and so pull it back from whatever the previous clip left.
            foreach ((float t, float v) in keys ?? [(0f, 0f), (length, 0f)])
            {
                curve.Key(t, rest + v);
            }

            Apply(clip, channel, curve);
        }

        return clip;
    }

    /// <summary>
    /// A joint used in an idle table must be listed here, or its move is never written. Adding one
    /// here makes all the idle clips drive it.
    /// </summary>
    private IEnumerable<Channel> AllIdleChannels()
    {
        yield return BodyPitch;
        yield return BodyHeight;
        yield return NeckPitch;
        yield return NeckTurn;
        yield return HeadPitch;
        yield return TailLift;
        yield return TailSwish;
        foreach (string leg in HorsePartNames.Legs)
        {
            yield return Upper(leg);
            yield return Lower(leg);
        }
    }

    /// <summary>
    /// Gives the value that offsets are added to: the body's height for a negative axis, otherwise
    /// the joint's X or Y rest angle.
    /// </summary>
    private float Rest(Channel channel)
    {
        if (channel.Axis < 0)
        {
            return _bodyHeight;
        }

        Vector3 rest = _rest[_model.PathOf(channel.Part)];
        return channel.Axis == 0 ? rest.X : rest.Y;
    }

    /// <summary>
    /// Takes finished values, with rest already added, and picks the property by the same axis rule
    /// as Rest; the two must change together.
    /// </summary>
    private void Apply(AnimationClip clip, Channel channel, AnimationCurve curve)
    {
        string property = channel.Axis switch
        {
            < 0 => AnimatedProperties.LocalPositionY,
            0 => AnimatedProperties.LocalEulerAnglesX,
            _ => AnimatedProperties.LocalEulerAnglesY,
        };
        clip.SetTransformCurve(_model.PathOf(channel.Part), property, curve);
    }
}
