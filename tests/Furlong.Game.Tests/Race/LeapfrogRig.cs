/*
 * Builds the small object tree that the leapfrog tests drive: two path followers share one
 * straight path, and a root object carrying the runner and its smoothing follower trails the
 * runner's mover. Build wires the references between them, hands the runner to an optional
 * callback, and returns the parts as one rig. AddModels has the shape of that callback and hangs
 * five models under the inner body.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Engine.Rendering;
using Furlong.Game.Common;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;

namespace Furlong.Game.Tests.Race;

/// <summary>
/// A leapfrogging runner as the scenes build one: a path follower's object, the runner's object
/// riding on it through a smoothing follower, an inner body in its lane; and the player's
/// follower. Both followers stand (speed 0) unless a test moves them.
/// </summary>
public sealed class LeapfrogRig<T>
    where T : LeapfrogRunner, new()
{
    public required T Runner { get; init; }

    public required PathFollower Mover { get; init; }

    public required PathFollower Player { get; init; }

    public required ObjectFollowCS Follow { get; init; }

    /// <summary>
    /// Reads the runner's inner body, which Build assigns before it creates the rig, so the value
    /// is set for a rig made there.
    /// </summary>
    public Transform Body => Runner.MyInnerBody!;

    public static LeapfrogRig<T> Build(int runnerAt, int playerAt, int lane = Lanes.Right, Action<T>? configure = null)
    {
        GameObject path = RunnerRig.StraightPath();
        var playerObject = new GameObject(ObjectNames.FirstCube);
        PathFollower player = playerObject.AddComponent<PathFollower>();
        player.Path = path.Transform;
        player.SetCurrentPoint(playerAt);

        var moverObject = new GameObject("RunnerMover");
        PathFollower mover = moverObject.AddComponent<PathFollower>();
        mover.Path = path.Transform;

        var root = new GameObject("Runner") { Tag = Tags.Opponent };
        ObjectFollowCS follow = root.AddComponent<ObjectFollowCS>();
        follow.Object_To_Follow = moverObject;
        var body = new GameObject("RunnerBody", root.Transform) { Tag = Tags.Opponent };
        Rigidbody rigid = body.AddComponent<Rigidbody>();
        rigid.IsKinematic = true;
        body.AddComponent<BoxCollider>().Size = new Vector3(1.2f, 2.6f, 2.8f);

        T runner = root.AddComponent<T>();
        runner.Mover = mover;
        runner.PlayerMover = player;
        runner.MyMoverTransform = moverObject.Transform;
        // Unlike the player's follower, the mover gets no SetCurrentPoint call here; its place on
        // the path is left to the runner, which works from StartingPoint.
        runner.StartingPoint = runnerAt;
        runner.NormalSpeed = 0f;
        runner.CarLane = lane;
        runner.MyInnerBody = body.Transform;
        // This runner type looks ahead from an object of its own, set 2 units in front of the body
        // and parented to it so that it shifts with the body's lane.
        if (runner is Opponent_AI_NewQuaq quick)
        {
            var ray = new GameObject("RunnerRay", body.Transform);
            ray.Transform.LocalPosition = new Vector3(0f, 0f, 2f);
            quick.raycastObject = ray;
        }

        // Runs last so that a test can override the defaults above, such as the zero NormalSpeed,
        // and so that AddModels finds MyInnerBody already set as the parent for its models.
        configure?.Invoke(runner);
        return new LeapfrogRig<T> { Runner = runner, Mover = mover, Player = player, Follow = follow };
    }

    /// <summary>The five shadow models with their colour choosers, for an <see cref="Opponent_AI_CS"/>.</summary>
    public static void AddModels(Opponent_AI_CS runner)
    {
        GameObject[] models = new GameObject[5];
        OppCarColorManagerCS[] colours = new OppCarColorManagerCS[5];
        for (int i = 0; i < 5; i++)
        {
            // Index i holds number i + 1, so models[0] is OppCar1; the tuple assignments below
            // depend on that order.
            models[i] = new GameObject("OppCar" + (i + 1), runner.MyInnerBody);
            models[i].AddComponent<MeshRenderer>().Material = new Material("Plain");
            colours[i] = models[i].AddComponent<OppCarColorManagerCS>();
            Materials.GiveSix(colours[i]);
        }

        (runner.OppCar1, runner.OppCar2, runner.OppCar3, runner.OppCar4, runner.OppCar5) = (models[0], models[1], models[2], models[3], models[4]);
        (runner.ColManCar1, runner.ColManCar2, runner.ColManCar3, runner.ColManCar4, runner.ColManCar5) = (colours[0], colours[1], colours[2], colours[3], colours[4]);
    }
}
