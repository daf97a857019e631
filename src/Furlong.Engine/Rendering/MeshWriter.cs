using System.Numerics;
using Furlong.Engine.Core;

namespace Furlong.Engine.Rendering;

/// <summary>
/// Collects vertices and triangles one by one and turns them into a <see cref="Mesh"/>.
/// The building block of every procedural shape; used at set-up, never per frame.
/// </summary>
public sealed class MeshWriter
{
    private readonly List<Vector3> _vertices;
    private readonly List<Vector3> _normals;
    private readonly List<Vector2> _uvs;
    private readonly List<Color> _colors;
    private readonly List<int> _triangles;

    public MeshWriter()
        : this(0, 0)
    {
    }

    /// <summary>A writer with room for this many vertices and triangles before it has to grow (big scenery is baked at its size in one go).</summary>
    public MeshWriter(int vertexCapacity, int triangleCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(vertexCapacity);
        ArgumentOutOfRangeException.ThrowIfNegative(triangleCapacity);
        _vertices = new List<Vector3>(vertexCapacity);
        _normals = new List<Vector3>(vertexCapacity);
        _uvs = new List<Vector2>(vertexCapacity);
        _colors = new List<Color>(vertexCapacity);
        _triangles = new List<int>(triangleCapacity * 3);
    }

    public int VertexCount => _vertices.Count;

    /// <summary>Makes room for this many more vertices and triangles, so that a big surface written in one go does not copy itself as it grows.</summary>
    public void Reserve(int vertices, int triangles)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(vertices);
        ArgumentOutOfRangeException.ThrowIfNegative(triangles);
        _vertices.EnsureCapacity(_vertices.Count + vertices);
        _normals.EnsureCapacity(_normals.Count + vertices);
        _uvs.EnsureCapacity(_uvs.Count + vertices);
        _colors.EnsureCapacity(_colors.Count + vertices);
        _triangles.EnsureCapacity(_triangles.Count + triangles * 3);
    }

    public int TriangleCount => _triangles.Count / 3;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _vertices.Add(position);
        _normals.Add(normal);
        _uvs.Add(uv);
        _colors.Add(color);
        return _vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color.White);

    /// <summary>Adds a triangle whose front is the side <c>Cross(b - a, c - a)</c> points to.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>Adds a triangle unless its corners (nearly) coincide or lie on one line, as at a pole or a pinched end.</summary>
    public void AddTriangleUnlessDegenerate(int a, int b, int c) => AddTriangleUnlessDegenerate(a, b, c, 5e-7f);

    /// <summary>
    /// Adds a triangle unless its area is below <paramref name="minimumArea"/>; large surfaces pass
    /// a larger floor, since rounding leaves slivers of no size but arbitrary facing where they pinch.
    /// </summary>
    public void AddTriangleUnlessDegenerate(int a, int b, int c, float minimumArea)
    {
        var p = _vertices[a];
        if (Vector3.Cross(_vertices[b] - p, _vertices[c] - p).Length() * 0.5f > minimumArea)
        {
            AddTriangle(a, b, c);
        }
    }

    public Vector3 PositionOf(int index) => _vertices[index];

    /// <summary>Adds the quad a-b-c-d as the triangles (a, b, c) and (a, c, d).</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// Adds a flat quad with its own four vertices; corners in front-face order
    /// (clockwise as seen from the front). The normal comes from the corners.
    /// </summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a) + Vector3.Cross(c - a, d - a));
        int ia = AddVertex(a, normal, uvA, color);
        int ib = AddVertex(b, normal, uvB, color);
        int ic = AddVertex(c, normal, uvC, color);
        int id = AddVertex(d, normal, uvD, color);
        AddQuad(ia, ib, ic, id);
    }

    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color) =>
        AddFlatQuad(a, b, c, d, color, new Vector2(0, 1), new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 1));

    /// <summary>Adds a flat triangle with its own three vertices.</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        int ia = AddVertex(a, normal, new Vector2(0, 0), color);
        int ib = AddVertex(b, normal, new Vector2(1, 0), color);
        int ic = AddVertex(c, normal, new Vector2(0, 1), color);
        AddTriangle(ia, ib, ic);
    }

    /// <summary>Copies a whole mesh in, moved by <paramref name="transform"/> and tinted.</summary>
    public void Append(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        var normalMatrix = NormalMatrix(transform);
        bool mirrored = transform.GetDeterminant() < 0f;
        int first = _vertices.Count;
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            var n = Vector3.TransformNormal(mesh.Normals[i], normalMatrix);
            float length = n.Length();
            AddVertex(Vector3.Transform(mesh.Vertices[i], transform), length > 0f ? n / length : n, mesh.Uvs[i], mesh.Colors[i] * tint);
        }

        var tris = mesh.Triangles;
        for (int t = 0; t < tris.Length; t += 3)
        {
            // A mirroring transform turns the front to the back; swapping two corners turns it back.
            if (mirrored)
            {
                AddTriangle(first + tris[t], first + tris[t + 2], first + tris[t + 1]);
            }
            else
            {
                AddTriangle(first + tris[t], first + tris[t + 1], first + tris[t + 2]);
            }
        }
    }

    /// <summary>A transformed, tinted copy of one mesh.</summary>
    internal static Mesh PlaceOnce(Mesh mesh, Matrix4x4 transform, Color tint)
    {
        var writer = new MeshWriter();
        writer.Append(mesh, transform, tint);
        return writer.ToMesh(mesh.Name);
    }

    public Mesh ToMesh(string name) =>
        new(name, [.. _vertices], [.. _normals], [.. _uvs], [.. _colors], [.. _triangles]);

    public void Clear()
    {
        _vertices.Clear();
        _normals.Clear();
        _uvs.Clear();
        _colors.Clear();
        _triangles.Clear();
    }

    /// <summary>The inverse transpose of the upper 3×3, which keeps normals upright under non-uniform scale.</summary>
    internal static Matrix4x4 NormalMatrix(Matrix4x4 transform)
    {
        var linear = transform with { M41 = 0, M42 = 0, M43 = 0 };
        return Matrix4x4.Invert(linear, out var inverse) ? Matrix4x4.Transpose(inverse) : linear;
    }
}
