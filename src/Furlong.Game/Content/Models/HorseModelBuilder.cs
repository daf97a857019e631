using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

/// <summary>
/// Builds a runner model (a horse and its jockey) as jointed low-poly parts from a
/// <see cref="HorseLook"/>. The horse faces +Z with its hooves on y = 0 under the model's root;
/// it is about 2.4 long in the body and 1.6 high at the withers, scaled by its build.
/// Every mesh is white and flat-shaded; the palette colours the parts by role.
/// </summary>
public static partial class HorseModelBuilder
{
    /// <summary>Facets around the horse's body and neck; enough to read as muscle, few enough to stay low-poly.</summary>
    private const int BodySides = 10;

    private const int LimbSides = 7;

    public static HorseModelPlan Build(HorseLook look)
    {
        ArgumentNullException.ThrowIfNull(look);
        var parts = new PartList(look.Build.Scale);
        var shape = new Shape(look.Build);
        AddBody(parts, shape, look.Markings);
        AddHead(parts, shape, look.Markings);
        AddLegs(parts, shape, look.Markings);
        AddRider(parts, shape);
        return new HorseModelPlan(look.Name, parts.Parts, look.Palette);
    }

    /// <summary>
    /// A second skin over the faces of a flat-shaded mesh that <paramref name="pick"/> chooses
    /// (by a point of the face and its normal), lifted a little along each face so it shows over
    /// the first: how markings follow the body's facets exactly. The point is the middle of the
    /// face's longest edge, which the two halves of a split quad share, so whole facets are taken.
    /// </summary>
    private static Mesh? Shell(Mesh source, Func<Vector3, Vector3, bool> pick, float lift, string name)
    {
        var writer = new MeshWriter();
        var v = source.Vertices;
        var t = source.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var a = v[t[i]];
            var b = v[t[i + 1]];
            var c = v[t[i + 2]];
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-14f)
            {
                continue;
            }

            n = Vector3.Normalize(n);
            if (pick(LongestEdgeMiddle(a, b, c), n))
            {
                var up = n * lift;
                int ia = writer.AddVertex(a + up, n, Vector2.Zero, Color.White);
                int ib = writer.AddVertex(b + up, n, Vector2.Zero, Color.White);
                int ic = writer.AddVertex(c + up, n, Vector2.Zero, Color.White);
                writer.AddTriangle(ia, ib, ic);
            }
        }

        return writer.TriangleCount > 0 ? writer.ToMesh(name) : null;
    }

    private static Vector3 LongestEdgeMiddle(Vector3 a, Vector3 b, Vector3 c)
    {
        float ab = Vector3.DistanceSquared(a, b), bc = Vector3.DistanceSquared(b, c), ca = Vector3.DistanceSquared(c, a);
        return ab >= bc && ab >= ca ? (a + b) * 0.5f : bc >= ca ? (b + c) * 0.5f : (c + a) * 0.5f;
    }

    /// <summary>A mesh moved (and turned) so that the point it should hang from is its origin.</summary>
    private static Mesh Placed(Mesh mesh, Matrix4x4 transform) => MeshCombiner.Combine([(mesh, transform, Color.White)], mesh.Name)[0];

    /// <summary>The standard horse's measurements, stretched by a build.</summary>
    private sealed class Shape(HorseBuild build)
    {
        public HorseBuild Build { get; } = build;

        public float Length => Build.Length;

        public float Girth => Build.Girth;

        public float Legs => Build.Legs;

        /// <summary>Height of the body's pivot: the front legs' length plus the drop from the body's centre to the elbow.</summary>
        public float BodyHeight => 0.98f * Legs + 0.17f * Girth;

        public Vector3 FrontLegPivot(float side) => new(side * 0.2f * Girth, -0.17f * Girth, 0.78f * Length);

        public Vector3 HindLegPivot(float side) => new(side * 0.22f * Girth, -0.13f * Girth, -0.72f * Length);
    }

    /// <summary>Collects parts, applying the build's overall scale to every position and mesh.</summary>
    private sealed class PartList(float scale)
    {
        private readonly List<ModelPart> _parts = [];

        public IReadOnlyList<ModelPart> Parts => _parts;

        public void Add(string name, string? parent, Vector3 position, Mesh mesh, ModelColorRole role) =>
            Add(name, parent, position, Quaternion.Identity, mesh, role);

        public void Add(string name, string? parent, Vector3 position, Quaternion rotation, Mesh mesh, ModelColorRole role)
        {
            var scaled = scale == 1f ? mesh : Placed(mesh, Matrix4x4.CreateScale(scale));
            _parts.Add(new ModelPart(name, parent, position * scale, rotation, Rename(scaled, name), role));
        }

        private static Mesh Rename(Mesh mesh, string name) =>
            mesh.Name == name ? mesh : new Mesh(name, mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors, mesh.Triangles);
    }
}
