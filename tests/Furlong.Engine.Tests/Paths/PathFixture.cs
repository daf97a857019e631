/*
 * Builds a regular polygon of waypoints and a follower set on it, and collects the indices the
 * follower reports. Construct it inside the TestScene.Start callback, so that its objects belong
 * to the test scene.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Paths;

namespace Furlong.Engine.Tests.Paths;

/// <summary>A closed path of equal sides on a circle in the ground plane, and a follower on it.</summary>
internal sealed class PathFixture
{
    public PathFixture(int waypoints, float radius, float speed)
    {
        Path = new GameObject("Path").Transform;
        for (int i = 0; i < waypoints; i++)
        {
            float angle = i * MathF.Tau / waypoints;
            var point = new GameObject($"wp{i}", Path);
            point.Transform.Position = new Vector3(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
        }

        // The side is the straight chord, not the arc: 10 points at radius 20 give about 12.36. At
        // least two waypoints are needed here.
        Side = Vector3.Distance(Path.GetChild(0).Position, Path.GetChild(1).Position);
        var runner = new GameObject("Runner");
        Follower = runner.AddComponent<PathFollower>();
        Follower.Path = Path;
        Follower.Speed = speed;
        // Subscribing before a frame has run means no early waypoint is missed.
        Follower.WaypointReached += (_, index) => Reached.Add(index);
    }

    public Transform Path { get; }

    public float Side { get; }

    public PathFollower Follower { get; }

    public List<int> Reached { get; } = new();

    public Vector3 Waypoint(int i) => Path.GetChild(i).Position;
}
