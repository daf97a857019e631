/*
 * Tests the mesh builders by measuring the geometry they return instead of comparing it with
 * stored vertices. Closed shapes are checked through MeshChecks for sound triangles and normals,
 * enclosed volume and bounds; convex shapes and the torus are also checked face by face for
 * direction. The shape tables hold build functions, so each mesh is made inside the test that
 * measures it. The remaining tests cover planes, flat shading, averaged normals and the arguments
 * that must be refused.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Closed shapes: name, shape, the volume of the smooth solid it approximates, how much of it a
    /// faceted copy may lose, and its exact bounds.
    /// </summary>
    public static TheoryData<string, Func<Mesh>, double, double, Vector3, Vector3> ClosedShapes() => new()
    {
        { "box", () => MeshBuilder.Box(new Vector3(2, 3, 4)), 24.0, 0.0, new(-1, -1.5f, -2), new(1, 1.5f, 2) },
        { "sphere", () => MeshBuilder.Sphere(1f, 32, 16), 4.0 / 3.0 * Math.PI, 0.03, new(-1), new(1) },
        { "flat sphere", () => MeshBuilder.Sphere(1f, 8, 6, flat: true), 4.0 / 3.0 * Math.PI, 0.3, new(-1), new(1) },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 2f, 32), Math.PI * 0.25 * 2, 0.01, new(-0.5f, -1, -0.5f), new(0.5f, 1, 0.5f) },
        { "frustum", () => MeshBuilder.Cylinder(1f, 3f, 64, topRadius: 0.5f), Math.PI * 3 / 3 * (1 + 0.5 + 0.25), 0.005,
            new(-1, -1.5f, -1), new(1, 1.5f, 1) },
        { "cone", () => MeshBuilder.Cone(1f, 3f, 64), Math.PI * 3 / 3, 0.005, new(-1, -1.5f, -1), new(1, 1.5f, 1) },
        { "capsule", () => MeshBuilder.Capsule(0.5f, 3f, 32, 8), Math.PI * 0.25 * 2 + 4.0 / 3.0 * Math.PI * 0.125, 0.01,
            new(-0.5f, -1.5f, -0.5f), new(0.5f, 1.5f, 0.5f) },
        { "round capsule", () => MeshBuilder.Capsule(1f, 2f, 32, 8), 4.0 / 3.0 * Math.PI, 0.02, new(-1), new(1) },
        { "torus", () => MeshBuilder.Torus(2f, 0.5f, 48, 16), 2 * Math.PI * Math.PI * 2 * 0.25, 0.035, new(-2.5f, -0.5f, -2.5f), new(2.5f, 0.5f, 2.5f) },
        { "L extrusion", () => MeshBuilder.Extrusion([new(0, 0), new(2, 0), new(2, 1), new(1, 1), new(1, 3), new(0, 3)], 0.5f), 2.0, 0.0,
            new(0, 0, -0.25f), new(2, 3, 0.25f) },
        { "clockwise extrusion", () => MeshBuilder.Extrusion([new(0, 0), new(0, 1), new(1, 1), new(1, 0)], 2f), 2.0, 0.0,
            new(0, 0, -1), new(1, 1, 1) },
        { "loft", () => MeshBuilder.Loft([new(new Vector3(0, 0, -1), 1f), new(Vector3.Zero, 1f), new(new Vector3(0, 0, 1), 1f)], 64, flat: false),
            Math.PI * 2, 0.005, new(-1, -1, -1), new(1, 1, 1) },
        { "pointed loft", () => MeshBuilder.Loft([new(new Vector3(0, 1, 0), 0f), new(Vector3.Zero, 1f), new(new Vector3(0, -1, 0), 0f)], 64),
            Math.PI * 2 / 3, 0.005, new(-1), new(1) },
    };

    /// <summary>
    /// The expected volumes come from geometry, not from the builder. The L outline covers 2 × 1
    /// plus 1 × 2, which is 4, and at depth 0.5 that gives 2. Shapes with only flat sides have a
    /// maximum loss of 0, and the curved ones are allowed a loss that suits their segment count.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void Closed_shapes_face_outward_and_enclose_their_volume(string name, Func<Mesh> build, double volume, double maxLoss,
        Vector3 min, Vector3 max)
    {
        var mesh = build();

        // Volume alone cannot show a collapsed triangle, which adds nothing to the sum, or a wrong
        // vertex normal, which the sum does not read, so both are checked first.
        MeshChecks.AssertWellFormed(mesh, name);
        double measured = MeshChecks.SignedVolume(mesh);
        // An inscribed faceted solid loses a little volume, never gains; one face turned in would cost far more.
        Assert.True(measured <= volume * 1.0001 && measured >= volume * (1 - maxLoss),
            $"{name}: volume {measured:F5}, expected {volume:F5} less at most {maxLoss:P1}");
        MeshChecks.AssertBounds(mesh, min, max, name);
    }

    /// <summary>
    /// A shape belongs in this table only if it is convex and holds the origin strictly inside,
    /// because the test below uses the origin as the inner point that faces must look away from.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> ConvexShapesAroundTheOrigin() => new()
    {
        { "box", () => MeshBuilder.Box(new Vector3(2, 3, 4)) },
        { "flat sphere", () => MeshBuilder.Sphere(1f, 8, 6, flat: true) },
        { "cylinder", () => MeshBuilder.Cylinder(0.5f, 2f, 7) },
        { "frustum", () => MeshBuilder.Cylinder(1f, 3f, 9, topRadius: 0.5f, flat: true) },
        { "cone", () => MeshBuilder.Cone(1f, 3f, 5) },
        { "capsule", () => MeshBuilder.Capsule(0.5f, 3f, 10, 3) },
        { "pointed loft", () => MeshBuilder.Loft([new(new Vector3(0, 1, 0), 0f), new(Vector3.Zero, 1f, 0.5f), new(new Vector3(0, -1, 0), 0f)], 6) },
        { "capped loft", () => MeshBuilder.Loft([new(new Vector3(0, 0.2f, -1), 0.5f), new(new Vector3(0, 0, 1), 0.7f, 0.3f)], 10) },
    };

    [Theory]
    [MemberData(nameof(ConvexShapesAroundTheOrigin))]
    public void Every_face_of_a_convex_shape_looks_away_from_its_centre(string name, Func<Mesh> build)
    {
        var mesh = build();

        for (int tri = 0; tri < mesh.TriangleCount; tri++)
        {
            // From an inner origin, the centroid of a face lies on the outer side of it, so an
            // outward normal gives a positive dot product. Only the sign matters, which is why the
            // normal is not brought to unit length. Unlike the total volume, this names the
            // triangle that is wrong.
            float dot = Vector3.Dot(MeshChecks.FaceNormal(mesh, tri), MeshChecks.Centroid(mesh, tri));
            Assert.True(dot > 0f, $"{name}: triangle {tri} looks inward");
        }
    }

    [Fact]
    public void Torus_faces_look_away_from_the_tube_core()
    {
        var mesh = MeshBuilder.Torus(2f, 0.5f, 24, 8);
        for (int tri = 0; tri < mesh.TriangleCount; tri++)
        {
            var c = MeshChecks.Centroid(mesh, tri);
            // A torus is not convex and its centre lies in the hole, so each face is measured from
            // the nearest point of the circle running through the tube. Dropping Y and scaling to
            // the major radius of 2 finds it: a centroid at (2.4, 0.1, 0) has its core at (2, 0,
            // 0), and outward is (0.4, 0.1, 0).
            var core = Vector3.Normalize(new Vector3(c.X, 0, c.Z)) * 2f;
            Assert.True(Vector3.Dot(MeshChecks.FaceNormal(mesh, tri), c - core) > 0f, $"torus: triangle {tri} looks into the tube");
        }
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(4, 7)]
    public void Plane_faces_up_and_spans_its_size(int segmentsX, int segmentsZ)
    {
        var mesh = MeshBuilder.Plane(new Vector2(6, 2), segmentsX, segmentsZ);

        string name = $"plane {segmentsX}x{segmentsZ}";
        MeshChecks.AssertWellFormed(mesh, name);
        // Each grid cell is two triangles, so 4 × 7 segments must give 56.
        Assert.Equal(2 * segmentsX * segmentsZ, mesh.TriangleCount);
        for (int tri = 0; tri < mesh.TriangleCount; tri++)
        {
            var n = Vector3.Normalize(MeshChecks.FaceNormal(mesh, tri));
            Assert.True(n.Y > 0.9999f, $"{name}: triangle {tri} faces {n}");
        }

        // The second component of the size runs along Z, so (6, 2) spans -3 to 3 in X and -1 to 1
        // in Z, with no thickness in Y.
        MeshChecks.AssertBounds(mesh, new Vector3(-3, 0, -1), new Vector3(3, 0, 1), name);
    }

    [Fact]
    public void Flat_shading_gives_every_corner_its_face_normal_and_keeps_the_solid()
    {
        var smooth = MeshBuilder.Sphere(1f, 12, 8);
        var flat = MeshBuilder.FlatShaded(smooth);

        for (int tri = 0; tri < flat.TriangleCount; tri++)
        {
            var face = Vector3.Normalize(MeshChecks.FaceNormal(flat, tri));
            for (int k = 0; k < 3; k++)
            {
                // Normals are stored per vertex and found through the triangle index. Corners of
                // faces that look different ways therefore cannot share a vertex in a flat mesh,
                // or one of them would fail here.
                Assert.True(Vector3.Distance(flat.Normals[flat.Triangles[tri * 3 + k]], face) < 1e-4f, $"triangle {tri} corner {k}");
            }
        }

        // Flattening may split vertices but must not move them or turn a face, so the volume has
        // to agree to four decimals.
        Assert.Equal(MeshChecks.SignedVolume(smooth), MeshChecks.SignedVolume(flat), 4);
    }

    [Fact]
    public void Custom_mesh_averages_missing_normals_from_its_faces()
    {
        // A tent: two mirrored slopes meeting along the ridge; the ridge normals point straight up.
        var mesh = MeshBuilder.Custom("tent",
            [new(-1, 0, 0), new(0, 1, 0), new(0, 1, 1), new(-1, 0, 1), new(1, 0, 0), new(1, 0, 1)],
            [0, 3, 2, 0, 2, 1, 1, 2, 4, 2, 5, 4]);

        // The ridge vertices 1 and 2 belong to equally many triangles of each slope, so the
        // sideways parts (-1, 1, 0) and (1, 1, 0) cancel and leave straight up. Vertex 0 touches
        // only the left slope and keeps that slope's normal.
        MeshChecks.AssertWellFormed(mesh, "tent");
        Assert.True(Vector3.Distance(mesh.Normals[1], Vector3.UnitY) < 1e-5f, $"ridge normal {mesh.Normals[1]}");
        Assert.True(Vector3.Distance(mesh.Normals[2], Vector3.UnitY) < 1e-5f, $"ridge normal {mesh.Normals[2]}");
        Assert.True(Vector3.Distance(mesh.Normals[0], Vector3.Normalize(new Vector3(-1, 1, 0))) < 1e-5f, $"eave normal {mesh.Normals[0]}");
    }

    [Theory]
    [InlineData("sphere radius", "radius")]
    [InlineData("cylinder segments", "segments")]
    [InlineData("capsule too short", "height")]
    [InlineData("torus tube too thick", "majorRadius")]
    public void Impossible_sizes_are_refused_by_name(string shape, string parameter)
    {
        // Each case is just past or on a limit: a capsule of radius 1 needs a height of at least 2
        // for its two round ends, and a torus whose two radii are equal has no hole left. The
        // torus case is the default arm, so a new case needs an arm of its own above it.
        Action build = shape switch
        {
            "sphere radius" => () => MeshBuilder.Sphere(0f),
            "cylinder segments" => () => MeshBuilder.Cylinder(1f, 1f, 2),
            "capsule too short" => () => MeshBuilder.Capsule(1f, 1.5f),
            _ => () => MeshBuilder.Torus(0.5f, 0.5f),
        };

        var error = Assert.Throws<ArgumentOutOfRangeException>(build);
        Assert.Equal(parameter, error.ParamName);
    }

    /// <summary>
    /// The shoelace terms of this outline are 0, -1, 1 and 0, which sum to zero, so it has no
    /// winding direction to build from. Assert.Throws wants the exact type, so a derived
    /// ArgumentOutOfRangeException would fail the test.
    /// </summary>
    [Fact]
    public void Outline_enclosing_no_area_is_refused()
    {
        // A bow tie: its two halves cancel out.
        Assert.Throws<ArgumentException>(() => MeshBuilder.Extrusion([new(0, 0), new(1, 1), new(1, 0), new(0, 1)], 1f));
    }
}
