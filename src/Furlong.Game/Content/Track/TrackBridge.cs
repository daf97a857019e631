/*
 * Builds the bridge's meshes from distances along the centreline and sideways offsets. Top turns
 * such a pair into a point on the deck's surface, so planks, posts and piers all follow one arch.
 * The walking surface is cut plank by plank, while the sides, underside and rails are cut at the
 * rows from TrackSamples. One MeshBatch gathers all the pieces.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>
/// The plank bridge that carries the back straight over the pond, waypoints 45 to 55: deck,
/// white railings and stone piers. Its deck follows the waypoints' arch, so runners stay on it.
/// </summary>
public static class TrackBridge
{
    /// <summary>The deck's top sits this much above the running line, clear of the ground at its ends.</summary>
    public const float DeckLift = 0.04f;

    /// <summary>
    /// Reaches 0.8 past the dirt ribbon's edge at 7.6 and leaves 0.25 outside the railing's line.
    /// </summary>
    public const float DeckHalfWidth = 8.4f;
    private const float DeckThickness = 0.7f;
    private const float PlankLength = 1.2f;
    private const float RailingOffset = 8.15f;
    private const float PostStep = 3f;

    public static IReadOnlyList<Mesh> Build()
    {
        float from = TrackLayout.BridgeStartDistance, to = TrackLayout.BridgeEndDistance;
        var deck = new MeshWriter();
        // The whole span is divided by a rounded count, so planks stretch or shrink slightly to
        // end exactly at the far end: a span of 100 gives 83 planks of about 1.205.
        int planks = (int)MathF.Round((to - from) / PlankLength);
        for (int i = 0; i < planks; i++)
        {
            float s0 = from + (to - from) * i / planks, s1 = from + (to - from) * (i + 1) / planks;
            // (i * 7) % 3 runs 0, 1, 2, so brightness steps through 0.95, 1.0 and 1.05; with two
            // alternating colours the pattern repeats every six planks.
            var color = (i % 2 == 0 ? TrackPalette.Plank : TrackPalette.PlankDark) * (0.95f + 0.05f * ((i * 7) % 3));
            // Forward then right faces up.
            deck.AddFlatQuad(Top(s0, -DeckHalfWidth), Top(s1, -DeckHalfWidth), Top(s1, DeckHalfWidth), Top(s0, DeckHalfWidth), color);
        }

        var rows = TrackSamples.Between(from, to);
        var down = new Vector3(0f, -DeckThickness, 0f);
        for (int r = 0; r + 1 < rows.Count; r++)
        {
            float s0 = rows[r], s1 = rows[r + 1];
            var l0 = Top(s0, -DeckHalfWidth); var l1 = Top(s1, -DeckHalfWidth);
            var r0 = Top(s0, DeckHalfWidth); var r1 = Top(s1, DeckHalfWidth);
            deck.AddFlatQuad(r0, r1, r1 + down, r0 + down, TrackPalette.PlankDark);
            // The corners run the opposite way round from the right side's, so this face also
            // points outwards.
            deck.AddFlatQuad(l0 + down, l1 + down, l1, l0, TrackPalette.PlankDark);
            deck.AddFlatQuad(r0 + down, r1 + down, l1 + down, l0 + down, TrackPalette.PlankDark * 0.8f);
        }

        var batch = new MeshBatch();
        batch.Add(deck, "deck");

        var railBars = new MeshWriter();
        foreach (float side in (float[])[-1f, 1f])
        {
            TrackStrip.AddBar(railBars, rows, side * RailingOffset, 1.15f + DeckLift, 0.2f, 0.14f, TrackPalette.Rail, TrackPalette.RailShade);
            TrackStrip.AddBar(railBars, rows, side * RailingOffset, 0.6f + DeckLift, 0.14f, 0.1f, TrackPalette.Rail, TrackPalette.RailShade);
        }

        batch.Add(railBars, "railing");
        var post = MeshBuilder.Box(new Vector3(0.2f, 1.3f, 0.2f), TrackPalette.Rail);
        int posts = (int)MathF.Round((to - from) / PostStep);
        // The inclusive bound puts a pair of posts at both ends of the bridge.
        for (int i = 0; i <= posts; i++)
        {
            float s = from + (to - from) * i / posts;
            foreach (float side in (float[])[-1f, 1f])
            {
                batch.Add(post, Top(s, side * RailingOffset) + new Vector3(0f, 0.65f, 0f), TrackPalette.Rail);
            }
        }

        // Piers wherever the deck stands clear of the basin: two stone columns and a cross beam.
        var beam = MeshBuilder.Box(new Vector3(2f * DeckHalfWidth, 0.5f, 0.9f), TrackPalette.Stone);
        // On a span of 100, piers stand at 22, 46 and 70.
        for (float s = from + 22f; s < to - 20f; s += 24f)
        {
            var top = Top(s, 0f) + down;
            batch.Add(beam, top - new Vector3(0f, 0.25f, 0f), TrackPalette.Stone * 0.95f);
            foreach (float d in (float[])[-5.2f, 5.2f])
            {
                var foot = TrackTerrain.Place(s, d);
                float bottom = TrackTerrain.HeightAt(s, d) - 0.5f;
                // The column runs from 0.5 below the ground to the beam's underside. With the
                // deck's underside at 3 and the ground at 0, bottom is -0.5 and height 3, so it
                // ends at 2.5.
                float height = top.Y - 0.5f - bottom;
                if (height > 0.3f)
                {
                    var column = MeshBuilder.Box(new Vector3(1.1f, height, 1.5f), TrackPalette.Stone);
                    batch.Add(column, new Vector3(foot.X, bottom + height * 0.5f, foot.Z), Color.White);
                }
            }
        }

        return batch.Build("Bridge");
    }

    private static Vector3 Top(float s, float d) =>
        TrackLayout.CentrelinePoint(s) + TrackLayout.Centreline.RightAt(s) * d + new Vector3(0f, DeckLift, 0f);
}
