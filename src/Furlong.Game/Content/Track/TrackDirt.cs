using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>The dirt ribbon the runners race on: three lanes with margins, darker where hooves wear the lanes.</summary>
public static class TrackDirt
{
    // Sideways cuts of the ribbon; the three worn bands are centred on the lanes at −4.7, 0 and +4.7.
    private static readonly float[] s_columns = [-7.6f, -6.4f, -5.6f, -3.8f, -0.9f, 0.9f, 3.8f, 5.6f, 6.4f, 7.6f];

    public static IReadOnlyList<Mesh> Build()
    {
        var random = new ContentRandom(0xD1A7);
        var rows = TrackSamples.LoopWithoutBridge();
        var writer = new MeshWriter();
        TrackStrip.AddSurface(writer, rows, s_columns, (s, _) => TrackLayout.Elevation(s), (_, c) => CellColor(c) * random.Range(0.95f, 1.04f));
        return [writer.ToMesh("TrackDirt")];
    }

    private static Color CellColor(int column) => column switch
    {
        0 or 8 => TrackPalette.DirtEdge,
        2 or 4 or 6 => TrackPalette.DirtWorn,
        _ => TrackPalette.Dirt,
    };
}
