/*
 * Sets up a finish line that tests can send runners through in an order they choose. The
 * constructor builds the zone, the player and the opponents inside the ScreenRig's scene, with all
 * runners parked 200 units down the track. A test calls Open first, because the zone's collider
 * starts disabled, and then Cross once for each runner, so the order of calls is the finishing
 * order.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Physics;
using Furlong.Game.Common;
using Furlong.Game.Race;

namespace Furlong.Game.Tests.Race;

/// <summary>The finish zone at the origin with the race screen controller, and runners that are put through it.</summary>
public sealed class FinishLineRig : IDisposable
{
    private static readonly Vector3 s_away = new(0f, 0f, 200f);

    public FinishLineRig(int levelNumber, int opponents = 5, string sceneName = "TestRace", string? dataDirectory = null)
    {
        // Filled through a local because a get-only property cannot be assigned inside a lambda;
        // Opponents then takes the same list.
        var runners = new List<GameObject>();
        Screens = new ScreenRig(sceneName, dataDirectory: dataDirectory, extra: gm =>
        {
            var zone = new GameObject("FinishLine");
            BoxCollider box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(16f, 6f, 2f);
            box.Enabled = false;
            Line = zone.AddComponent<eliminator>();
            Line.level_Number = levelNumber;
            Line.GMCS = gm;
            Player = Runner("Player", Tags.opp_p);
            for (int i = 0; i < opponents; i++)
            {
                runners.Add(Runner("Opponent" + i, Tags.opp_e));
            }
        });
        Opponents = runners;
    }

    public ScreenRig Screens { get; }

    public RaceTestHost Test => Screens.Test;

    public eliminator Line { get; private set; } = null!;

    public GameObject Player { get; private set; } = null!;

    public IReadOnlyList<GameObject> Opponents { get; }

    /// <summary>Runs until the zone is switched on.</summary>
    public FinishLineRig Open()
    {
        Test.UntilSceneTime(6.05);
        return this;
    }

    /// <summary>Puts the runner through the line: a frame in the zone, a frame well past it.</summary>
    public void Cross(GameObject runner)
    {
        // The runner is placed, not driven. Zone and runner are each 2 long, so they overlap only
        // within 2 units of the origin, and 200 is well clear before the next runner comes.
        runner.Transform.Position = Vector3.Zero;
        Test.Frames(1);
        runner.Transform.Position = s_away;
        Test.Frames(1);
    }

    private static GameObject Runner(string name, string tag)
    {
        var runner = new GameObject(name) { Tag = tag };
        runner.Transform.Position = s_away;
        Rigidbody body = runner.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        runner.AddComponent<BoxCollider>().Size = new Vector3(1f, 2f, 2f);
        return runner;
    }

    public void Dispose() => Screens.Dispose();
}
