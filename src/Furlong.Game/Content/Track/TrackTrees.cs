/*
 * Scatters trees by trial: Scatter draws a spot in track coordinates, IsClear accepts or rejects
 * it, and an accepted spot gets a trunk with either a round crown or three stacked cones, added to
 * one batch that becomes the returned meshes. Both scatters share the list of planted spots, so
 * the gap also holds between them. They share one fixed-seed random source too, so adding,
 * removing or reordering a draw changes the trees that follow.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Rendering;

namespace Furlong.Game.Content.Track;

/// <summary>Round broadleaf trees and stacked-cone firs scattered over the meadow and, more thinly, the infield.</summary>
public static class TrackTrees
{
    private const int OuterTrees = 230;
    private const int InfieldTrees = 55;
    private const float MinimumGap = 7f;

    public static IReadOnlyList<Mesh> Build()
    {
        var random = new ContentRandom(0x7EE5);
        // Trunk and cones are one unit high, so their vertical scale is their height. The trunk
        // carries its own colour, hence the white tint later.
        var trunk = MeshBuilder.Cylinder(0.32f, 1f, 6, topRadius: 0.22f, caps: false, color: TrackPalette.Trunk, flat: true);
        var crown = MeshBuilder.Sphere(1f, 7, 5, flat: true);
        var cone = MeshBuilder.Cone(1f, 1f, 7, flat: true);
        var batch = new MeshBatch();
        var placed = new List<Vector2>();
        // Squaring crowds trees towards the track: a draw of 0.5 gives 30 + 420 * 0.25 = 135.
        Scatter(OuterTrees, () => 30f + 420f * Square(random.NextFloat()));
        Scatter(InfieldTrees, () => -random.Range(24f, 90f));
        return batch.Build("Trees");

        void Scatter(int count, Func<float> offset)
        {
            int attempts = 0;
            int planted = 0;
            // Rejected spots use up attempts too, so a crowded area can end with fewer trees; 230
            // trees allow 4600 tries.
            while (planted < count && attempts++ < count * 20)
            {
                float s = random.Range(0f, TrackLayout.Centreline.Length);
                float d = offset();
                var foot = TrackTerrain.Place(s, d);
                float ground = TrackTerrain.HeightAt(s, d);
                if (!IsClear(foot, d, ground, placed))
                {
                    continue;
                }

                placed.Add(new Vector2(foot.X, foot.Z));
                planted++;
                var at = new Vector3(foot.X, ground, foot.Z);
                float size = random.Range(0.8f, 1.5f);
                var leaves = random.Pick(TrackPalette.Foliage) * random.Range(0.9f, 1.1f);
                var yaw = Quaternion.CreateFromAxisAngle(Vector3.UnitY, random.Range(0f, 6.28f));
                if (random.NextFloat() < 0.6f)
                {
                    float trunkHeight = 2.6f * size;
                    batch.Add(trunk, at + new Vector3(0f, trunkHeight * 0.5f, 0f), yaw, new Vector3(size, trunkHeight, size), Color.White);
                    float r = 2.1f * size;
                    batch.Add(crown, at + new Vector3(0f, trunkHeight + r * 0.7f, 0f), yaw, new Vector3(r, r * 0.85f, r), leaves);
                }
                else
                {
                    float trunkHeight = 1.3f * size;
                    batch.Add(trunk, at + new Vector3(0f, trunkHeight * 0.5f, 0f), yaw, new Vector3(size * 0.8f, trunkHeight, size * 0.8f), Color.White);
                    // The lowest cone starts just below the trunk's top, and each next one 55% of
                    // the way up the one beneath, so no gap shows. At size 1 the bases are at 1.0,
                    // 2.76 and 4.3, and the tip is at 6.6.
                    float y = trunkHeight - 0.3f * size;
                    float[] radii = [2.1f, 1.6f, 1.05f];
                    float[] heights = [3.2f, 2.8f, 2.3f];
                    for (int k = 0; k < 3; k++)
                    {
                        float h = heights[k] * size;
                        batch.Add(cone, at + new Vector3(0f, y + h * 0.5f, 0f), yaw, new Vector3(radii[k] * size, h, radii[k] * size), leaves * (1f - 0.06f * k));
                        y += h * 0.55f;
                    }
                }
            }
        }
    }

    private static bool IsClear(Vector3 foot, float offset, float ground, List<Vector2> placed)
    {
        // Not in the water, not on the stands or in front of them, not among the boards' backs.
        if (ground < TrackTerrain.WaterLevel + 0.5f)
        {
            return false;
        }

        // This box is in world X and Z, not track coordinates, so it does not follow a change to
        // the track's layout.
        if (foot.X > 0f && foot.X < 60f && foot.Z > -215f && foot.Z < 215f)
        {
            return false;
        }

        if (MathF.Abs(offset) < 14f)
        {
            return false;
        }

        var p = new Vector2(foot.X, foot.Z);
        foreach (var q in placed)
        {
            if (Vector2.DistanceSquared(p, q) < MinimumGap * MinimumGap)
            {
                return false;
            }
        }

        return true;
    }

    private static float Square(float v) => v * v;
}
