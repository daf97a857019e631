using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Rendering;

/// <summary>
/// Cuts a big mesh part into square cells of its own ground plane (X by Z, in the mesh's space)
/// so that the renderer culls each cell by itself. A scene may bake a whole track into one mesh
/// to save draw calls; on a software renderer the triangles cost more than the calls, so the
/// parts out of view must not be sent. Each triangle goes to the cell under its centre.
/// </summary>
internal static class GpuCells
{
    /// <summary>Parts with fewer triangles than this stay whole.</summary>
    public const int MinTriangles = 2048;

    /// <summary>The side of a cell; parts less than three cells across stay whole.</summary>
    public const float CellSize = 100f;

    public static bool ShouldSplit(Mesh mesh, int count) =>
        count >= MinTriangles && MathF.Max(mesh.BoundsSize.X, mesh.BoundsSize.Z) >= CellSize * 3f;

    /// <summary>The triangle numbers of each non-empty cell of triangles [first, first + count).</summary>
    public static List<int[]> Split(Mesh mesh, int first, int count)
    {
        var cells = new Dictionary<(int X, int Z), List<int>>();
        int[] tris = mesh.Triangles;
        Vector3 origin = mesh.BoundsMin;
        for (int t = first; t < first + count; t++)
        {
            Vector3 centre = (mesh.Vertices[tris[t * 3]] + mesh.Vertices[tris[t * 3 + 1]] + mesh.Vertices[tris[t * 3 + 2]]) / 3f;
            var cell = ((int)((centre.X - origin.X) / CellSize), (int)((centre.Z - origin.Z) / CellSize));
            if (!cells.TryGetValue(cell, out List<int>? list))
            {
                list = [];
                cells.Add(cell, list);
            }

            list.Add(t);
        }

        var result = new List<int[]>(cells.Count);
        foreach (List<int> list in cells.Values)
        {
            result.Add([.. list]);
        }

        return result;
    }

    /// <summary>A sphere around the given triangles, in the mesh's space.</summary>
    public static (Vector3 Centre, float Radius) Bounds(Mesh mesh, ReadOnlySpan<int> triangles)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        int[] tris = mesh.Triangles;
        foreach (int t in triangles)
        {
            for (int k = 0; k < 3; k++)
            {
                Vector3 v = mesh.Vertices[tris[t * 3 + k]];
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }

        return ((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);
    }
}
