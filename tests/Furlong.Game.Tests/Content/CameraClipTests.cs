/*
 * Samples the race camera's animation clips at 60 frames a second and checks the path they
 * describe, without running a scene. Pose turns a clip's six curves into a position and Euler
 * angles at a given time, and the tests measure those against the mount, the neighbouring runners
 * and the chase pose. Openings must end on the chase pose, returns must start and end on it, and
 * all moves must stay under a limit of speed and turn. Inside and SegmentHitsBox supply the
 * geometry for the runners.
 */
using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Mathematics;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;

namespace Furlong.Game.Tests.Content;

/// <summary>
/// The race camera's clips, sampled every frame: the openings fly round the standing mount clear
/// of it and of the runners beside it, always with the mount in view and nothing in between, and
/// land on the chase place; every move is smooth.
/// </summary>
public sealed class CameraClipTests
{
    /// <summary>
    /// The point the camera must look towards, and the far end of each line of sight tested against
    /// the runners.
    /// </summary>
    private static readonly Vector3 s_mount = CameraClips.MountCentre;

    // The runners standing either side of the mount at the start: their bodies, as boxes.
    private static readonly (Vector3 Min, Vector3 Max)[] s_runners =
    [
        (new Vector3(-5.5f, 0f, -1.6f), new Vector3(-3.9f, 3.3f, 1.6f)),
        (new Vector3(3.9f, 0f, -1.6f), new Vector3(5.5f, 3.3f, 1.6f)),
    ];

    public static TheoryData<string> Openings => [ClipNames.HorseStartCamAnimation1, .. CameraClips.CountdownOpenings];

    public static TheoryData<string> Returns => [ClipNames.CamAnimation12_BoostNew, ClipNames.CamAnimation9_Slow, ClipNames.CamAnimationHurdleHit];

    [Theory]
    [MemberData(nameof(Openings))]
    public void An_opening_keeps_the_mount_in_view_from_clear_air_and_lands_on_the_chase_place(string name)
    {
        AnimationClip clip = Clip(name);
        Assert.True(clip.Length <= CameraClips.OpeningLength + 1e-4f, $"{name} lasts {clip.Length} s");
        // Adding 1/60 again and again may step past the end without landing on it, so the final
        // pose is checked separately at exactly clip.Length.
        for (float t = 0f; t <= clip.Length; t += 1f / 60f)
        {
            (Vector3 at, Vector3 angles) = Pose(clip, t);
            // The camera looks along its own +Z axis, so turning that axis by the pose's angles
            // gives the direction of view.
            Vector3 forward = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(angles));
            Vector3 toMount = s_mount - at;
            // The angle between the view and the line to the mount, in degrees. Rounding can push
            // the dot product of two unit vectors just past 1, where Acos gives NaN, hence the
            // clamp.
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(forward, Vector3.Normalize(toMount)), -1f, 1f)) * 180f / MathF.PI;
            string when = $"{name} at {t:0.00} s (camera at {at})";
            Assert.True(toMount.Length() >= 4f, $"{when}: {toMount.Length():0.0} from the mount");
            Assert.True(at.Y >= 1f, $"{when}: below the horse's knees");
            Assert.True(off <= 20f, $"{when}: the mount is {off:0} degrees off the middle of the view");
            foreach ((Vector3 min, Vector3 max) in s_runners)
            {
                // The box is grown by one unit on each side, so the camera must keep clear of the
                // body and not merely stay out of it: in x, 3.9 to 5.5 becomes 2.9 to 6.5.
                Assert.False(SegmentHitsBox(at, s_mount, min - Vector3.One, max + Vector3.One) && Inside(at, min - Vector3.One, max + Vector3.One), $"{when}: inside a runner");
                // Here the body keeps its true size, since only a real overlap hides the mount.
                Assert.False(SegmentHitsBox(at, s_mount, min, max), $"{when}: a runner stands between the camera and the mount");
            }
        }

        AssertChasePose(name, clip, clip.Length);
    }

    [Theory]
    [MemberData(nameof(Returns))]
    public void A_move_leaves_the_chase_place_and_comes_back_to_it(string name)
    {
        AnimationClip clip = Clip(name);
        AssertChasePose(name, clip, 0f);
        AssertChasePose(name, clip, clip.Length);
    }

    [Theory]
    [MemberData(nameof(Openings))]
    [MemberData(nameof(Returns))]
    [InlineData(ClipNames.CamAnimation17_RaceComplete)]
    [InlineData(ClipNames.CamAnimation18_RaceComplete2)]
    public void Every_move_is_smooth(string name)
    {
        AnimationClip clip = Clip(name);
        const float dt = 1f / 60f;

        // Slow motion's move plays while time runs at half speed: on screen it goes half as fast as its clip's own clock.
        float onScreen = name == ClipNames.CamAnimation9_Slow ? 0.5f : 1f;
        (Vector3 at, Vector3 angles) = Pose(clip, 0f);
        for (float t = dt; t <= clip.Length; t += dt)
        {
            (Vector3 nextAt, Vector3 nextAngles) = Pose(clip, t);
            // Distance over one frame turned into units a second: a step of 0.5 units is 30 and
            // passes, while 0.75 is 45 and fails. For the slow-motion clip the step may be twice
            // as long.
            float speed = onScreen * Vector3.Distance(at, nextAt) / dt;
            // Compares the raw Euler angles, so a curve that jumps from 359 to 1 degree counts as
            // a turn of 358 degrees in one frame and fails. Curves must run on past 360 instead of
            // wrapping.
            float turn = onScreen * Vector3.Distance(angles, nextAngles) / dt;
            Assert.True(speed < 45f, $"{name} at {t:0.00} s moves at {speed:0} units a second");
            Assert.True(turn < 300f, $"{name} at {t:0.00} s turns at {turn:0} degrees a second");
            (at, angles) = (nextAt, nextAngles);
        }
    }

    private static void AssertChasePose(string name, AnimationClip clip, float t)
    {
        (Vector3 at, Vector3 angles) = Pose(clip, t);
        Assert.True(Vector3.Distance(at, CameraClips.ChasePosition) < 1e-3f, $"{name} at {t} s is at {at}, not the chase place");
        // The angles are compared as plain numbers, so 360 does not pass for 0 even though both
        // look the same way.
        Assert.True(Vector3.Distance(angles, CameraClips.ChaseAngles) < 0.05f, $"{name} at {t} s looks along {angles}, not the chase look");
    }

    /// <summary>
    /// Single throws when a name is missing or used twice, so clip names must be unique within the
    /// race camera's set.
    /// </summary>
    private static AnimationClip Clip(string name) => CameraClips.RaceCamera.Single(c => c.Name == name);

    private static (Vector3 At, Vector3 Angles) Pose(AnimationClip clip, float t)
    {
        // An empty path means the curve moves the animated object itself and not a child. Each of
        // the six properties must have exactly one such curve, or Single throws.
        float Read(string property) => clip.Curves.Single(c => c.Path.Length == 0 && c.Property == property).Curve.Evaluate(t);
        return (new Vector3(Read(AnimatedProperties.LocalPositionX), Read(AnimatedProperties.LocalPositionY), Read(AnimatedProperties.LocalPositionZ)),
            new Vector3(Read(AnimatedProperties.LocalEulerAnglesX), Read(AnimatedProperties.LocalEulerAnglesY), Read(AnimatedProperties.LocalEulerAnglesZ)));
    }

    /// <summary>
    /// The comparisons are strict, so a point lying on a face is outside.
    /// </summary>
    private static bool Inside(Vector3 p, Vector3 min, Vector3 max) =>
        p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y && p.Z > min.Z && p.Z < max.Z;

    // The slab test: does the segment from a to b pass through the box?
    private static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        Vector3 d = b - a;
        // Enter and leave bound the part of the segment that lies within the slabs seen so far, as
        // fractions from 0 at a to 1 at b. Starting at 0 and 1 keeps hits beyond either end from
        // counting.
        float enter = 0f;
        float leave = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = a[axis];
            float v = d[axis];
            // The segment runs along this slab, so dividing by v would be meaningless. It is
            // either between the two faces for its whole length or misses the box.
            if (MathF.Abs(v) < 1e-6f)
            {
                if (o < min[axis] || o > max[axis])
                {
                    return false;
                }

                continue;
            }

            float t0 = (min[axis] - o) / v;
            float t1 = (max[axis] - o) / v;
            // Min and Max put the two crossings in order, whichever way the segment runs. From 0
            // to 10 with faces at 4 and 6 it enters at 0.4 and leaves at 0.6, and in the opposite
            // direction the same two values arise in swapped order.
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            leave = MathF.Min(leave, MathF.Max(t0, t1));
            // The spans of two axes do not overlap, so the segment is never within all the slabs
            // at once. Equal values pass, so a mere touch counts as a hit.
            if (enter > leave)
            {
                return false;
            }
        }

        return true;
    }
}
