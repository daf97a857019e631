/*
 * Checks the life of a Mesh: what its constructor refuses, how edits to its arrays are announced,
 * and when it may drop those arrays. A mesh lets go only if it was marked draw-only and has not
 * been changed since; after that its counts, bounds and name still answer, but touching its data
 * throws. The tests build small triangles directly, without a host.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public class MeshTests
{
    /// <summary>
    /// One triangle with bounds from (0, 0, 0) to (1, 1, 0). Tests spread it into a new array for
    /// each mesh, because a test that edits vertices in place must not alter the corners the others
    /// start from.
    /// </summary>
    private static readonly Vector3[] s_corners = [new(0, 0, 0), new(0, 1, 0), new(1, 0, 0)];

    [Fact]
    public void Edits_in_place_move_the_bounds_and_bump_the_version_on_MarkChanged()
    {
        var mesh = new Mesh("tri", [.. s_corners], new Vector3[3], new Vector2[3], null, [0, 1, 2]);
        int before = mesh.Version;

        // Writing an element runs no code in the mesh, so MarkChanged has to follow for the bounds
        // and version to catch up. The corner that reached x = 1 is the one moved, so the maximum
        // x must fall back to 0: bounds are worked out afresh, not merely widened.
        mesh.Vertices[2] = new Vector3(-4, 2, 5);
        mesh.MarkChanged();

        Assert.Equal(before + 1, mesh.Version);
        Assert.Equal(new Vector3(-4, 0, 0), mesh.BoundsMin);
        Assert.Equal(new Vector3(0, 2, 5), mesh.BoundsMax);
        Assert.All(mesh.Colors, c => Assert.Equal(Color.White, c));
    }

    [Fact]
    public void A_draw_only_mesh_lets_go_of_its_arrays_and_keeps_its_counts_bounds_and_name()
    {
        Mesh mesh = new Mesh("cell", [.. s_corners], new Vector3[3], new Vector2[3], null, [0, 1, 2]).MarkDrawOnly();

        Assert.True(mesh.LetGoOfArrays());
        Assert.False(mesh.HoldsArrays);
        Assert.Equal(("cell", 3, 1), (mesh.Name, mesh.VertexCount, mesh.TriangleCount));
        Assert.Equal((Vector3.Zero, new Vector3(1, 1, 0)), (mesh.BoundsMin, mesh.BoundsMax));
        // The second call returns false because there is nothing left to let go of.
        Assert.False(mesh.LetGoOfArrays());

        // Reading or changing it afterwards is a fault, said with the mesh named.
        Action[] reads = [() => _ = mesh.Vertices, () => _ = mesh.Normals, () => _ = mesh.Uvs, () => _ = mesh.Colors, () => _ = mesh.Triangles, mesh.MarkChanged];
        foreach (Action read in reads)
        {
            Assert.Contains("'cell'", Assert.Throws<InvalidOperationException>(read).Message);
        }
    }

    [Theory]
    [InlineData("not marked draw-only", false, false)]
    [InlineData("draw-only but changed since it was made", true, true)]
    public void Any_other_mesh_keeps_its_arrays(string why, bool drawOnly, bool changed)
    {
        var mesh = new Mesh("m", [.. s_corners], new Vector3[3], new Vector2[3], null, [0, 1, 2]);
        if (drawOnly)
        {
            mesh.MarkDrawOnly();
        }

        if (changed)
        {
            // The order matters: the change comes after the draw-only mark, and it alone is enough
            // to make the mesh keep its arrays.
            mesh.MarkChanged();
        }

        Assert.False(mesh.LetGoOfArrays(), why);
        Assert.True(mesh.HoldsArrays, why);
        Assert.Equal(s_corners, mesh.Vertices);
    }

    /// <summary>
    /// Each row breaks one rule. With three vertices the valid indices are 0 to 2, so 3 is the
    /// first one past the end. The meshes are wrapped in functions so that the constructor throws
    /// inside the assertion, not while the rows are being listed.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> BrokenMeshes() => new()
    {
        { "fewer normals than vertices", () => new Mesh("m", [.. s_corners], new Vector3[2], new Vector2[3], null, [0, 1, 2]) },
        { "fewer colours than vertices", () => new Mesh("m", [.. s_corners], new Vector3[3], new Vector2[3], new Color[1], [0, 1, 2]) },
        { "index past the end", () => new Mesh("m", [.. s_corners], new Vector3[3], new Vector2[3], null, [0, 1, 3]) },
        { "negative index", () => new Mesh("m", [.. s_corners], new Vector3[3], new Vector2[3], null, [0, -1, 2]) },
        { "repeated corner", () => new Mesh("m", [.. s_corners], new Vector3[3], new Vector2[3], null, [0, 2, 2]) },
        { "loose index", () => new Mesh("m", [.. s_corners], new Vector3[3], new Vector2[3], null, [0, 1, 2, 1]) },
        { "too many vertices", () => new Mesh("m", new Vector3[Mesh.MaxVertices + 1], new Vector3[Mesh.MaxVertices + 1],
            new Vector2[Mesh.MaxVertices + 1], null, [0, 1, 2]) },
    };

    [Theory]
    [MemberData(nameof(BrokenMeshes))]
    public void Broken_data_is_refused_with_the_mesh_named(string name, Func<Mesh> build)
    {
        var error = Assert.Throws<ArgumentException>(build);
        Assert.Contains("'m'", error.Message, StringComparison.Ordinal);
        _ = name;
    }
}
