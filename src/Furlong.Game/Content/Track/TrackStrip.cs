using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>
/// Lays surfaces along the track as grids in track coordinates: rows at distances along the
/// centre line, columns at sideways offsets. Every cell gets its own four vertices and its own
/// colour, which gives the faceted, patchwork look.
/// </summary>
internal static class TrackStrip
{
    /// <summary>Triangles smaller than this (square units) are rounding slivers where a grid pinches, not ground.</summary>
    private const float SliverArea = 1e-3f;

    /// <summary>
    /// Writes the grid, facing up whichever way the rows and columns run;
    /// <paramref name="height"/> gives each corner's height and
    /// <paramref name="color"/> each cell's colour (row, column). Cells that pinch to a point,
    /// as at the centre of a bend, lose the collapsed triangle.
    /// </summary>
    public static void AddSurface(MeshWriter writer, IReadOnlyList<float> rows, IReadOnlyList<float> columns,
        Func<float, float, float> height, Func<int, int, Color> color)
    {
        var path = TrackLayout.Centreline;
        int cells = Math.Max(0, rows.Count - 1) * Math.Max(0, columns.Count - 1);
        writer.Reserve(cells * 4, cells * 2);
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            for (int c = 0; c + 1 < columns.Count; c++)
            {
                // Forward then right is the upward side: Cross(forward, right) = +Y. A grid whose
                // rows or columns run backwards is walked the other way round.
                bool backwards = (rows[r + 1] - rows[r]) * (columns[c + 1] - columns[c]) < 0f;
                int c0 = backwards ? c + 1 : c, c1 = backwards ? c : c + 1;
                var a = Corner(rows[r], columns[c0]);
                var b = Corner(rows[r + 1], columns[c0]);
                var cc = Corner(rows[r + 1], columns[c1]);
                var d = Corner(rows[r], columns[c1]);
                var n = Vector3.Cross(b - a, cc - a) + Vector3.Cross(cc - a, d - a);
                if (n.LengthSquared() < 1e-12f)
                {
                    continue;
                }

                n = Vector3.Normalize(n);
                var tint = color(r, c);
                int ia = writer.AddVertex(a, n, new Vector2(columns[c0], rows[r]), tint);
                int ib = writer.AddVertex(b, n, new Vector2(columns[c0], rows[r + 1]), tint);
                int ic = writer.AddVertex(cc, n, new Vector2(columns[c1], rows[r + 1]), tint);
                int id = writer.AddVertex(d, n, new Vector2(columns[c1], rows[r]), tint);
                writer.AddTriangleUnlessDegenerate(ia, ib, ic, SliverArea);
                writer.AddTriangleUnlessDegenerate(ia, ic, id, SliverArea);
            }
        }

        Vector3 Corner(float s, float offset)
        {
            var p = path.PointAt(s) + path.RightAt(s) * offset;
            p.Y = height(s, offset);
            return p;
        }
    }

    /// <summary>
    /// A bar of square section that follows the track at a sideways offset and a height above
    /// the running surface: rails and their like. Each face of each span is flat.
    /// </summary>
    public static void AddBar(MeshWriter writer, IReadOnlyList<float> rows, float offset, float height, float width, float thickness, Color top,
        Color side)
    {
        var path = TrackLayout.Centreline;
        float hw = width * 0.5f, ht = thickness * 0.5f;
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            float s0 = rows[r], s1 = rows[r + 1];
            var up = Vector3.UnitY;
            var o0 = Centre(s0);
            var o1 = Centre(s1);
            var r0 = path.RightAt(s0);
            var r1 = path.RightAt(s1);
            // Corners of the section: right/left, top/bottom.
            var tl0 = o0 - r0 * hw + up * ht; var tr0 = o0 + r0 * hw + up * ht; var bl0 = o0 - r0 * hw - up * ht; var br0 = o0 + r0 * hw - up * ht;
            var tl1 = o1 - r1 * hw + up * ht; var tr1 = o1 + r1 * hw + up * ht; var bl1 = o1 - r1 * hw - up * ht; var br1 = o1 + r1 * hw - up * ht;
            writer.AddFlatQuad(tl0, tl1, tr1, tr0, top);
            writer.AddFlatQuad(tr0, tr1, br1, br0, side);
            writer.AddFlatQuad(bl0, bl1, tl1, tl0, side);
            writer.AddFlatQuad(br0, br1, bl1, bl0, side);
        }

        Vector3 Centre(float s) => path.PointAt(s) + path.RightAt(s) * offset + Vector3.UnitY * (TrackLayout.Elevation(s) + height);
    }
}
