/*
 * Checks how game geometry is turned into raylib's: points and matrices through RaylibSpace, and
 * the vertex and index arrays that GpuMeshData.Build makes from a range of a mesh's triangles.
 * Mirroring one axis reverses the winding, so the build swaps two corners of each triangle;
 * AssertCornersKept follows that swap to compare each uploaded corner with its source. Position
 * reads a vertex back out of the flat float array. The tests work on plain arrays and matrices and
 * open no window.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Rendering;

namespace Furlong.Tests.Desktop;

/// <summary>The game's left-handed space goes into raylib's right-handed one by mirroring Z, once.</summary>
public sealed class RaylibSpaceTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 2f, 3f)]
    [InlineData(0f, 90f, 0f, 4f, -1f, 0.5f)]
    [InlineData(30f, 45f, 10f, -7f, 2f, 12f)]
    [InlineData(-80f, 200f, 45f, 100f, 0f, -350f)]
    public void A_point_placed_by_the_model_matrix_lands_where_the_game_puts_it_mirrored(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var t = GameObject.CreateTemplate("thing").Transform;
        t.LocalPosition = new Vector3(x, y, z);
        t.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        // With an uneven scale the order of scaling and rotating matters, so a matrix that mixed
        // them up would miss the point.
        t.LocalScale = new Vector3(2f, 0.5f, 1.5f);
        var local = new Vector3(0.3f, -1.2f, 2.5f);

        Vector3 inGame = t.TransformPoint(local);
        // raylib multiplies column vectors: p' = M p, i.e. the row-vector transform by Mᵀ.
        Matrix4x4 model = RaylibSpace.ModelMatrix(t.LocalToWorldMatrix);
        // System.Numerics transforms row vectors, hence the transpose. The local point is mirrored
        // before this transform and the game's result after its own, so both routes end in
        // raylib's space.
        Vector3 inRaylib = Vector3.Transform(RaylibSpace.ToRaylib(local), Matrix4x4.Transpose(model));

        // Both routes round differently. Near 350 neighbouring floats lie about 0.00003 apart, so
        // 0.001 leaves room for that.
        Assert.True(Vector3.Distance(RaylibSpace.ToRaylib(inGame), inRaylib) < 1e-3f, $"game {inGame} mirrored is not raylib {inRaylib}");
    }

    [Fact]
    public void Uploaded_triangles_face_outwards_counter_clockwise_as_raylib_keeps_them()
    {
        Mesh box = MeshBuilder.Box(new Vector3(2f, 1f, 3f));
        GpuMeshData data = GpuMeshData.Build(box, 0, box.TriangleCount, weldFlat: true, keepUvs: false);
        for (int t = 0; t < data.TriangleCount; t++)
        {
            Vector3 a = Position(data, data.Indices[t * 3]);
            Vector3 b = Position(data, data.Indices[t * 3 + 1]);
            Vector3 c = Position(data, data.Indices[t * 3 + 2]);
            // Right-handed: counter-clockwise seen from outside means the cross product points out.
            Vector3 facing = Vector3.Cross(b - a, c - a);
            Vector3 centre = (a + b + c) / 3f;
            // The triangle's centre serves as the outward direction, which holds for a convex
            // shape around the origin; a box placed elsewhere would need its own centre subtracted
            // first.
            Assert.True(Vector3.Dot(facing, centre) > 0f, $"triangle {t} faces inwards");
        }
    }

    [Theory]
    [InlineData("an untextured flat box shares its corners", true, false, 8)]
    [InlineData("a textured flat box keeps corners apart where their uvs differ", true, true, 20)]
    [InlineData("without the flat shader every face keeps its normals", false, false, 24)]
    public void Flat_faceted_meshes_are_welded_for_the_vertex_stage(string why, bool weldFlat, bool textured, int vertices)
    {
        Mesh box = MeshBuilder.Box(1f);
        GpuMeshData data = GpuMeshData.Build(box, 0, box.TriangleCount, weldFlat, textured);
        // Six faces of four corners make 24 vertices while normals count. Without normals only the
        // 8 positions are left, and uvs that differ at a shared position raise that to 20.
        Assert.True(vertices == data.VertexCount, $"{why}: {data.VertexCount} vertices");
        Assert.Equal(weldFlat, data.Flat);
        // Arrays that were not uploaded are empty, so comparing them would index out of range.
        AssertCornersKept(box, 0, data, normals: !weldFlat, uvs: textured);
        // What no shader reads is not uploaded: a flat part's normals, an untextured part's uvs.
        Assert.True(data.Normals.Length == (weldFlat ? 0 : data.VertexCount * 3), $"{why}: {data.Normals.Length} normal floats");
        Assert.True(data.Uvs.Length == (textured ? data.VertexCount * 2 : 0), $"{why}: {data.Uvs.Length} uv floats");
    }

    [Fact]
    public void Smooth_meshes_keep_their_normals_and_a_part_takes_only_its_own_vertices()
    {
        Mesh sphere = MeshBuilder.Sphere(1f, 12, 8);
        Assert.False(GpuMeshData.IsFlat(sphere, 0, sphere.TriangleCount));
        // weldFlat is only a request: a mesh with smooth normals is built with Flat false and
        // keeps them.
        GpuMeshData whole = GpuMeshData.Build(sphere, 0, sphere.TriangleCount, weldFlat: true, keepUvs: true);
        Assert.False(whole.Flat);
        AssertCornersKept(sphere, 0, whole, normals: true, uvs: true);

        Mesh box = MeshBuilder.Box(1f);
        // Triangles 2 and 3 make up one face, so they share two corners and need 4 vertices, not 6
        // and not the box's 24.
        GpuMeshData oneFace = GpuMeshData.Build(box, 2, 2, weldFlat: false, keepUvs: true);
        Assert.Equal(4, oneFace.VertexCount);
        AssertCornersKept(box, 2, oneFace, normals: true, uvs: true);
    }

    /// <summary>Every corner of every uploaded triangle carries its source corner's data, mirrored, with corners 1 and 2 swapped.</summary>
    private static void AssertCornersKept(Mesh mesh, int firstTriangle, GpuMeshData data, bool normals, bool uvs)
    {
        for (int i = 0; i < data.Indices.Length; i++)
        {
            int corner = i % 3;
            // i - corner is the triangle's first index; corner 0 stays, 1 reads 2 and 2 reads 1.
            // For i = 4 that is 4 - 1 + 2 = 5, and for i = 5 it is 5 - 2 + 1 = 4.
            int source = mesh.Triangles[firstTriangle * 3 + i - corner + (corner == 0 ? 0 : 3 - corner)];
            int v = data.Indices[i];
            Assert.Equal(RaylibSpace.ToRaylib(mesh.Vertices[source]), Position(data, v));
            Assert.Equal(RaylibSpace.ToRaylib(mesh.Colors[source]), new Raylib_cs.Color(data.Colors[v * 4], data.Colors[v * 4 + 1], data.Colors[v * 4 + 2], data.Colors[v * 4 + 3]));
            if (normals)
            {
                Assert.Equal(RaylibSpace.ToRaylib(mesh.Normals[source]), new Vector3(data.Normals[v * 3], data.Normals[v * 3 + 1], data.Normals[v * 3 + 2]));
            }

            if (uvs)
            {
                // Uvs are compared as they are, since the mirror applies to space and not to the
                // texture.
                Assert.Equal(mesh.Uvs[source], new Vector2(data.Uvs[v * 2], data.Uvs[v * 2 + 1]));
            }
        }
    }

    private static Vector3 Position(GpuMeshData data, int i) => new(data.Positions[i * 3], data.Positions[i * 3 + 1], data.Positions[i * 3 + 2]);
}
