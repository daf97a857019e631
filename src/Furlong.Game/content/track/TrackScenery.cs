namespace Furlong.Game.Content.Track;

/// <summary>
/// All static scenery of a race scene, baked into a few meshes: every opaque piece is one
/// draw call per mesh (a few more if a piece passes the vertex limit and is split).
/// </summary>
public static class TrackScenery
{
    public static IReadOnlyList<TrackSceneryPart> Build()
    {
        var parts = new List<TrackSceneryPart>();
        Add(TrackDirt.Build(), TrackSurface.Opaque);
        Add(TrackLaneLines.Build(), TrackSurface.Opaque);
        Add(TrackRails.Build(), TrackSurface.Opaque);
        Add(TrackGrass.BuildInfield(), TrackSurface.Opaque);
        Add(TrackGrass.BuildOuter(), TrackSurface.Opaque);
        Add(TrackPond.BuildBasin(), TrackSurface.Opaque);
        Add(TrackPond.BuildWater(), TrackSurface.Water);
        Add(TrackBridge.Build(), TrackSurface.Opaque);
        Add(TrackGrandstands.Build(), TrackSurface.Opaque);
        (IReadOnlyList<Engine.Rendering.Mesh> crowdNear, IReadOnlyList<Engine.Rendering.Mesh> crowdFar) = TrackGrandstands.BuildCrowd();
        Add(crowdNear, TrackSurface.CrowdNear);
        Add(crowdFar, TrackSurface.CrowdFar);
        Add(TrackTrees.Build(), TrackSurface.Opaque);
        Add(TrackFlags.Build(), TrackSurface.Opaque);
        Add(TrackBoards.BuildFrames(), TrackSurface.Opaque);
        Add(TrackBoards.BuildFaces(), TrackSurface.ScrollingBoard);
        Add(TrackFinishArch.Build(), TrackSurface.Opaque);
        return parts;

        void Add(IReadOnlyList<Engine.Rendering.Mesh> meshes, TrackSurface surface)
        {
            foreach (var mesh in meshes)
            {
                parts.Add(new TrackSceneryPart(mesh, surface));
            }
        }
    }
}
