/*
 * Builds the pond as two independent meshes that fit together because both take their centre, size
 * and water level from TrackTerrain. The water is a flat ellipse, a fan inside one outer ring,
 * coloured from deep to shallow. The basin covers the ground below the bridge deck, then scatters
 * reeds and lily pads from one seeded generator, so adding or removing a draw alters the placing
 * of what follows.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>
/// The pond the back straight's bridge crosses: the water surface (its own mesh, for a water
/// material) and the basin under the deck with reeds and lily pads.
/// </summary>
public static class TrackPond
{
    private const int Segments = 48;

    public static IReadOnlyList<Mesh> BuildWater()
    {
        var c = TrackTerrain.PondCentre;
        var half = TrackTerrain.PondHalfSize * 0.97f;
        var writer = new MeshWriter();
        float y = TrackTerrain.WaterLevel;
        int centre = writer.AddVertex(new Vector3(c.X, y, c.Z), Vector3.UnitY, new Vector2(0.5f, 0.5f), TrackPalette.WaterDeep);
        float[] rings = [0.55f, 1f];
        foreach (float ring in rings)
        {
            // The last step repeats the first angle, giving 49 vertices a ring, so the faces can
            // use j + 1 without wrapping.
            for (int j = 0; j <= Segments; j++)
            {
                float a = 2f * MathF.PI * j / Segments;
                var uv = new Vector2(0.5f + 0.5f * ring * MathF.Cos(a), 0.5f + 0.5f * ring * MathF.Sin(a));
                writer.AddVertex(new Vector3(c.X + half.X * ring * MathF.Cos(a), y, c.Z + half.Y * ring * MathF.Sin(a)), Vector3.UnitY, uv,
                    ring < 1f ? Color.Lerp(TrackPalette.WaterDeep, TrackPalette.Water, 0.5f) : TrackPalette.Water);
            }
        }

        // Relies on the vertices being added centre first, then the inner ring, then the outer:
        // with the centre at index 0, inner starts at 1 and outer at 50.
        int inner = centre + 1, outer = inner + Segments + 1;
        for (int j = 0; j < Segments; j++)
        {
            // Angle runs from +X towards +Z: centre, next, this faces up (Cross(Z, X) = +Y).
            writer.AddTriangle(centre, inner + j + 1, inner + j);
            writer.AddQuad(inner + j, inner + j + 1, outer + j + 1, outer + j);
        }

        return [writer.ToMesh("PondWater")];
    }

    public static IReadOnlyList<Mesh> BuildBasin()
    {
        var batch = new MeshBatch();
        var bed = new MeshWriter();
        var rows = TrackSamples.Between(TrackLayout.BridgeStartDistance, TrackLayout.BridgeEndDistance);
        // The outer columns lie at ±7.6, where the grass strips begin, so the bed fills the gap
        // between them.
        float[] columns = [-TrackLayout.DirtHalfWidth, -3.8f, 0f, 3.8f, TrackLayout.DirtHalfWidth];
        // Sunk a touch so the deck's ends sit cleanly above it.
        TrackStrip.AddSurface(bed, rows, columns, (s, d) => TrackTerrain.HeightAt(s, d) - 0.08f, (r, c) =>
            TrackTerrain.HeightAt(rows[r], columns[c]) < TrackTerrain.WaterLevel ? TrackPalette.PondBed : TrackPalette.Bank);
        batch.Add(bed, "bed");

        var random = new ContentRandom(0x9A4D);
        var centre = TrackTerrain.PondCentre;
        var half = TrackTerrain.PondHalfSize;
        var reed = MeshBuilder.Cone(0.07f, 1.6f, 4, TrackPalette.Reed, flat: true);
        for (int tuft = 0; tuft < 70; tuft++)
        {
            float a = random.Range(0f, 2f * MathF.PI);
            float q = random.Range(0.8f, 0.9f);
            var spot = new Vector3(centre.X + half.X * q * MathF.Cos(a), 0f, centre.Z + half.Y * q * MathF.Sin(a));
            // Keep the strip under the bridge clear.
            if (MathF.Abs(spot.X - centre.X) < TrackLayout.RailOffset + 2f)
            {
                continue;
            }

            float ground = TrackTerrain.PondHeight(spot.X, spot.Z);
            for (int k = 0; k < 4; k++)
            {
                // A kept spot is at least 9.9 units sideways from the pond's centre, so a blade
                // shifted by up to 0.6 still stands 9.3 or more away, beyond the rails at 7.9.
                var p = spot + new Vector3(random.Range(-0.6f, 0.6f), 0f, random.Range(-0.6f, 0.6f));
                float tall = random.Range(0.7f, 1.3f);
                var lean = Quaternion.CreateFromYawPitchRoll(random.Range(0f, 6.3f), random.Range(-0.15f, 0.15f), random.Range(-0.15f, 0.15f));
                // The lift is half the scaled cone height, which keeps the foot near the ground:
                // at a scale of 1.3 the blade is 2.08 tall and centred 1.04 up.
                batch.Add(reed, new Vector3(p.X, ground + 0.8f * tall, p.Z), lean, new Vector3(1f, tall, 1f), Color.White * random.Range(0.85f, 1.1f));
            }
        }

        var pad = MeshBuilder.Cylinder(0.9f, 0.04f, 7, color: Color.FromHex(0x4F8F3A), flat: true);
        for (int i = 0; i < 18; i++)
        {
            float a = random.Range(0f, 2f * MathF.PI);
            // Pads stay within 70% of the half-size, inside the reeds' band of 80 to 90%.
            float q = random.Range(0.2f, 0.7f);
            var p = new Vector3(centre.X + half.X * q * MathF.Cos(a), TrackTerrain.WaterLevel + 0.03f, centre.Z + half.Y * q * MathF.Sin(a));
            if (MathF.Abs(p.X - centre.X) < TrackLayout.RailOffset + 1f)
            {
                continue;
            }

            batch.Add(pad, p, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a), new Vector3(random.Range(0.6f, 1.3f)), Color.White);
        }

        return batch.Build("PondBasin");
    }
}
