using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>
/// The grass either side of the dirt: the mown infield inside the oval, in a chequer of stripes,
/// and the meadow outside it, rising into hills far out. Both dip into the pond's basin.
/// </summary>
public static class TrackGrass
{
    /// <summary>How far the meadow reaches beyond the outer rail before the fog takes over.</summary>
    public const float OuterReach = 650f;

    private static readonly float[] s_infield = [-7.6f, -10f, -14f, -20f, -28f, -38f, -50f, -63f, -77f, -90f, -TrackLayout.BendRadius];
    private static readonly float[] s_outer =
        [7.6f, 10f, 14f, 20f, 28f, 38f, 50f, 65f, 85f, 110f, 140f, 180f, 230f, 290f, 360f, 440f, 540f, OuterReach];

    public static IReadOnlyList<Mesh> BuildInfield()
    {
        var random = new ContentRandom(0x1F1E);
        var rows = ClosedLoop();
        var writer = new MeshWriter();
        TrackStrip.AddSurface(writer, rows, s_infield, TrackTerrain.HeightAt, (r, c) =>
        {
            // Mown in bands across and along: a chequer of two greens.
            int band = (int)(rows[r] / 40f);
            var lawn = (band + c) % 2 == 0 ? TrackPalette.InfieldLight : TrackPalette.InfieldDark;
            return Shore(lawn, rows[r], s_infield[c], s_infield[c + 1]) * random.Range(0.97f, 1.03f);
        });
        return [writer.ToMesh("InfieldGrass")];
    }

    public static IReadOnlyList<Mesh> BuildOuter()
    {
        var random = new ContentRandom(0x0E7E);
        var rows = ClosedLoop();
        var writer = new MeshWriter();
        TrackStrip.AddSurface(writer, rows, s_outer, TrackTerrain.HeightAt, (r, c) =>
        {
            float d = s_outer[c];
            var meadow = Color.Lerp(TrackPalette.Meadow, TrackPalette.MeadowDry, random.NextFloat() * 0.6f);
            var far = Color.Lerp(meadow, TrackPalette.Hill, Math.Clamp((d - 120f) / 300f, 0f, 1f));
            return Shore(far, rows[r], d, s_outer[c + 1]) * random.Range(0.95f, 1.04f);
        });
        return [writer.ToMesh("OuterGrass")];
    }

    /// <summary>Muddy bank colour where a cell dips towards the water.</summary>
    private static Color Shore(Color grass, float s, float d0, float d1)
    {
        float depth = -TrackTerrain.HeightAt(s, 0.5f * (d0 + d1));
        return depth > 0.25f ? Color.Lerp(grass, TrackPalette.Bank, Math.Clamp((depth - 0.25f) / 0.5f, 0f, 1f)) : grass;
    }

    private static List<float> ClosedLoop()
    {
        var rows = new List<float>(TrackSamples.Loop) { TrackLayout.Centreline.Length };
        return rows;
    }
}
