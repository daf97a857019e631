/*
 * Covers the two steps of GpuUploadPlan: Prepare works out the cells for the meshes drawn in a
 * scene, and Take hands them over once, or builds them on the spot when none are waiting. Data
 * from both ways is compared array by array. The scene must be loaded before Prepare, which goes
 * by its renderers, and a draw-only mesh may give up its arrays there, so its later Take depends
 * on the prepared cells.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Rendering;
using Furlong.Rendering;

namespace Furlong.Tests.Desktop;

/// <summary>The vertex data worked out ahead for a scene's uploads is the data an upload would work out itself.</summary>
public sealed class GpuUploadPlanTests
{
    [Fact]
    public void A_prepared_part_is_taken_once_and_matches_what_is_made_on_the_spot()
    {
        using var host = new GameHost();
        Mesh field = MeshBuilder.Plane(new Vector2(600f, 400f), 40, 40, Color.Green);
        Mesh box = MeshBuilder.Box(2f, Color.Red);
        host.Scenes.LoadNow("ground", _ =>
        {
            // The field is large enough to be cut into cells, while the box stays in one piece.
            foreach (Mesh mesh in (Mesh[])[field, box])
            {
                MeshRenderer renderer = new GameObject(mesh.Name).AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Material = new Material(mesh.Name, Color.White);
            }
        });

        GpuUploadPlan.Prepare(host.Scenes.Active, weldFlat: true);
        GpuUploadPlan.Cell[] prepared = GpuUploadPlan.Take(field, 0, field.TriangleCount, weld: true, textured: false);
        // The same request again finds nothing waiting, since the first call took the prepared
        // cells away, so this result is built from the mesh.
        GpuUploadPlan.Cell[] fresh = GpuUploadPlan.Take(field, 0, field.TriangleCount, weld: true, textured: false);

        // Two different arrays show that the second call did work of its own; otherwise the
        // comparison below would set the data against itself.
        Assert.NotSame(prepared, fresh);
        Assert.Equal(GpuCells.Split(field, 0, field.TriangleCount).Count, prepared.Length);
        Assert.Equal(fresh.Length, prepared.Length);
        for (int i = 0; i < fresh.Length; i++)
        {
            Assert.Equal(fresh[i].Triangles, prepared[i].Triangles);
            Assert.Equal(fresh[i].Centre, prepared[i].Centre);
            Assert.Equal(fresh[i].Data.Positions, prepared[i].Data.Positions);
            Assert.Equal(fresh[i].Data.Colors, prepared[i].Data.Colors);
            Assert.Equal(fresh[i].Data.Indices, prepared[i].Data.Indices);
        }

        Assert.Single(GpuUploadPlan.Take(box, 0, box.TriangleCount, weld: true, textured: false));
    }

    [Fact]
    public void Corners_at_zero_and_minus_zero_weld_as_one()
    {
        // Two triangles of one flat square; the shared corners differ only in the sign of zero.
        var mesh = new Mesh("square",
            [new Vector3(0f, 0f, 0f), new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 1f), new Vector3(-0f, 0f, -0f), new Vector3(1f, 0f, 1f), new Vector3(1f, 0f, 0f)],
            [.. Enumerable.Repeat(Vector3.UnitY, 6)],
            new Vector2[6],
            null,
            [0, 1, 2, 3, 4, 5]);

        GpuMeshData data = GpuMeshData.Build(mesh, 0, 2, weldFlat: true, keepUvs: false);

        // Six corners lie at four places. Zero and minus zero compare equal but differ in their
        // bits, so a weld keyed on raw bits would leave five.
        Assert.Equal(4, data.VertexCount);
    }

    [Fact]
    public void A_draw_only_part_lets_go_of_its_arrays_once_prepared_and_its_cells_wait_for_any_later_scene()
    {
        using var host = new GameHost();
        // Four meshes tell the cases apart: draw-only and drawn in one way, its twin that keeps
        // its arrays and is in no scene, draw-only but drawn both with and without a texture, and
        // one not marked at all.
        Mesh cell = MeshBuilder.Plane(new Vector2(600f, 400f), 40, 40, Color.Green).MarkDrawOnly();
        Mesh twin = MeshBuilder.Plane(new Vector2(600f, 400f), 40, 40, Color.Green);
        Mesh twoWays = MeshBuilder.Box(2f, Color.Red).MarkDrawOnly();
        Mesh plain = MeshBuilder.Box(3f, Color.Blue);
        host.Scenes.LoadNow("race", _ =>
        {
            Draw(cell, textured: false);
            Draw(twoWays, textured: false);
            Draw(twoWays, textured: true);
            Draw(plain, textured: false);
        });

        GpuUploadPlan.Prepare(host.Scenes.Active, weldFlat: true);

        // Only the mesh that is marked draw-only and drawn in a single way may drop its arrays.
        Assert.False(cell.HoldsArrays);
        Assert.True(twoWays.HoldsArrays, "a mesh asked for in two ways would need its arrays for the other");
        Assert.True(plain.HoldsArrays);

        // The menu's scene between two races prepares its own parts; the cell's stay until taken,
        // as the window with the draw-only flat shader or the plain one asks for them.
        host.Scenes.LoadNow("menu", _ => Draw(MeshBuilder.Box(1f, Color.White), textured: false));
        GpuUploadPlan.Prepare(host.Scenes.Active, weldFlat: true);
        // This asks for weld: false although the cells were prepared welded. With the arrays gone
        // nothing else can be built, so the prepared cells come back whatever the flag says.
        GpuUploadPlan.Cell[] taken = GpuUploadPlan.Take(cell, 0, cell.TriangleCount, weld: false, textured: false);
        // The twin has the same shape and still holds its arrays, so it gives the welded data that
        // the cells taken above must equal.
        GpuUploadPlan.Cell[] fresh = GpuUploadPlan.Take(twin, 0, twin.TriangleCount, weld: true, textured: false);

        Assert.Equal(fresh.Length, taken.Length);
        for (int i = 0; i < fresh.Length; i++)
        {
            Assert.Equal(fresh[i].Data.Positions, taken[i].Data.Positions);
            Assert.Equal(fresh[i].Data.Indices, taken[i].Data.Indices);
        }

        // Adds an object that draws the mesh to the scene being loaded. The texture, or the lack
        // of one, makes the two ways in which a mesh can be asked for.
        static void Draw(Mesh mesh, bool textured)
        {
            MeshRenderer renderer = new GameObject(mesh.Name).AddComponent<MeshRenderer>();
            renderer.Mesh = mesh;
            renderer.Material = new Material(mesh.Name, Color.White) { Texture = textured ? ProceduralTexture.Checker(Color.White, Color.Black, 2, 4) : null };
        }
    }
}
