using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Scenes.Level;

/// <summary>The track of a race scene: the waypoint path and the baked scenery, with light and sky.</summary>
public static class RaceTrack
{
    public const string PathName = "TrackPath";

    /// <summary>
    /// The side of the ground cells the solid scenery is cut into. The software renderer pays for
    /// every triangle sent, in view or not, so the renderer must be able to skip what the race
    /// camera does not see. A draw costs about what 130 triangles do: 75-unit cells sent 14 % fewer
    /// triangles than 150-unit ones for 30 more draws a frame, and were faster; 50-unit ones were not.
    /// </summary>
    public const float SceneryCell = 75f;

    /// <summary>
    /// The crowd is cut finer, so that each piece switches between its near and far version
    /// (<see cref="TrackGrandstands.CrowdDetailDistance"/>) by its own distance from the eye.
    /// </summary>
    public const float CrowdCell = 20f;

    // The scenery is the same in every race: baked once per program run, shared by every race
    // scene (and the GPU copies with it), so a race builds without re-baking the whole track.
    private static readonly Lazy<IReadOnlyList<TrackSceneryPart>> s_scenery = new(BakeScenery);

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

    /// <summary>Bakes the scenery now if no one has yet (on any thread; a race built meanwhile waits for it).</summary>
    public static void PrepareScenery() => _ = s_scenery.Value;

    /// <summary>The scenery meshes and the sun; the scenery's one shared material is returned with the sun, for the scene's theme to colour.</summary>
    public static (Material Scenery, Light Sun) BuildScenery()
    {
        var scenery = new GameObject("TrackScenery");
        var white = new Material("TrackVertexColours", Color.White);
        Material adverts = Trackside.TrackAdverts.Build(scenery);
        IReadOnlyList<TrackSceneryPart> parts = s_scenery.Value;
        for (int i = 0; i < parts.Count; i++)
        {
            var piece = new GameObject(parts[i].Mesh.Name, scenery.Transform);
            MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
            renderer.Mesh = parts[i].Mesh;
            renderer.Material = parts[i].Surface == TrackSurface.ScrollingBoard ? adverts : white;
            renderer.IsStatic = true;
            if (parts[i].Surface == TrackSurface.CrowdNear)
            {
                renderer.MaxDrawDistance = TrackGrandstands.CrowdDetailDistance;
            }
            else if (parts[i].Surface == TrackSurface.CrowdFar)
            {
                renderer.MinDrawDistance = TrackGrandstands.CrowdDetailDistance;
            }
        }

        Trackside.WavingFlags.Build();
        Trackside.FinishBanner.Build();

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new System.Numerics.Vector3(50f, -30f, 0f);
        return (white, sun.AddComponent<Light>());
    }

    /// <summary>
    /// The solid scenery merged and cut into ground cells (see MeshChunker), the crowd in small
    /// pieces of each version; water and boards stay whole.
    /// </summary>
    private static List<TrackSceneryPart> BakeScenery()
    {
        var solid = new List<Mesh>();
        var near = new List<Mesh>();
        var far = new List<Mesh>();
        var baked = new List<TrackSceneryPart>();
        foreach (TrackSceneryPart part in TrackScenery.Build())
        {
            switch (part.Surface)
            {
                case TrackSurface.Opaque:
                    solid.Add(part.Mesh);
                    break;
                case TrackSurface.CrowdNear:
                    near.Add(part.Mesh);
                    break;
                case TrackSurface.CrowdFar:
                    far.Add(part.Mesh);
                    break;
                default:
                    baked.Add(part);
                    break;
            }
        }

        // The three are cut side by side; their order in the list stays.
        IReadOnlyList<Mesh>[] cut = new IReadOnlyList<Mesh>[3];
        Parallel.Invoke(
            () => cut[0] = MeshChunker.Chunk(solid, SceneryCell, "Scenery"),
            () => cut[1] = MeshChunker.Chunk(near, CrowdCell, "Crowd"),
            () => cut[2] = MeshChunker.Chunk(far, CrowdCell, "CrowdFar"));
        Add(cut[0], TrackSurface.Opaque);
        Add(cut[1], TrackSurface.CrowdNear);
        Add(cut[2], TrackSurface.CrowdFar);
        return baked;

        // The cells are drawn as they are and never read again: a window lets go of their arrays once they are uploaded.
        void Add(IReadOnlyList<Mesh> meshes, TrackSurface surface)
        {
            foreach (Mesh mesh in meshes)
            {
                baked.Add(new TrackSceneryPart(mesh.MarkDrawOnly(), surface));
            }
        }
    }
}
