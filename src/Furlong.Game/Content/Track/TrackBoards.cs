using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>
/// Advertising boards behind the outer rail on both straights. The faces are their own mesh for
/// a textured, scrolling material: u runs left to right as a board is read from the track, one
/// unit per board height, so an offset in u slides the adverts along; v spans one of four rows
/// of the texture (row k from k/4 at the bottom edge to (k+1)/4 at the top), a different advert per board.
/// </summary>
public static class TrackBoards
{
    public const int AdvertRows = 4;
    private const float Offset = 9.7f;
    public const float BoardLength = 7f;
    public const float BoardHeight = 1.2f;
    private const float Bottom = 0.35f;
    private const float Step = 10f;

    public static IReadOnlyList<Mesh> BuildFaces()
    {
        var faces = new MeshWriter();
        int board = 0;
        foreach (float s in Spots())
        {
            int row = board++ % AdvertRows;
            float s1 = s + BoardLength;
            var right = TrackLayout.Centreline.RightAt(s);
            // A few centimetres in front of the frame, towards the track, clear of it in the depth buffer.
            var inset = -right * 0.04f;
            var a = Point(s, Bottom) + inset;
            var b = Point(s1, Bottom) + inset;
            var c = Point(s1, Bottom + BoardHeight) + inset;
            var d = Point(s, Bottom + BoardHeight) + inset;
            float u = BoardLength / BoardHeight;
            float v0 = (float)row / AdvertRows, v1 = (float)(row + 1) / AdvertRows;
            // Forward then up faces the track; read from the track, left is further along the straight.
            faces.AddFlatQuad(a, b, c, d, Color.White, new Vector2(u, v0), new Vector2(0f, v0), new Vector2(0f, v1), new Vector2(u, v1));
        }

        return [faces.ToMesh("TrackBoards")];
    }

    public static IReadOnlyList<Mesh> BuildFrames()
    {
        var batch = new MeshBatch();
        var panel = MeshBuilder.Box(new Vector3(0.12f, BoardHeight + 0.16f, BoardLength + 0.16f), TrackPalette.BoardFrame);
        var leg = MeshBuilder.Box(new Vector3(0.12f, Bottom + 0.1f, 0.12f), TrackPalette.BoardFrame);
        foreach (float s in Spots())
        {
            float mid = s + BoardLength * 0.5f;
            // The frame stands just behind the face's line.
            var centre = Point(mid, Bottom + BoardHeight * 0.5f) + TrackLayout.Centreline.RightAt(mid) * 0.06f;
            batch.Add(panel, centre, Color.White);
            foreach (float end in (float[])[s + 0.6f, s + BoardLength - 0.6f])
            {
                batch.Add(leg, Point(end, (Bottom + 0.1f) * 0.5f) + TrackLayout.Centreline.RightAt(end) * 0.06f, Color.White);
            }
        }

        return batch.Build("TrackBoardFrames");
    }

    /// <summary>Where each board starts, along both straights, clear of the bridge and the finish arch.</summary>
    private static List<float> Spots()
    {
        var path = TrackLayout.Centreline;
        var spots = new List<float>();
        float line = TrackLayout.WaypointDistance(TrackLayout.FinishLineWaypoint);
        for (float s = 15f; s + BoardLength < path.FirstBendStart - 10f; s += Step)
        {
            if (s + BoardLength > line - 4f && s < line + 4f)
            {
                continue;
            }

            spots.Add(s);
        }

        for (float s = path.BackStraightStart + 15f; s + BoardLength < path.SecondBendStart - 10f; s += Step)
        {
            if (s + BoardLength > TrackLayout.BridgeStartDistance - 20f && s < TrackLayout.BridgeEndDistance + 20f)
            {
                continue;
            }

            spots.Add(s);
        }

        return spots;
    }

    private static Vector3 Point(float s, float height) => TrackTerrain.Place(s, Offset) + new Vector3(0f, height, 0f);
}
