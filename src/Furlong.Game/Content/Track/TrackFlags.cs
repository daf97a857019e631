using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>Flags on poles: along the main stand's roof, a row down the infield opposite it, and a pair by the finish.</summary>
public static class TrackFlags
{
    private const float ClothLength = 1.9f;
    private const float ClothHeight = 1.15f;

    /// <summary>The way the wind blows the cloth, away from the track and a little back.</summary>
    private static readonly float s_windYaw = MathF.Atan2(0.5f, -0.85f);

    /// <summary>Where each flag's cloth hangs, its turn in the wind and its colour; the cloths are not baked, so they can move.</summary>
    public static IReadOnlyList<(Vector3 At, Quaternion Turn, Color Colour)> Cloths { get; } = Place().Cloths;

    /// <summary>The cloth's mesh, white: each flag tints it.</summary>
    public static Mesh ClothMesh { get; } = Cloth();

    /// <summary>The poles and their knobs, baked with the scenery.</summary>
    public static IReadOnlyList<Mesh> Build() => Place().Poles.Build("Flags");

    private static (MeshBatch Poles, List<(Vector3, Quaternion, Color)> Cloths) Place()
    {
        var random = new ContentRandom(0xF1A6);
        var batch = new MeshBatch();
        var cloths = new List<(Vector3, Quaternion, Color)>();
        var pole = MeshBuilder.Cylinder(0.07f, 1f, 6, topRadius: 0.05f, color: TrackPalette.Rail, flat: true);
        var knob = MeshBuilder.Sphere(0.13f, 6, 4, Color.FromHex(0xE8C04A), flat: true);

        // Main stand roof, then the infield row, then the two by the finish arch.
        for (float z = -60f; z <= 60f; z += 20f)
        {
            Add(new Vector3(TrackGrandstands.MainRoofFrontX + 0.6f, TrackGrandstands.MainRoofFrontTop - 0.1f, z), 3.5f);
        }

        for (float z = -150f; z <= 150f; z += 30f)
        {
            Add(new Vector3(-16f, 0f, z), 7f);
        }

        Add(new Vector3(-TrackFinishArch.PillarOffset, TrackFinishArch.Height, 0f), 2.5f);
        Add(new Vector3(TrackFinishArch.PillarOffset, TrackFinishArch.Height, 0f), 2.5f);
        return (batch, cloths);

        void Add(Vector3 foot, float height)
        {
            batch.Add(pole, foot + new Vector3(0f, height * 0.5f, 0f), Quaternion.Identity, new Vector3(1f, height, 1f), Color.White);
            batch.Add(knob, foot + new Vector3(0f, height + 0.05f, 0f), Color.White);
            var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, s_windYaw + random.Range(-0.25f, 0.25f));
            cloths.Add((foot + new Vector3(0f, height - 0.1f - ClothHeight, 0f), yaw, random.Pick(TrackPalette.Flags)));
        }
    }

    /// <summary>A rippling cloth streaming along +X from the pole, with both faces so it shows from either side.</summary>
    private static Mesh Cloth()
    {
        const int strips = 6;
        var w = new MeshWriter();
        for (int i = 0; i < strips; i++)
        {
            float x0 = ClothLength * i / strips, x1 = ClothLength * (i + 1) / strips;
            float z0 = Ripple(x0), z1 = Ripple(x1);
            // The far end droops a little.
            float d0 = 0.12f * x0 / ClothLength, d1 = 0.12f * x1 / ClothLength;
            var a = new Vector3(x0, -d0, z0);
            var b = new Vector3(x0, ClothHeight - d0 * 0.5f, z0);
            var c = new Vector3(x1, ClothHeight - d1 * 0.5f, z1);
            var d = new Vector3(x1, -d1, z1);
            var shade = Color.White * (i % 2 == 0 ? 1f : 0.9f);
            w.AddFlatQuad(a, b, c, d, shade);
            w.AddFlatQuad(d, c, b, a, shade * 0.92f);
        }

        return w.ToMesh("FlagCloth");
    }

    private static float Ripple(float x) => 0.16f * MathF.Sin(x * 3.4f) * (x / ClothLength);
}
