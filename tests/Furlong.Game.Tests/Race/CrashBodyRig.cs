/*
 * Builds one opponent for crash tests and hands back its parts as fixed references. The root
 * carries the path follower and the runner, while its child carries the rigid body, trigger box,
 * clips and crash handler. The two halves are joined through MyInnerBody on the runner and
 * ParentAI on the handler, so both must point at the same opponent.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Content.Clips;
using Furlong.Game.Race.Opponents;
using EngineAnimation = Furlong.Engine.Animation.Animation;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// A standing opponent whose first child is a crash body: a rigid body and a trigger box like the
/// race's, the stumble clips, the crash handler and a dust object beneath it.
/// </summary>
public sealed class CrashBodyRig
{
    public required Opponent_AI_New Runner { get; init; }

    public required GameObject Body { get; init; }

    public required OppOnCrashNew Crash { get; init; }

    public required GameObject Dust { get; init; }

    /// <summary>
    /// Looked up again on each read; the result is not null because Build adds the component to
    /// Body.
    /// </summary>
    public EngineAnimation Animation => Body.GetComponent<EngineAnimation>()!;

    public Rigidbody Rigid => Body.GetComponent<Rigidbody>()!;

    public static CrashBodyRig Build(int lane, bool hideDust = true, bool kinematic = true)
    {
        GameObject path = RunnerRig.StraightPath();
        var root = new GameObject("Opponent") { Tag = Tags.Opponent };
        PathFollower mover = root.AddComponent<PathFollower>();
        mover.Path = path.Transform;
        var body = new GameObject("CrashBody", root.Transform) { Tag = Tags.Opponent };
        Rigidbody rigid = body.AddComponent<Rigidbody>();
        rigid.IsKinematic = kinematic;
        // With gravity off the body does not fall, even when a test asks for a non-kinematic one.
        rigid.UseGravity = false;
        BoxCollider box = body.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1.2f, 2.6f, 2.8f);
        EngineAnimation animation = body.AddComponent<EngineAnimation>();
        // No clip starts by itself, so one seen playing was started by a call.
        animation.PlayAutomatically = false;
        OpponentCrashClips.AddTo(animation);
        var dust = new GameObject("Dust", body.Transform);
        var ray = new GameObject("Ray", body.Transform);
        // The box reaches 2.8 / 2 = 1.4 ahead of its center, so with that center at the body's
        // origin the ray object sits 0.6 in front of it.
        ray.Transform.LocalPosition = new Vector3(0f, 0f, 2f);

        Opponent_AI_New runner = root.AddComponent<Opponent_AI_New>();
        runner.Mover = mover;
        runner.StartingPoint = 20;
        runner.NormalSpeed = 0f;
        runner.CarLane = lane;
        runner.MyInnerBody = body.Transform;
        runner.raycastObject = ray;

        OppOnCrashNew crash = body.AddComponent<OppOnCrashNew>();
        crash.ParentAI = runner;
        crash.DeactivateTyreDirt = hideDust;
        crash.TyreDirt = dust;
        return new CrashBodyRig { Runner = runner, Body = body, Crash = crash, Dust = dust };
    }
}
