/*
 * Compares the two versions of the grandstand crowd, detailed blocks near by and flat cards far
 * off, and checks how they swap with distance. The first two tests work on the built meshes alone,
 * counting triangles and matching vertices. The last one builds the scenery in a host and asks
 * each renderer whether it is drawn at distances around CrowdDetailDistance.
 */
using System.Numerics;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;
using Furlong.Game.Scenes.Level;

namespace Furlong.Game.Tests.Content;

public class CrowdTests
{
    [Fact]
    public void The_far_crowd_is_the_same_people_as_the_near_one_in_a_fraction_of_the_triangles()
    {
        (IReadOnlyList<Mesh> near, IReadOnlyList<Mesh> far) = TrackGrandstands.BuildCrowd();
        // Summed over all meshes, so the two versions may be split into meshes differently.
        int nearTriangles = near.Sum(m => m.TriangleCount);
        int farTriangles = far.Sum(m => m.TriangleCount);

        // Each block is four faces; its card is the one it turns to the track.
        Assert.Equal(nearTriangles, 4 * farTriangles);

        // Every card lies on the front of a block: same places, same colours.
        var fronts = new HashSet<(Vector3, Engine.Core.Color)>();
        foreach (Mesh mesh in near)
        {
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                // Place and colour are stored as one pair, so a card with the right place but
                // another person's colour is not found.
                fronts.Add((Round(mesh.Vertices[v]), mesh.Colors[v]));
            }
        }

        foreach (Mesh mesh in far)
        {
            for (int v = 0; v < mesh.VertexCount; v++)
            {
                Assert.Contains((Round(mesh.Vertices[v]), mesh.Colors[v]), fronts);
            }
        }
    }

    [Fact]
    public void The_stands_themselves_carry_no_crowd()
    {
        (IReadOnlyList<Mesh> near, _) = TrackGrandstands.BuildCrowd();
        int stands = TrackGrandstands.Build().Sum(m => m.TriangleCount);
        // The limit is a quarter of the near crowd, which by the four-to-one ratio is the size of
        // the whole far crowd. Stands with people still built into them would go over it.
        Assert.True(stands < near.Sum(m => m.TriangleCount) / 4, $"the stands alone are {stands} triangles");
    }

    [Fact]
    public void In_a_race_exactly_one_version_of_each_piece_of_crowd_is_drawn_at_any_distance()
    {
        using var host = new GameHost();
        host.Scenes.LoadNow("track", _ => RaceTrack.BuildScenery());
        MeshRenderer[] renderers = [.. host.Scenes.Active.Tracked<MeshRenderer>()];
        // The space at the end of the prefix matters: without it, names that begin with CrowdFar
        // would land in this group as well.
        MeshRenderer[] near = [.. renderers.Where(r => r.Name.StartsWith("Crowd ", StringComparison.Ordinal))];
        MeshRenderer[] far = [.. renderers.Where(r => r.Name.StartsWith("CrowdFar ", StringComparison.Ordinal))];
        // Assert.All passes on an empty collection, so a renamed crowd would otherwise go
        // unnoticed.
        Assert.NotEmpty(near);
        Assert.NotEmpty(far);

        float d = TrackGrandstands.CrowdDetailDistance;
        // Samples both sides of the switch and the switch itself. At exactly d the far version is
        // drawn and the near one is not, so there is neither a gap nor a double.
        foreach (float distance in (float[])[0f, d - 0.01f, d, d + 0.01f, 5000f])
        {
            Assert.All(near, r => Assert.Equal(distance < d, r.IsDrawnAt(distance)));
            Assert.All(far, r => Assert.Equal(distance >= d, r.IsDrawnAt(distance)));
        }

        // The rest of the track is drawn at any distance.
        Assert.All(renderers.Except(near).Except(far), r => Assert.True(r.IsDrawnAt(0f) && r.IsDrawnAt(5000f), r.Name));
    }

    /// <summary>
    /// Rounds to three decimals so that tiny float differences between the two builds do not break
    /// the exact match in the set.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
