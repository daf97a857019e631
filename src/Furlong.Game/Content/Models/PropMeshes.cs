using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Content.Models;

/// <summary>
/// Track obstacles. A hurdle spans the whole dirt between the rails so every lane must jump it:
/// three striped rods (separate objects, each knocked down on its own) resting on a frame of
/// two posts with feet and a low brush between them. Barrels stand in groups.
/// </summary>
public static class PropMeshes
{
    /// <summary>Rods reach across the dirt and just into the posts' pegs.</summary>
    public static readonly float HurdleRodLength = 2f * TrackLayout.DirtHalfWidth - 0.2f;

    /// <summary>Heights of the three rods' centres above the ground, bottom to top.</summary>
    public static readonly IReadOnlyList<float> HurdleRodHeights = [0.42f, 0.78f, 1.14f];

    private const float RodRadius = 0.07f;
    private const float BandLength = 0.9f;

    private static readonly Color Red = Color.FromHex(0xD8322C);
    private static readonly Color White = Color.FromHex(0xF5F3EE);

    /// <summary>One rod lying along X, centred on the origin, in red and white bands.</summary>
    public static Mesh HurdleRod()
    {
        // Only the two end bands are capped: caps between bands are never seen and cost a third of the rod.
        var band = MeshBuilder.Cylinder(RodRadius, BandLength, 8, caps: false, flat: true);
        var endBand = MeshBuilder.Cylinder(RodRadius, BandLength, 8, caps: true, flat: true);
        int bands = (int)MathF.Ceiling(HurdleRodLength / BandLength);
        float length = HurdleRodLength / bands;
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        var alongX = Matrix4x4.CreateRotationZ(MathF.PI / 2f);
        for (int i = 0; i < bands; i++)
        {
            float x = -HurdleRodLength / 2f + (i + 0.5f) * length;
            parts.Add((i == 0 || i == bands - 1 ? endBand : band, Matrix4x4.CreateScale(1f, length / BandLength, 1f) * alongX * Matrix4x4.CreateTranslation(x, 0f, 0f), i % 2 == 0 ? Red : White));
        }

        return MeshCombiner.Combine(parts, "HurdleRod")[0];
    }

    /// <summary>The frame on the ground at the origin: posts at both ends of the rods, feet along Z, a brush between.</summary>
    public static Mesh HurdleFrame()
    {
        float half = HurdleRodLength / 2f + 0.12f;
        var post = MeshBuilder.Box(new Vector3(0.18f, 1.45f, 0.18f));
        var foot = MeshBuilder.Box(new Vector3(0.2f, 0.14f, 1.1f));
        var peg = MeshBuilder.Box(new Vector3(0.14f, 0.06f, 0.22f));
        var parts = new List<(Mesh, Matrix4x4, Color)>();
        foreach (float side in (float[])[-1f, 1f])
        {
            parts.Add((post, Matrix4x4.CreateTranslation(side * half, 0.725f, 0f), White));
            parts.Add((foot, Matrix4x4.CreateTranslation(side * half, 0.07f, 0f), Red));
            foreach (float h in HurdleRodHeights)
            {
                parts.Add((peg, Matrix4x4.CreateTranslation(side * (half - 0.14f), h - RodRadius - 0.03f, 0.02f), Red));
            }
        }

        // A ragged low brush of greenery along the foot of the hurdle.
        var random = new ContentRandom(0xB2054);
        var tuft = MeshBuilder.Cone(0.3f, 0.45f, 5, flat: true);
        for (float x = -half + 0.3f; x < half - 0.2f; x += 0.45f)
        {
            float h = random.Range(0.8f, 1.2f);
            parts.Add((tuft, Matrix4x4.CreateScale(1f, h, 0.8f) * Matrix4x4.CreateRotationY(random.Range(0f, 3f)) * Matrix4x4.CreateTranslation(x, 0.225f * h, 0f),
                Color.FromHex(0x3E7D2F) * random.Range(0.85f, 1.1f)));
        }

        return MeshCombiner.Combine(parts, "HurdleFrame")[0];
    }

    /// <summary>A wooden barrel standing on the ground at the origin, bellied, with iron hoops and a lid.</summary>
    public static Mesh Barrel()
    {
        var staves = MeshBuilder.Lathe([new(0.36f, 0f), new(0.43f, 0.25f), new(0.46f, 0.5f), new(0.43f, 0.75f), new(0.36f, 1f)], 12, flat: true);
        var lid = MeshBuilder.Cylinder(0.35f, 0.04f, 12, flat: true);
        var hoop = MeshBuilder.Cylinder(1f, 0.06f, 12, caps: false, flat: true);
        var wood = Color.FromHex(0x9B6A3C);
        var iron = Color.FromHex(0x3D3A38);
        return MeshCombiner.Combine(
            [
                (staves, Matrix4x4.Identity, wood),
                (lid, Matrix4x4.CreateTranslation(0f, 0.98f, 0f), wood * 0.8f),
                (lid, Matrix4x4.CreateTranslation(0f, 0.02f, 0f), wood * 0.8f),
                (hoop, Matrix4x4.CreateScale(0.445f, 1f, 0.445f) * Matrix4x4.CreateTranslation(0f, 0.18f, 0f), iron),
                (hoop, Matrix4x4.CreateScale(0.47f, 1f, 0.47f) * Matrix4x4.CreateTranslation(0f, 0.5f, 0f), iron),
                (hoop, Matrix4x4.CreateScale(0.445f, 1f, 0.445f) * Matrix4x4.CreateTranslation(0f, 0.82f, 0f), iron),
            ], "Barrel")[0];
    }
}
