using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Models;

public static partial class HorseModelBuilder
{
    // From the poll down the face to the nose, in the head's own space (the pivot is the poll joint).
    private static readonly (Vector3 At, float HalfWidth, float HalfDepth)[] s_head =
    [
        (new Vector3(0f, 0.04f, -0.06f), 0.11f, 0.14f),
        (new Vector3(0f, -0.08f, 0.1f), 0.13f, 0.17f),
        (new Vector3(0f, -0.21f, 0.3f), 0.1f, 0.115f),
        (new Vector3(0f, -0.32f, 0.47f), 0.085f, 0.095f),
        (new Vector3(0f, -0.38f, 0.56f), 0.075f, 0.07f),
        (new Vector3(0f, -0.41f, 0.6f), 0.05f, 0.045f),
    ];

    /// <summary>The facing of the front of the face: the loft's crest side for the head's direction.</summary>
    private static readonly Vector3 s_face = Vector3.Normalize(Vector3.Cross(Vector3.Normalize(s_head[^1].At - s_head[0].At), Vector3.UnitX));

    private static void AddHead(PartList parts, Shape shape, HorseMarkings markings)
    {
        float size = 1.1f * shape.Build.Head;
        var sections = new LoftSection[s_head.Length];
        for (int i = 0; i < s_head.Length; i++)
        {
            var (at, w, d) = s_head[i];
            sections[i] = new LoftSection(at * size, w * size, d * size);
        }

        var head = MeshBuilder.Loft(sections, 8, name: HorsePartNames.Head);
        var poll = s_neck[^1].At * shape.Build.Neck + new Vector3(0f, 0.02f, 0.04f);
        parts.Add(HorsePartNames.Head, HorsePartNames.Neck, poll, head, ModelColorRole.Coat);

        var ear = Placed(MeshBuilder.Cone(0.05f, 0.18f, 4, flat: true), Matrix4x4.CreateScale(1f, 1f, 0.6f) * Matrix4x4.CreateTranslation(0f, 0.09f, 0f));
        foreach (float side in (float[])[-1f, 1f])
        {
            // Pricked forward and a little apart.
            var tilt = Quaternion.CreateFromYawPitchRoll(0f, 0.3f, -side * 0.22f);
            parts.Add(side < 0f ? HorsePartNames.EarLeft : HorsePartNames.EarRight, HorsePartNames.Head,
                new Vector3(side * 0.065f, 0.13f, -0.04f) * size, tilt, ear, ModelColorRole.Coat);
        }

        var eye = MeshBuilder.Sphere(0.034f, 6, 4, flat: true);
        var eyes = MeshCombiner.Combine(
            [
                (eye, Matrix4x4.CreateScale(0.6f, 1f, 1.1f) * Matrix4x4.CreateTranslation(new Vector3(-0.122f, -0.02f, 0.09f) * size), Color.White),
                (eye, Matrix4x4.CreateScale(0.6f, 1f, 1.1f) * Matrix4x4.CreateTranslation(new Vector3(0.122f, -0.02f, 0.09f) * size), Color.White),
            ], HorsePartNames.Eyes)[0];
        parts.Add(HorsePartNames.Eyes, HorsePartNames.Head, Vector3.Zero, eyes, ModelColorRole.Eye);
        parts.Add(HorsePartNames.Bridle, HorsePartNames.Head, Vector3.Zero, Bridle(size), ModelColorRole.Tack);

        // Face markings are the front facets of the face itself: a blaze runs to the nose, a star stays on the forehead.
        bool blaze = markings.HasFlag(HorseMarkings.Blaze), star = markings.HasFlag(HorseMarkings.Star);
        if (blaze || star)
        {
            // The forehead facet lies between the eyes, just below the poll.
            float end = (blaze ? 0.62f : 0.28f) * size;
            var face = Shell(head, (c, n) => Vector3.Dot(n, s_face) > 0.8f && c.Z > 0.1f * size && c.Z < end && MathF.Abs(c.X) < 0.06f * size, 0.006f,
                HorsePartNames.Blaze);
            if (face is not null)
            {
                parts.Add(HorsePartNames.Blaze, HorsePartNames.Head, Vector3.Zero, face, ModelColorRole.Marking);
            }
        }
    }

    /// <summary>Noseband and headpiece as open bands round the head, and the reins running back from the bit.</summary>
    private static Mesh Bridle(float size)
    {
        var pieces = new List<(Mesh, Matrix4x4, Color)>();
        pieces.Add((Band(s_head[3].At, s_head[2].At, s_head[3].HalfWidth, s_head[3].HalfDepth, size), Matrix4x4.Identity, Color.White));
        pieces.Add((Band(s_head[1].At, s_head[0].At, s_head[1].HalfWidth * 0.92f, s_head[1].HalfDepth * 0.9f, size), Matrix4x4.Identity, Color.White));
        foreach (float side in (float[])[-1f, 1f])
        {
            var bit = new Vector3(side * 0.085f, -0.36f, 0.45f) * size;
            var hand = new Vector3(side * 0.14f, -0.2f, -0.6f);
            var mid = Vector3.Lerp(bit, hand, 0.5f) + new Vector3(0f, -0.1f, 0f);
            pieces.Add((MeshBuilder.Loft([new LoftSection(bit, 0.012f), new LoftSection(mid, 0.012f), new LoftSection(hand, 0.012f)], 4), Matrix4x4.Identity,
                Color.White));
        }

        return MeshCombiner.Combine(pieces, HorsePartNames.Bridle)[0];
    }

    /// <summary>A strap round the head at one of its sections, a little wider than the head there.</summary>
    private static Mesh Band(Vector3 at, Vector3 towards, float halfWidth, float halfDepth, float size)
    {
        var along = Vector3.Normalize(towards - at) * 0.035f;
        return MeshBuilder.Loft(
            [new LoftSection((at - along) * size, (halfWidth + 0.012f) * size, (halfDepth + 0.012f) * size),
             new LoftSection((at + along) * size, (halfWidth + 0.012f) * size, (halfDepth + 0.012f) * size)],
            8, caps: false);
    }
}
