using System.Globalization;
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Content.Models;
using Furlong.Game.Race.Opponents;
using Furlong.Game.Race.Player;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Scenes.Parts;

/// <summary>
/// Runners that keep the player company instead of racing it: each rides a smoothing follower
/// behind a path follower of its own and, once the player has passed it, leapfrogs a few
/// waypoints ahead so it comes into view again. Two quick runners in the side lanes wear one of
/// the six opponent groups, drawn per runner; the shadow wears the player's own mount in a new
/// colour every time it comes back, and its crash body is the older handler. Neither counts laps
/// or crosses the finish line's count.
/// </summary>
public static class LeapfrogRunners
{
    /// <summary>Waypoints a leapfrog moves a runner here: into sight ahead, not half a lap away.</summary>
    public const int SceneShift = 5;

    // Speed, lane and starting waypoint of the two quick runners, a little slower than a mount at its normal speed.
    private static readonly (float Speed, int Lane, int Start)[] s_quick = [(43f, Lanes.Left, 6), (44.5f, Lanes.Right, 8)];

    private const float ShadowSpeed = 45.5f;
    private const int ShadowStart = 11;

    public static IReadOnlyList<LeapfrogRunner> Build(Transform path, PathFollower player, RaceSceneOptions options)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(options);
        var runners = new List<LeapfrogRunner>();
        for (int i = 0; i < s_quick.Length; i++)
        {
            runners.Add(Quick(path, player, options, i));
        }

        runners.Add(Shadow(path, player, options));
        return runners;
    }

    private static Opponent_AI_NewQuaq Quick(Transform path, PathFollower player, RaceSceneOptions options, int index)
    {
        (float speed, int lane, int start) = s_quick[index];
        string name = "QuickRunner" + (index + 1).ToString(CultureInfo.InvariantCulture);
        (PathFollower mover, GameObject root, GameObject body, GameObject dust) = Frame(path, name, options);

        // Each look waits on the body with its own stride; the chooser shows one of them.
        OpponentChooser chooser = body.AddComponent<OpponentChooser>();
        var groups = new GameObject[HorseLooks.OpponentGroups.Count];
        for (int g = 0; g < groups.Length; g++)
        {
            groups[g] = OpponentLooks.Model<OppQuadBikeColorManagerCS>(body, "OpponentGroup" + (g + 1).ToString(CultureInfo.InvariantCulture),
                HorseLooks.OpponentGroups[g], mover, options.OpponentStartDelay).Model;
            groups[g].SetActive(false);
        }

        (chooser.OpponentGroup1, chooser.OpponentGroup2, chooser.OpponentGroup3, chooser.OpponentGroup4, chooser.OpponentGroup5, chooser.OpponentGroup6) =
            (groups[0], groups[1], groups[2], groups[3], groups[4], groups[5]);

        var ray = new GameObject(name + "Ray", body.Transform);
        ray.Transform.LocalPosition = new Vector3(0f, 0f, OpponentRunners.RayForward);

        Opponent_AI_NewQuaq runner = root.AddComponent<Opponent_AI_NewQuaq>();
        Wire(runner, mover, player, body, speed, lane, start);
        runner.raycastObject = ray;
        GroundEffects.GallopDust(dust, mover);
        return runner;
    }

    private static Opponent_AI_CS Shadow(Transform path, PathFollower player, RaceSceneOptions options)
    {
        (PathFollower mover, GameObject root, GameObject body, GameObject dust) = Frame(path, "ShadowRunner", options);
        var models = new GameObject[5];
        var colours = new OppCarColorManagerCS[5];
        for (int m = 0; m < models.Length; m++)
        {
            OpponentLooks.Look look = OpponentLooks.Model<OppCarColorManagerCS>(body, "OppCar" + (m + 1).ToString(CultureInfo.InvariantCulture),
                HorseLooks.PlayerMount(m + 1), mover, options.OpponentStartDelay);
            models[m] = look.Model;
            colours[m] = (OppCarColorManagerCS)look.Cloth;
        }

        Opponent_AI_CS runner = root.AddComponent<Opponent_AI_CS>();
        Wire(runner, mover, player, body, ShadowSpeed, Lanes.Right, ShadowStart);
        (runner.OppCar1, runner.OppCar2, runner.OppCar3, runner.OppCar4, runner.OppCar5) = (models[0], models[1], models[2], models[3], models[4]);
        (runner.ColManCar1, runner.ColManCar2, runner.ColManCar3, runner.ColManCar4, runner.ColManCar5) = (colours[0], colours[1], colours[2], colours[3], colours[4]);

        OppOnCrashCS crash = body.AddComponent<OppOnCrashCS>();
        crash.ParentAI = runner;
        crash.ParentMover = root.GetComponent<ObjectFollowCS>();
        GroundEffects.GallopDust(dust, mover);
        return runner;
    }

    // The mover on the path, the runner's root on a smoothing follower behind it, and the body
    // (its first child, what the mount runs into) with its dust, shown with the others' at 4 s.
    private static (PathFollower, GameObject, GameObject, GameObject) Frame(Transform path, string name, RaceSceneOptions options)
    {
        var moverObject = new GameObject(name + "Mover");
        PathFollower mover = moverObject.AddComponent<PathFollower>();
        mover.Path = path;
        mover.StartDelay = options.OpponentStartDelay;

        var root = new GameObject(name) { Tag = Tags.Opponent };
        root.AddComponent<ObjectFollowCS>().Object_To_Follow = moverObject;

        var body = new GameObject(name + "Body", root.Transform) { Tag = Tags.Opponent };
        Rigidbody rigidbody = body.AddComponent<Rigidbody>();
        rigidbody.IsKinematic = true;
        rigidbody.UseGravity = false;
        BoxCollider collider = body.AddComponent<BoxCollider>();
        collider.IsTrigger = true;
        collider.Size = new Vector3(1.2f, 2.6f, 2.8f);
        collider.Center = new Vector3(0f, 1.5f, 0f);
        var dust = new GameObject(name + "Dust", body.Transform);
        return (mover, root, body, dust);
    }

    private static void Wire(LeapfrogRunner runner, PathFollower mover, PathFollower player, GameObject body, float speed, int lane, int start)
    {
        runner.Mover = mover;
        runner.PlayerMover = player;
        runner.MyMoverTransform = mover.Transform;
        runner.StartingPoint = start;
        runner.NormalSpeed = speed;
        runner.CarLane = lane;
        runner.ForwardShiftValue = SceneShift;
        runner.MyInnerBody = body.Transform;

        // The root starts where its follower does, not at the world's origin.
        runner.Transform.Position = mover.GetWaypoint(start);
    }
}
