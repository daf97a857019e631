using System.Numerics;
using Furlong.Engine.Animation;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Race;

/// <summary>Opponent runners as the race scenes build them: a root tagged "Opponent" with a follower and the runner, an inner body with a rigid body, a collider, the animation controller and a ray object at its front.</summary>
public static class RunnerRig
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string Run = "Run";
    public const string Jump = "Jump";

    /// <summary>A straight path of 101 waypoints, 2 units apart along Z.</summary>
    public static GameObject StraightPath(string name = "Path")
    {
        var path = new GameObject(name);
        for (int i = 0; i < 101; i++)
        {
            new GameObject("W" + i, path.Transform).Transform.LocalPosition = new Vector3(0f, 0f, 2f * i);
        }

        return path;
    }

    public static Opponent_AI_New Runner(GameObject path, int lane = 0, int start = 20, float speed = 60f, string name = "Opponent")
    {
        var root = new GameObject(name) { Tag = Tags.Opponent };
        PathFollower mover = root.AddComponent<PathFollower>();
        mover.Path = path.Transform;
        var body = new GameObject(name + "Body", root.Transform) { Tag = Tags.Opponent };
        Rigidbody rigid = body.AddComponent<Rigidbody>();
        rigid.IsKinematic = true;
        rigid.UseGravity = false;
        body.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 2f, 3f);
        EngineAnimation animation = body.AddComponent<EngineAnimation>();
        foreach (string clip in new[] { Idle, Walk, Run, Jump })
        {
            animation.AddClip(new AnimationClip(clip, WrapMode.Loop));
        }

        OpponentAnimationController legs = body.AddComponent<OpponentAnimationController>();
        legs.OppPathFollower = mover;
        legs.IdleAnimationName = Idle;
        legs.WalkAnimationName = Walk;
        legs.RunningAnimationName = Run;
        legs.JumpAnimationName = Jump;
        var ray = new GameObject(name + "Ray", body.Transform);
        ray.Transform.LocalPosition = new Vector3(0f, 0f, 2f);

        Opponent_AI_New runner = root.AddComponent<Opponent_AI_New>();
        runner.Mover = mover;
        runner.StartingPoint = start;
        runner.NormalSpeed = speed;
        runner.CarLane = lane;
        runner.MyInnerBody = body.Transform;
        runner.raycastObject = ray;
        runner.MyAnimController = legs;
        return runner;
    }

    /// <summary>A standing collider with a tag, at a world position.</summary>
    public static GameObject Block(string tag, Vector3 at)
    {
        var block = new GameObject(tag + "Block") { Tag = tag };
        block.Transform.Position = at;
        block.AddComponent<BoxCollider>().Size = new Vector3(3f, 3f, 0.5f);
        return block;
    }
}
