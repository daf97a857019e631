/*
 * Builds a fixed, repeatable scene for the engine benchmarks, which pass Build to the scene loader
 * as a delegate. It lays the waypoints under one path object, makes two clips that the seven
 * horses share, then adds the runners, the standing horse and the colliders, placing the track
 * pieces through OnLoop. Horse and JointPath must agree on the joint hierarchy, because the clips
 * address joints by path. The clip names also tie the scene to GaitSwitcher, which cross-fades by
 * them.
 */
using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Engine.Scenes;

namespace Furlong.Bench;

/// <summary>
/// A race's worth of motion: six runners on path followers round a 101-waypoint loop, each
/// with a kinematic body, a look-ahead ray and an animated horse; a seventh horse standing;
/// 300 colliders in all (the runners, 40 hurdles of three rods, a frame and a jump sensor,
/// 60 pick-up triggers and 34 rails).
/// </summary>
internal static class MotionScene
{
    public const string Run = "run";
    public const string Walk = "walk";
    /// <summary>
    /// Horse and both clip builders loop to this count, so joints and curves stay matched; the run
    /// clip adds one curve for height, 21 in all.
    /// </summary>
    public const int Joints = 20;
    public const int Waypoints = 101;

    public static void Build(Scene scene)
    {
        Transform path = new GameObject("Path").Transform;
        for (int i = 0; i < Waypoints; i++)
        {
            // Dividing by the count puts the last waypoint at t = 100/101, one step short of the
            // first, so the closed loop has no doubled point.
            new GameObject($"wp{i}", path).Transform.Position = OnLoop(i / (float)Waypoints, 0f);
        }

        AnimationClip run = RunClip();
        AnimationClip walk = WalkClip();
        for (int r = 0; r < 6; r++)
        {
            var runner = new GameObject($"runner{r}");
            var follower = runner.AddComponent<PathFollower>();
            follower.Path = path;
            follower.Speed = 55f + r;
            // Starts the runners three waypoints apart, at 0, 3, 6 and so on to 15.
            follower.SetCurrentPoint(r * 3);
            runner.AddComponent<Rigidbody>().IsKinematic = true;
            var capsule = runner.AddComponent<CapsuleCollider>();
            capsule.Direction = 2;
            capsule.Center = new Vector3(0f, 1f, 0f);
            runner.AddComponent<LookAhead>();
            Horse(runner.Transform, run, walk);
        }

        var standing = new GameObject("standing");
        standing.Transform.Position = new Vector3(0f, 0f, -20f);
        Horse(standing.Transform, run, walk);

        for (int h = 0; h < 40; h++)
        {
            // The half step puts hurdles at t = 0.0125, 0.0375 and on to 0.9875. Each brings five
            // colliders, which makes the scene's total 6 + 40 * 5 + 60 + 34 = 300.
            Hurdle(OnLoop((h + 0.5f) / 40f, 0f));
        }

        for (int p = 0; p < 60; p++)
        {
            var pickUp = new GameObject($"pickup{p}");
            pickUp.Transform.Position = OnLoop((p + 0.25f) / 60f, 0f) + new Vector3(0f, 1f, 0f);
            var sphere = pickUp.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
        }

        for (int r = 0; r < 34; r++)
        {
            var rail = new GameObject($"rail{r}");
            // Pushing outward by 8 widens the half-axes to 68 and 208, which keeps the rails'
            // centres off the waypoint line.
            rail.Transform.Position = OnLoop(r / 34f, 8f) + new Vector3(0f, 0.5f, 0f);
            rail.AddComponent<BoxCollider>().Size = new Vector3(0.3f, 1f, 10f);
        }
    }

    /// <summary>A point on a stadium-shaped loop (straights along Z), pushed outward by <paramref name="outward"/>.</summary>
    private static Vector3 OnLoop(float t, float outward)
    {
        // Traces an ellipse with half-axes of 60 on X and 200 on Z: t = 0 gives (60, 0, 0) and t =
        // 0.25 gives (0, 0, 200).
        float a = t * MathF.Tau;
        return new Vector3(MathF.Cos(a) * (60f + outward), 0f, MathF.Sin(a) * (200f + outward));
    }

    private static void Horse(Transform parent, AnimationClip run, AnimationClip walk)
    {
        // EnginePrimitives reaches the animation through GetChild(0) of a runner, so this must
        // stay the runner's first child.
        var model = new GameObject("Model", parent);
        Transform joint = model.Transform;
        for (int j = 0; j < Joints; j++)
        {
            // Four legs of five joints: each leg a chain under the model.
            Transform under = j % 5 == 0 ? model.Transform : joint;
            joint = new GameObject($"j{j}", under).Transform;
        }

        var legs = model.AddComponent<Furlong.Engine.Animation.Animation>();
        legs.AddClip(run);
        legs.AddClip(walk);
        model.AddComponent<GaitSwitcher>().Legs = legs;
    }

    private static AnimationClip RunClip()
    {
        var clip = new AnimationClip(Run, WrapMode.Loop);
        for (int j = 0; j < Joints; j++)
        {
            // The first and last keys are equal, so the loop closes without a jump; the middle key
            // rises with the joint number, from 25 to 44.
            clip.SetTransformCurve(JointPath(j), AnimatedProperties.LocalEulerAnglesX, new AnimationCurve().Key(0f, -30f).Key(0.2f, 25f + j).Key(0.4f, -30f));
        }

        clip.SetTransformCurve("", AnimatedProperties.LocalPositionY, new AnimationCurve().Key(0f, 0f).Key(0.2f, 0.25f).Key(0.4f, 0f));
        return clip;
    }

    private static AnimationClip WalkClip()
    {
        var clip = new AnimationClip(Walk, WrapMode.PingPong);
        for (int j = 0; j < Joints; j++)
        {
            // The curve only runs from -10 to 10; PingPong plays it back again, so a full swing
            // takes 1.6 seconds.
            clip.SetTransformCurve(JointPath(j), AnimatedProperties.LocalEulerAnglesX, AnimationCurve.Linear(0f, -10f, 0.8f, 10f));
        }

        return clip;
    }

    private static string JointPath(int j)
    {
        // Joint 7 falls in leg 1, so the path starts at j5 and grows to j5/j6/j7, the chain that
        // Horse builds.
        int leg = j / 5;
        string path = $"j{leg * 5}";
        for (int k = leg * 5 + 1; k <= j; k++)
        {
            path += $"/j{k}";
        }

        return path;
    }

    private static void Hurdle(Vector3 at)
    {
        var root = new GameObject("hurdle");
        root.Transform.Position = at;
        for (int r = 0; r < 3; r++)
        {
            var rod = new GameObject($"rod{r}", root.Transform);
            // The rods sit at heights 0.4, 0.7 and 1.0, inside the frame's box, which spans 0 to
            // 1.2.
            rod.Transform.LocalPosition = new Vector3(0f, 0.4f + 0.3f * r, 0f);
            rod.AddComponent<BoxCollider>().Size = new Vector3(10f, 0.1f, 0.1f);
            rod.AddComponent<Rigidbody>();
        }

        var frame = new GameObject("frame", root.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        frame.AddComponent<BoxCollider>().Size = new Vector3(10.5f, 1.2f, 0.2f);
        frame.AddComponent<Rigidbody>();
        var sensor = new GameObject("sensor", root.Transform);
        sensor.Transform.LocalPosition = new Vector3(0f, 2f, 3f);
        var box = sensor.AddComponent<BoxCollider>();
        box.Size = new Vector3(10f, 3f, 1f);
        box.IsTrigger = true;
    }
}
