using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

public static partial class HorseModelBuilder
{
    // The barrel from the dock of the tail (−Z) to the breast (+Z): z, centre height, half width, half depth,
    // about the body's pivot. Quarters and shoulders bulge; the back dips a touch behind the withers.
    private static readonly (float Z, float Y, float HalfWidth, float HalfDepth)[] s_body =
    [
        (-1.2f, 0.12f, 0.14f, 0.16f),
        (-1.12f, 0.08f, 0.32f, 0.35f),
        (-0.88f, 0.06f, 0.44f, 0.44f),
        (-0.5f, 0.02f, 0.42f, 0.41f),
        (-0.1f, -0.01f, 0.43f, 0.42f),
        (0.12f, -0.01f, 0.43f, 0.44f),
        (0.4f, -0.02f, 0.42f, 0.47f),
        (0.62f, 0.0f, 0.39f, 0.48f),
        (0.82f, 0.04f, 0.35f, 0.48f),
        (1.06f, 0.02f, 0.29f, 0.38f),
        (1.22f, -0.04f, 0.15f, 0.21f),
    ];

    // The neck from its root in the shoulders up to the throat, in the neck's own space.
    private static readonly (Vector3 At, float HalfWidth, float HalfDepth)[] s_neck =
    [
        (new Vector3(0f, -0.12f, -0.14f), 0.3f, 0.44f),
        (new Vector3(0f, 0.18f, 0.18f), 0.23f, 0.31f),
        (new Vector3(0f, 0.44f, 0.45f), 0.175f, 0.225f),
        (new Vector3(0f, 0.66f, 0.66f), 0.14f, 0.175f),
    ];

    // Paint patches: blobs (centre in body space, radius) whose faces take the marking colour.
    private static readonly (Vector3 Centre, float Radius)[] s_patches =
    [
        (new Vector3(0.35f, 0.25f, -0.65f), 0.42f),
        (new Vector3(-0.4f, 0.05f, 0.25f), 0.45f),
        (new Vector3(0.3f, -0.35f, 0.45f), 0.33f),
        (new Vector3(-0.2f, 0.42f, -0.95f), 0.3f),
        (new Vector3(0f, -0.4f, -0.2f), 0.3f),
    ];

    private static void AddBody(PartList parts, Shape shape, HorseMarkings markings)
    {
        var sections = new LoftSection[s_body.Length];
        for (int i = 0; i < s_body.Length; i++)
        {
            var (z, y, w, d) = s_body[i];
            sections[i] = new LoftSection(new Vector3(0f, y * shape.Girth, z * shape.Length), w * shape.Girth, d * shape.Girth);
        }

        var body = MeshBuilder.Loft(sections, BodySides, name: HorsePartNames.Body);
        parts.Add(HorsePartNames.Body, null, new Vector3(0f, shape.BodyHeight, 0f), body, ModelColorRole.Coat);

        // The cloth drapes the facets of the back between two of the body's sections, down to
        // where the sides turn under (by facing, so whole facets are taken).
        float clothFrom = 0.12f * shape.Length, clothTo = 0.62f * shape.Length;
        var cloth = Shell(body, (c, n) => c.Z > clothFrom && c.Z < clothTo && n.Y > -0.45f, 0.012f, HorsePartNames.SaddleCloth);
        if (cloth is not null)
        {
            parts.Add(HorsePartNames.SaddleCloth, HorsePartNames.Body, Vector3.Zero, cloth, ModelColorRole.SaddleCloth);
        }

        parts.Add(HorsePartNames.Saddle, HorsePartNames.Body, Vector3.Zero, Saddle(shape), ModelColorRole.Tack);

        if (markings.HasFlag(HorseMarkings.Dapples))
        {
            parts.Add(HorsePartNames.Dapples, HorsePartNames.Body, Vector3.Zero, Dapples(shape), ModelColorRole.Marking);
        }

        var neckRoot = new Vector3(0f, 0.25f * shape.Girth, 0.9f * shape.Length);
        var neck = NeckMesh(shape);
        parts.Add(HorsePartNames.Neck, HorsePartNames.Body, neckRoot, neck, ModelColorRole.Coat);
        parts.Add(HorsePartNames.Mane, HorsePartNames.Neck, Vector3.Zero, ManeMesh(shape), ModelColorRole.Mane);

        if (markings.HasFlag(HorseMarkings.Patches))
        {
            var patches = Shell(body, (c, _) => InPatch(c, shape), 0.008f, HorsePartNames.Patches);
            if (patches is not null)
            {
                parts.Add(HorsePartNames.Patches, HorsePartNames.Body, Vector3.Zero, patches, ModelColorRole.Marking);
            }

            // One patch runs up the neck on the near side.
            var neckPatch = Shell(neck, (c, _) => c.X < 0f && c.Y < 0.45f * shape.Build.Neck, 0.008f, HorsePartNames.NeckPatches);
            if (neckPatch is not null)
            {
                parts.Add(HorsePartNames.NeckPatches, HorsePartNames.Neck, Vector3.Zero, neckPatch, ModelColorRole.Marking);
            }
        }

        parts.Add(HorsePartNames.Tail, HorsePartNames.Body, new Vector3(0f, 0.16f * shape.Girth, -1.2f * shape.Length), TailMesh(), ModelColorRole.Mane);
    }

    private static bool InPatch(Vector3 centre, Shape shape)
    {
        foreach (var (c, r) in s_patches)
        {
            var scaled = new Vector3(c.X * shape.Girth, c.Y * shape.Girth, c.Z * shape.Length);
            if (Vector3.DistanceSquared(centre, scaled) < r * r)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Centre height, half width and half depth of the barrel at a point along it.</summary>
    private static (float Y, float HalfWidth, float HalfDepth) BodySectionAt(float z, Shape shape)
    {
        float zs = z / shape.Length;
        for (int i = 0; i + 1 < s_body.Length; i++)
        {
            var a = s_body[i];
            var b = s_body[i + 1];
            if (zs <= b.Z || i + 2 == s_body.Length)
            {
                float t = Math.Clamp((zs - a.Z) / (b.Z - a.Z), 0f, 1f);
                return ((a.Y + (b.Y - a.Y) * t) * shape.Girth, (a.HalfWidth + (b.HalfWidth - a.HalfWidth) * t) * shape.Girth,
                    (a.HalfDepth + (b.HalfDepth - a.HalfDepth) * t) * shape.Girth);
            }
        }

        throw new InvalidOperationException("The body has no sections.");
    }

    /// <summary>Height of the top of the back at a point along the body.</summary>
    private static float BackHeight(float z, Shape shape)
    {
        var (y, _, d) = BodySectionAt(z, shape);
        return y + d;
    }

    private static Mesh Saddle(Shape shape)
    {
        // Cantle behind, a low seat, a raised pommel in front; wider than the back so its flaps hang over it.
        (float Z, float Rise, float HalfWidth)[] profile = [(0.16f, 0.08f, 0.17f), (0.28f, 0.035f, 0.24f), (0.46f, 0.03f, 0.25f), (0.6f, 0.09f, 0.2f)];
        var sections = new LoftSection[profile.Length];
        for (int i = 0; i < profile.Length; i++)
        {
            float z = profile[i].Z * shape.Length;
            sections[i] = new LoftSection(new Vector3(0f, BackHeight(z, shape) + profile[i].Rise - 0.02f, z), profile[i].HalfWidth * shape.Girth, 0.05f);
        }

        return MeshBuilder.Loft(sections, 8, name: HorsePartNames.Saddle);
    }

    private static Mesh Dapples(Shape shape)
    {
        var random = new ContentRandom(0xDA991E);
        var spot = MeshBuilder.Cylinder(1f, 1f, 6, flat: true);
        var placed = new List<(Mesh, Matrix4x4, Engine.Core.Color)>();
        for (int k = 0; k < 46; k++)
        {
            // Denser over the quarters, thinning towards the shoulder; none on the belly.
            float z = (-1.05f + 1.75f * MathF.Pow(random.NextFloat(), 1.4f)) * shape.Length;
            float angle = random.Range(-0.5f, MathF.PI + 0.5f);
            var (y, w, d) = BodySectionAt(z, shape);
            var onSkin = new Vector3(w * MathF.Cos(angle), y + d * MathF.Sin(angle), z);
            var normal = Vector3.Normalize(new Vector3(MathF.Cos(angle) / w, MathF.Sin(angle) / d, 0f));
            float r = random.Range(0.045f, 0.075f);
            var turn = Rotation(Vector3.UnitY, normal);
            placed.Add((spot, Matrix4x4.CreateScale(r, 0.012f, r) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(onSkin),
                Engine.Core.Color.White));
        }

        return MeshCombiner.Combine(placed, HorsePartNames.Dapples)[0];
    }

    private static Mesh NeckMesh(Shape shape)
    {
        var sections = new LoftSection[s_neck.Length];
        for (int i = 0; i < s_neck.Length; i++)
        {
            var (at, w, d) = s_neck[i];
            sections[i] = new LoftSection(at * shape.Build.Neck, w * shape.Girth, d * MathF.Sqrt(shape.Girth));
        }

        return MeshBuilder.Loft(sections, BodySides, name: HorsePartNames.Neck);
    }

    /// <summary>A crest of hair along the top of the neck, from the withers to the poll.</summary>
    private static Mesh ManeMesh(Shape shape)
    {
        var sections = new List<LoftSection>();
        for (int i = 0; i < s_neck.Length; i++)
        {
            var (at, _, d) = s_neck[i];
            var along = s_neck[Math.Min(i + 1, s_neck.Length - 1)].At - s_neck[Math.Max(i - 1, 0)].At;
            // The loft's own "up" for this direction: towards the crest.
            var crest = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(along), Vector3.UnitX));
            float depth = d * MathF.Sqrt(shape.Girth);
            sections.Add(new LoftSection((at + crest * (depth + 0.02f)) * shape.Build.Neck, 0.035f, i == 0 ? 0.05f : 0.075f));
        }

        // The forelock end tapers out past the poll.
        var last = s_neck[^1].At * shape.Build.Neck;
        sections.Add(new LoftSection(last + new Vector3(0f, 0.2f, 0.02f), 0.015f, 0.02f));
        return MeshBuilder.Loft(sections, 6, name: HorsePartNames.Mane);
    }

    /// <summary>The tail from its root: up and out behind, then falling in a full brush.</summary>
    private static Mesh TailMesh() => MeshBuilder.Loft(
        [
            new LoftSection(new Vector3(0f, 0.02f, 0.04f), 0.055f, 0.06f),
            new LoftSection(new Vector3(0f, 0f, -0.16f), 0.07f, 0.08f),
            new LoftSection(new Vector3(0f, -0.2f, -0.34f), 0.1f, 0.09f),
            new LoftSection(new Vector3(0f, -0.5f, -0.46f), 0.115f, 0.09f),
            new LoftSection(new Vector3(0f, -0.8f, -0.52f), 0.09f, 0.075f),
            new LoftSection(new Vector3(0f, -0.98f, -0.53f), 0f, 0f),
        ], LimbSides, name: HorsePartNames.Tail);

    /// <summary>The shortest turn that carries <paramref name="from"/> onto <paramref name="to"/>.</summary>
    private static Quaternion Rotation(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Vector3.Dot(from, to);
        if (axis.LengthSquared() < 1e-10f)
        {
            return dot > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        }

        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
