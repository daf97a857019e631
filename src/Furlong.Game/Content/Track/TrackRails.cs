/*
 * Sets separate posts at a fixed step along both rails, then sweeps continuous bars along the same
 * offsets, and returns both from one batch. Each leaves out the bridge in its own way: posts are
 * skipped by distance, while the bars follow rows that start at its far end and run round to its
 * near end.
 */
using System.Numerics;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>The white running rails on both sides of the dirt, posts and bars; the bridge carries its own railing.</summary>
public static class TrackRails
{
    public const float TopBarHeight = 1.05f;
    private const float LowBarHeight = 0.55f;
    private const float PostStep = 5f;
    private const float PostHeight = 1.12f;

    public static IReadOnlyList<Mesh> Build()
    {
        var path = TrackLayout.Centreline;
        var batch = new MeshBatch();
        var post = MeshBuilder.Box(new Vector3(0.12f, PostHeight, 0.12f), TrackPalette.Rail);
        foreach (float side in (float[])[-1f, 1f])
        {
            float offset = side * TrackLayout.RailOffset;
            // The step isn't fitted to the lap: with about 2788 units round, the last post stands
            // at 2785, some 3.3 short of the first.
            for (float s = 0f; s < path.Length; s += PostStep)
            {
                if (s > TrackLayout.BridgeStartDistance - 1f && s < TrackLayout.BridgeEndDistance + 1f)
                {
                    continue;
                }

                var foot = TrackTerrain.Place(s, offset);
                // Turns the post's Z axis along the path, keeping it square to the rail in the
                // bends.
                var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(path.TangentAt(s).X, path.TangentAt(s).Z));
                batch.Add(post, foot + new Vector3(0f, PostHeight * 0.5f, 0f), yaw, Vector3.One, TrackPalette.Rail);
            }
        }

        var bars = new MeshWriter();
        var rows = TrackSamples.LoopWithoutBridge();
        TrackStrip.AddBar(bars, rows, -TrackLayout.RailOffset, TopBarHeight, 0.22f, 0.12f, TrackPalette.Rail, TrackPalette.RailShade);
        TrackStrip.AddBar(bars, rows, TrackLayout.RailOffset, TopBarHeight, 0.22f, 0.12f, TrackPalette.Rail, TrackPalette.RailShade);
        // Only the outer rail gets a low bar; negative offsets are the infield side.
        TrackStrip.AddBar(bars, rows, TrackLayout.RailOffset, LowBarHeight, 0.16f, 0.1f, TrackPalette.Rail, TrackPalette.RailShade);
        batch.Add(bars, "bars");
        return batch.Build("TrackRails");
    }
}
