using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Trackside;

/// <summary>
/// Spectators along the home straight's inside rail, either side of the finish line, in groups;
/// how many of the places are filled is the theme's crowd density. <see cref="RailCheer"/> makes
/// them cheer.
/// </summary>
public static class RailCrowd
{
    /// <summary>How far from the centre line the crowd stands: just inside the inside rail.</summary>
    public const float Offset = -9.3f;

    /// <summary>Where along the straight the groups stand, measured from the finish line.</summary>
    public const float From = -110f;
    public const float To = 70f;
    public const float GroupStep = 6.5f;

    /// <summary>A group is drawn only this near: beyond it a few people are under a handful of pixels.</summary>
    public const float DrawDistance = 110f;

    public static RailCheer Build(float density, IReadOnlyList<Transform> runners)
    {
        ArgumentNullException.ThrowIfNull(runners);
        var root = new GameObject("RailCrowd");
        RailCheer cheer = root.AddComponent<RailCheer>();
        var material = new Material("RailCrowd", Color.White);
        var picker = new ContentRandom(0x8A11);
        float line = TrackLayout.WaypointDistance(TrackLayout.FinishLineWaypoint);
        var groups = new List<MeshRenderer>();
        var calm = new List<Mesh>();
        var cheering = new List<Mesh>();
        int kind = 0;
        for (float s = From; s <= To; s += GroupStep)
        {
            // The same places are filled in every run of a theme: a fixed sequence, not the race's.
            if (picker.NextFloat() >= density)
            {
                continue;
            }

            float at = line + s;
            Vector3 foot = TrackLayout.CentrelinePoint(at) + (TrackLayout.Centreline.RightAt(at) * Offset);
            Vector3 along = TrackLayout.Centreline.TangentAt(at);
            var group = new GameObject("SpectatorGroup", root.Transform);
            group.Transform.Position = foot;
            // Local Z runs along the rail, local −X looks at the track (to the right of the inside).
            group.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
            (Mesh still, Mesh loud) = RailCrowdGroups.Group(kind++);
            MeshRenderer renderer = group.AddComponent<MeshRenderer>();
            renderer.Mesh = still;
            renderer.Material = material;
            renderer.MaxDrawDistance = DrawDistance;
            groups.Add(renderer);
            calm.Add(still);
            cheering.Add(loud);
        }

        cheer.Groups = [.. groups];
        cheer.Calm = [.. calm];
        cheer.Cheering = [.. cheering];
        cheer.Runners = [.. runners];
        return cheer;
    }
}
