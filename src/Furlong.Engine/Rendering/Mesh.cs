using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Triangle geometry held as plain arrays, ready for any renderer.
/// </summary>
/// <remarks>
/// Winding: a triangle's front is the side <c>Vector3.Cross(b - a, c - a)</c> points to; seen
/// from there, in the game's left-handed space (+X right, +Y up, +Z forward), its corners run
/// clockwise. Mirroring Z into raylib's right-handed space leaves them clockwise on screen, so
/// the renderer swaps the last two indices of every triangle when it uploads a mesh (raylib
/// culls clockwise faces). Builders and tests only ever rely on the cross-product rule.
/// The arrays may be edited in place (same lengths); call <see cref="MarkChanged"/> afterwards
/// so the bounds follow and a renderer knows to refresh its GPU copy. A mesh its maker marks
/// <see cref="MarkDrawOnly">draw-only</see> (baked scenery, which nothing reads again but the
/// renderer) may have its arrays let go once a renderer holds them (<see cref="LetGoOfArrays"/>).
/// </remarks>
public sealed class Mesh
{
    /// <summary>
    /// Most vertices one mesh may hold. raylib draws with 16-bit indices and 0xFFFF is kept
    /// free because some GL paths treat it as the primitive-restart index.
    /// </summary>
    public const int MaxVertices = ushort.MaxValue;

    public Mesh(string name, Vector3[] vertices, Vector3[] normals, Vector2[] uvs, Color[]? colors, int[] triangles)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(vertices);
        ArgumentNullException.ThrowIfNull(normals);
        ArgumentNullException.ThrowIfNull(uvs);
        ArgumentNullException.ThrowIfNull(triangles);
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Uvs = uvs;
        Colors = colors ?? WhiteColors(vertices.Length);
        Triangles = triangles;
        Validate();
        ComputeBounds();
        VertexCount = vertices.Length;
        TriangleCount = triangles.Length / 3;
    }

    public string Name { get; }

    public Vector3[] Vertices { get => Held(field); private set; }

    /// <summary>Unit normals, one per vertex.</summary>
    public Vector3[] Normals { get => Held(field); private set; }

    public Vector2[] Uvs { get => Held(field); private set; }

    /// <summary>Per-vertex colours; a renderer multiplies them with its material colour.</summary>
    public Color[] Colors { get => Held(field); private set; }

    /// <summary>Three vertex indices per triangle, wound as the class remarks say.</summary>
    public int[] Triangles { get => Held(field); private set; }

    public int VertexCount { get; }

    public int TriangleCount { get; }

    /// <summary>Its maker's word that nothing will read its arrays again but a renderer uploading it, whole and unchanged.</summary>
    public bool IsDrawOnly { get; private set; }

    /// <summary>False once the arrays are let go (<see cref="LetGoOfArrays"/>): the counts, bounds and name remain.</summary>
    public bool HoldsArrays { get; private set; } = true;

    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    public Vector3 BoundsSize => BoundsMax - BoundsMin;

    /// <summary>Goes up by one at every <see cref="MarkChanged"/>; a renderer keys its GPU copy on it.</summary>
    public int Version { get; private set; }

    /// <summary>Marks the mesh as only ever drawn, whole and unchanged, by a renderer: see <see cref="IsDrawOnly"/>.</summary>
    public Mesh MarkDrawOnly()
    {
        IsDrawOnly = true;
        return this;
    }

    /// <summary>
    /// A renderer holding the GPU copy of a draw-only mesh that never changed lets go of its arrays
    /// (about 48 bytes a vertex in the managed heap); reading them afterwards is a fault. False, and
    /// nothing let go, for any other mesh.
    /// </summary>
    public bool LetGoOfArrays()
    {
        if (!IsDrawOnly || Version != 0 || !HoldsArrays)
        {
            return false;
        }

        HoldsArrays = false;
        Vertices = [];
        Normals = [];
        Uvs = [];
        Colors = [];
        Triangles = [];
        return true;
    }

    /// <summary>Call after editing the arrays in place: checks them, recomputes the bounds and bumps <see cref="Version"/>.</summary>
    public void MarkChanged()
    {
        Validate();
        ComputeBounds();
        Version++;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private T[] Held<T>(T[] array) => HoldsArrays
        ? array
        : throw new InvalidOperationException($"Mesh '{Name}' was drawn and let go of its arrays; it cannot be read or changed.");

    private static Color[] WhiteColors(int count)
    {
        var colors = new Color[count];
        Array.Fill(colors, Color.White);
        return colors;
    }

    private void Validate()
    {
        int n = Vertices.Length;
        if (n > MaxVertices)
        {
            throw new ArgumentException($"Mesh '{Name}' has {n} vertices; at most {MaxVertices} fit 16-bit indices. Split it (MeshCombiner does).");
        }

        if (Normals.Length != n || Uvs.Length != n || Colors.Length != n)
        {
            throw new ArgumentException(
                $"Mesh '{Name}': {n} vertices but {Normals.Length} normals, {Uvs.Length} uvs and {Colors.Length} colours; all must match.");
        }

        if (Triangles.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {Triangles.Length} triangle indices is not a multiple of three.");
        }

        for (int t = 0; t < Triangles.Length; t += 3)
        {
            int a = Triangles[t], b = Triangles[t + 1], c = Triangles[t + 2];
            if ((uint)a >= (uint)n || (uint)b >= (uint)n || (uint)c >= (uint)n)
            {
                throw new ArgumentException($"Mesh '{Name}': triangle {t / 3} ({a}, {b}, {c}) points past its {n} vertices.");
            }

            if (a == b || b == c || a == c)
            {
                throw new ArgumentException($"Mesh '{Name}': triangle {t / 3} ({a}, {b}, {c}) repeats a vertex.");
            }
        }
    }

    private void ComputeBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsMin = BoundsMax = Vector3.Zero;
            return;
        }

        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }

        BoundsMin = min;
        BoundsMax = max;
    }
}
