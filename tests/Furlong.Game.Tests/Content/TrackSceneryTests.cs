/*
 * Checks the built race track as geometry: its number of parts, the ground under the lanes, a
 * clear running corridor, ground that faces up, the finish arch and the advert boards. The scenery
 * is built once into a static list that the tests only read, and most pick their meshes from it by
 * name through Meshes. The ground test looks straight down with HighestSurfaceBelow, which asks
 * HeightInTriangle about each triangle. The corridor test instead measures each vertex against the
 * oval with DistanceFromTheOval.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Tests.Content;

public class TrackSceneryTests
{
    private static readonly IReadOnlyList<TrackSceneryPart> s_parts = TrackScenery.Build();

    [Fact]
    public void The_whole_track_costs_at_most_twenty_draw_calls()
    {
        // Each part counts as one draw call; the lower bound of 1 makes an empty build fail too.
        Assert.InRange(s_parts.Count, 1, 20);
        Assert.Contains(s_parts, p => p.Surface == TrackSurface.ScrollingBoard);
        Assert.Contains(s_parts, p => p.Surface == TrackSurface.Water);
    }

    [Fact]
    public void Every_lane_has_ground_underfoot_at_the_runners_height_all_the_way_round()
    {
        var ground = Meshes("TrackDirt", "Bridge");
        var points = TrackLayout.Waypoints;
        for (int i = 0; i < points.Length; i++)
        {
            var here = points[i];
            // The remainder closes the loop, so the last waypoint is paired with the first.
            var next = points[(i + 1) % points.Length];
            // Y is left out so that a slope neither tilts nor shortens the sideways lane offset.
            var along = Vector3.Normalize(new Vector3(next.X - here.X, 0f, next.Z - here.Z));
            var side = new Vector3(along.Z, 0f, -along.X);
            // 0 is the waypoint itself and 0.5 the middle of the chord, where it strays farthest
            // from a curved bend.
            foreach (float t in (float[])[0f, 0.5f])
            {
                // The follower runs the chord; its lanes are square to it.
                var onChord = Vector3.Lerp(here, next, t);
                foreach (float lane in (float[])[-TrackLayout.LaneOffset, 0f, TrackLayout.LaneOffset])
                {
                    var foot = onChord + side * lane;
                    // Looking down from 1 above the foot still finds ground that is slightly too
                    // high, and leaves out surfaces farther overhead.
                    float? surface = HighestSurfaceBelow(ground, foot + new Vector3(0f, 1f, 0f));
                    Assert.True(surface.HasValue, $"nothing under lane {lane} at waypoint {i} + {t}");
                    Assert.True(MathF.Abs(surface!.Value - foot.Y) < 0.1f,
                        $"lane {lane} at waypoint {i} + {t}: ground at {surface} under a runner at {foot.Y}");
                }
            }
        }
    }

    [Fact]
    public void Nothing_stands_in_the_runners_way()
    {
        foreach (var part in s_parts)
        {
            foreach (var v in part.Mesh.Vertices)
            {
                float offset = DistanceFromTheOval(v, out float surface);
                // The 0.1 margins let the dirt's own edge and surface pass; anything 4.5 or more
                // above the surface is clear of the runners.
                bool inCorridor = offset < TrackLayout.DirtHalfWidth - 0.1f && v.Y > surface + 0.1f && v.Y < surface + 4.5f;
                Assert.False(inCorridor, $"{part.Mesh.Name}: a vertex at {v} stands in the running corridor");
            }
        }
    }

    [Theory]
    [InlineData("TrackDirt")]
    [InlineData("TrackLaneLines")]
    [InlineData("InfieldGrass")]
    [InlineData("OuterGrass")]
    [InlineData("PondWater")]
    public void Ground_faces_the_sky(string name)
    {
        foreach (var mesh in Meshes(name))
        {
            for (int t = 0; t < mesh.TriangleCount; t++)
            {
                var a = mesh.Vertices[mesh.Triangles[3 * t]];
                // The corner order decides the sign: (0,0,0), (0,0,1), (1,0,1) gives (0,1,0),
                // which faces up. A triangle with no area gives zero and fails.
                var n = Vector3.Cross(mesh.Vertices[mesh.Triangles[3 * t + 1]] - a, mesh.Vertices[mesh.Triangles[3 * t + 2]] - a);
                Assert.True(n.Y > 0f, $"{name}: triangle {t} near {a} faces {n}");
            }
        }
    }

    [Fact]
    public void The_finish_arch_spans_the_track_at_the_line()
    {
        var arch = Assert.Single(Meshes("FinishArch"));
        var line = TrackLayout.FinishLinePosition;

        Assert.True(arch.BoundsMin.X < line.X - TrackLayout.RailOffset && arch.BoundsMax.X > line.X + TrackLayout.RailOffset,
            $"arch from x {arch.BoundsMin.X} to {arch.BoundsMax.X}");
        Assert.InRange(arch.BoundsCenter.Z, line.Z - 1f, line.Z + 1f);
    }

    [Fact]
    public void Each_board_shows_one_advert_row_across_its_whole_face()
    {
        var boards = Assert.Single(Meshes("TrackBoards"));
        for (int t = 0; t < boards.TriangleCount; t++)
        {
            var uvs = Enumerable.Range(0, 3).Select(k => boards.Uvs[boards.Triangles[3 * t + k]]).ToArray();
            float low = uvs.Min(uv => uv.Y), high = uvs.Max(uv => uv.Y);
            int row = (int)MathF.Round(low * TrackBoards.AdvertRows);
            // With four rows, a low v of 0.5 is row 2, so the triangle must span exactly 0.5 to
            // 0.75.
            Assert.True(MathF.Abs(low - row / 4f) < 1e-5f && MathF.Abs(high - (row + 1) / 4f) < 1e-5f, $"board triangle {t} spans v {low}–{high}");
            Assert.True(uvs.Max(uv => uv.X) - uvs.Min(uv => uv.X) > 1f, $"board triangle {t}: u does not run along the board");
        }
    }

    /// <summary>
    /// A name matches whole or when followed by a space: "TrackDirt" takes "TrackDirt 2" but not
    /// "TrackDirtEdge".
    /// </summary>
    private static List<Mesh> Meshes(params string[] names) =>
        [.. s_parts.Select(p => p.Mesh).Where(m => names.Any(n => m.Name == n || m.Name.StartsWith(n + " ", StringComparison.Ordinal)))];

    private static float? HighestSurfaceBelow(List<Mesh> meshes, Vector3 from)
    {
        float? best = null;
        foreach (var mesh in meshes)
        {
            for (int t = 0; t < mesh.TriangleCount; t++)
            {
                var a = mesh.Vertices[mesh.Triangles[3 * t]];
                var b = mesh.Vertices[mesh.Triangles[3 * t + 1]];
                var c = mesh.Vertices[mesh.Triangles[3 * t + 2]];
                // The pattern also drops the null of a triangle that misses the point, so best
                // stays null when nothing lies below.
                if (HeightInTriangle(from.X, from.Z, a, b, c) is float y && y <= from.Y && (best is null || y > best))
                {
                    best = y;
                }
            }
        }

        return best;
    }

    /// <summary>The height of the triangle's plane above (x, z), if (x, z) lies inside its footprint.</summary>
    private static float? HeightInTriangle(float x, float z, Vector3 a, Vector3 b, Vector3 c)
    {
        // Twice the signed area of the footprint; near zero the triangle is upright or degenerate,
        // and dividing by it would be meaningless.
        float det = (b.X - a.X) * (c.Z - a.Z) - (c.X - a.X) * (b.Z - a.Z);
        if (MathF.Abs(det) < 1e-9f)
        {
            return null;
        }

        // u and v are the weights of b and c. For a (0,0,0), b (1,2,0), c (0,4,1) and the point
        // (0.25, 0.5) they are 0.25 and 0.5, so the height is 0.5 + 2 = 2.5.
        float u = ((x - a.X) * (c.Z - a.Z) - (c.X - a.X) * (z - a.Z)) / det;
        float v = ((b.X - a.X) * (z - a.Z) - (x - a.X) * (b.Z - a.Z)) / det;
        // Negative, so it widens the triangle a little and a point on an edge shared by two
        // triangles is not lost to rounding.
        const float slack = -1e-4f;
        return u >= slack && v >= slack && u + v <= 1f - slack ? a.Y + u * (b.Y - a.Y) + v * (c.Y - a.Y) : null;
    }

    /// <summary>
    /// Sideways distance of a point from the oval's centre line, worked out from the oval's own
    /// shape (two straights at x = 0 and x = −2R, half circles between), and the running
    /// surface's height beside it.
    /// </summary>
    private static float DistanceFromTheOval(Vector3 p, out float surface)
    {
        var path = TrackLayout.Centreline;
        float r = TrackLayout.BendRadius;
        float zLow = path.HomeStraightStart.Z, zHigh = zLow + TrackLayout.StraightLength;
        surface = 0f;
        if (p.Z >= zLow && p.Z <= zHigh)
        {
            float home = MathF.Abs(p.X), back = MathF.Abs(p.X + 2f * r);
            // Only the back straight reads an elevation, measured from its start at zHigh towards
            // lower z; elsewhere the surface stays 0.
            if (back < home)
            {
                surface = TrackLayout.Elevation(path.BackStraightStart + (zHigh - p.Z));
            }

            return MathF.Min(home, back);
        }

        var centre = p.Z > zHigh ? path.FirstBendCentre : path.SecondBendCentre;
        // With a radius of 50, points 47 and 53 from the bend's centre are both 3 off the line.
        return MathF.Abs(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(centre.X, centre.Z)) - r);
    }
}
