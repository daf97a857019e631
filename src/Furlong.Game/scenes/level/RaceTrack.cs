using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;

namespace Furlong.Game.scenes.level;

/// <summary>The track of a race scene: the waypoint path and the baked scenery, with light and sky.</summary>
public static class RaceTrack
{
    public const string PathName = "TrackPath";

    /// <summary>Builds the path object whose 101 children, in order, are the waypoints; index 0 is the lap and finish line.</summary>
    public static Transform BuildPath()
    {
        var path = new GameObject(PathName);
        System.Numerics.Vector3[] points = TrackLayout.Waypoints;
        for (int i = 0; i < points.Length; i++)
        {
            var waypoint = new GameObject("Waypoint" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), path.Transform);
            waypoint.Transform.Position = points[i];
        }

        return path.Transform;
    }

    /// <summary>The scenery meshes, the sun and the scene's look.</summary>
    public static void BuildScenery()
    {
        var scenery = new GameObject("TrackScenery");
        var white = new Material("TrackVertexColours", Color.White);
        IReadOnlyList<TrackSceneryPart> parts = TrackScenery.Build();
        for (int i = 0; i < parts.Count; i++)
        {
            var piece = new GameObject(parts[i].Mesh.Name, scenery.Transform);
            MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = parts[i].Mesh;
            renderer.Material = white;
            renderer.IsStatic = true;
        }

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new System.Numerics.Vector3(50f, -30f, 0f);
        sun.AddComponent<Light>();
    }
}
