using System.Collections.Concurrent;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>
/// All static scenery of a race scene, baked into a few meshes: every opaque piece is one
/// draw call per mesh (a few more if a piece passes the vertex limit and is split).
/// </summary>
public static class TrackScenery
{
    private static readonly Func<IReadOnlyList<TrackSceneryPart>>[] Pieces =
    [
        Of(TrackDirt.Build, TrackSurface.Opaque),
        Of(TrackLaneLines.Build, TrackSurface.Opaque),
        Of(TrackRails.Build, TrackSurface.Opaque),
        Of(TrackGrass.BuildInfield, TrackSurface.Opaque),
        Of(TrackGrass.BuildOuter, TrackSurface.Opaque),
        Of(TrackPond.BuildBasin, TrackSurface.Opaque),
        Of(TrackPond.BuildWater, TrackSurface.Water),
        Of(TrackBridge.Build, TrackSurface.Opaque),
        Of(TrackGrandstands.Build, TrackSurface.Opaque),
        Crowd,
        Of(TrackTrees.Build, TrackSurface.Opaque),
        Of(TrackFlags.Build, TrackSurface.Opaque),
        Of(TrackBoards.BuildFrames, TrackSurface.Opaque),
        Of(TrackBoards.BuildFaces, TrackSurface.ScrollingBoard),
        Of(TrackFinishArch.Build, TrackSurface.Opaque),
    ];

    /// <summary>
    /// The parts, piece by piece in the order above. Each piece is made from fixed numbers alone,
    /// so the pieces are made side by side on spare cores (together about a fifth of a second of
    /// work on one) and come out the same whichever core made which.
    /// </summary>
    public static IReadOnlyList<TrackSceneryPart> Build()
    {
        var made = new IReadOnlyList<TrackSceneryPart>[Pieces.Length];
        Parallel.ForEach(Partitioner.Create(0, Pieces.Length, 1), range =>
        {
            for (int i = range.Item1; i < range.Item2; i++)
            {
                made[i] = Pieces[i]();
            }
        });

        return [.. made.SelectMany(static piece => piece)];
    }

    private static Func<IReadOnlyList<TrackSceneryPart>> Of(Func<IReadOnlyList<Mesh>> build, TrackSurface surface) =>
        () => [.. build().Select(mesh => new TrackSceneryPart(mesh, surface))];

    private static IReadOnlyList<TrackSceneryPart> Crowd()
    {
        (IReadOnlyList<Mesh> near, IReadOnlyList<Mesh> far) = TrackGrandstands.BuildCrowd();
        return [.. near.Select(static m => new TrackSceneryPart(m, TrackSurface.CrowdNear)), .. far.Select(static m => new TrackSceneryPart(m, TrackSurface.CrowdFar))];
    }
}
