using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>Dashed lines between the lanes, and the chequered finish line across the dirt at waypoint 0.</summary>
public static class TrackLaneLines
{
    private const float DashLength = 3f;
    private const float DashStep = 8f;
    private const float HalfLineWidth = 0.07f;

    /// <summary>Just above the dirt, to stay clear of it in the depth buffer; the bridge deck lies a little higher.</summary>
    private const float Lift = 0.02f;

    /// <summary>The white band either side of the finish line's squares.</summary>
    private const float FinishBand = 0.45f;

    public static IReadOnlyList<Mesh> Build()
    {
        var path = TrackLayout.Centreline;
        var writer = new MeshWriter();
        float half = TrackLayout.LaneOffset * 0.5f;
        for (float s = 0f; s + DashLength < path.Length; s += DashStep)
        {
            AddPatch(writer, s, s + DashLength, -half - HalfLineWidth, -half + HalfLineWidth, TrackPalette.LaneLine);
            AddPatch(writer, s, s + DashLength, half - HalfLineWidth, half + HalfLineWidth, TrackPalette.LaneLine);
        }

        // The finish line: three rows of squares right across the dirt, starting at the line itself,
        // between two white bands, so that it reads as the line from the race camera's height.
        float line = TrackLayout.WaypointDistance(TrackLayout.FinishLineWaypoint);
        const int across = 16;
        const int rows = 3;
        float size = 2f * TrackLayout.DirtHalfWidth / across;
        AddPatch(writer, line - FinishBand, line, -TrackLayout.DirtHalfWidth, TrackLayout.DirtHalfWidth, TrackPalette.LaneLine, Lift * 1.5f);
        AddPatch(writer, line + (rows * size), line + (rows * size) + FinishBand, -TrackLayout.DirtHalfWidth, TrackLayout.DirtHalfWidth, TrackPalette.LaneLine, Lift * 1.5f);
        for (int row = 0; row < rows; row++)
        {
            for (int i = 0; i < across; i++)
            {
                float d0 = -TrackLayout.DirtHalfWidth + i * size;
                var color = (i + row) % 2 == 0 ? TrackPalette.LaneLine : TrackPalette.Chequer;
                AddPatch(writer, line + row * size, line + (row + 1) * size, d0, d0 + size, color, Lift * 1.5f);
            }
        }

        return [writer.ToMesh("TrackLaneLines")];
    }

    private static void AddPatch(MeshWriter writer, float s0, float s1, float d0, float d1, Color color, float lift = Lift)
    {
        // Forward then right faces up.
        writer.AddFlatQuad(Point(s0, d0, lift), Point(s1, d0, lift), Point(s1, d1, lift), Point(s0, d1, lift), color);
    }

    private static Vector3 Point(float s, float d, float lift)
    {
        float deck = s >= TrackLayout.BridgeStartDistance && s <= TrackLayout.BridgeEndDistance ? TrackBridge.DeckLift : 0f;
        return TrackLayout.CentrelinePoint(s) + TrackLayout.Centreline.RightAt(s) * d + new Vector3(0f, lift + deck, 0f);
    }
}
