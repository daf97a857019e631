/*
 * Tests the meshes of pick-ups, the barrel and the hurdle. Pick-ups and the barrel are built from
 * a table of factories and checked for soundness and size; pick-ups are then compared pairwise
 * through a four-number signature. The hurdle is measured against the lane and rail distances of
 * TrackLayout.
 */
using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Game.Content.Models;
using Furlong.Game.Content.Track;

namespace Furlong.Game.Tests.Content;

public class PickUpMeshTests
{
    /// <summary>
    /// Holds builders, not meshes, so each test makes its own; the keys double as case names.
    /// </summary>
    private static readonly Dictionary<string, Func<Mesh>> s_pickUps = new(StringComparer.Ordinal)
    {
        ["cash"] = PickUpMeshes.Coin,
        ["stamina"] = PickUpMeshes.Carrot,
        ["health"] = PickUpMeshes.HealthCross,
        ["boost"] = PickUpMeshes.LightningBolt,
        ["slow motion"] = PickUpMeshes.Hourglass,
        ["revive"] = PickUpMeshes.Heart,
        ["barrel"] = PropMeshes.Barrel,
    };

    public static TheoryData<string> Kinds() => [.. s_pickUps.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_pick_up_is_a_sound_solid_of_about_a_unit(string kind)
    {
        var mesh = s_pickUps[kind]();

        ModelChecks.AssertWellFormed(mesh, kind);
        // The volume turns negative when the triangles are wound inwards.
        Assert.True(ModelChecks.SignedVolume(mesh) > 0.01, $"{kind}: encloses {ModelChecks.SignedVolume(mesh)}, faces turned in");
        float largest = MathF.Max(mesh.BoundsSize.X, MathF.Max(mesh.BoundsSize.Y, mesh.BoundsSize.Z));
        Assert.InRange(largest, 0.9f, 1.5f);
    }

    [Fact]
    public void No_two_pick_ups_share_a_shape()
    {
        // The barrel is a prop, so it need not differ from the pick-ups.
        var shapes = s_pickUps.Where(p => p.Key != "barrel").Select(p => (p.Key, Signature(p.Value()))).ToList();
        for (int a = 0; a < shapes.Count; a++)
        {
            for (int b = a + 1; b < shapes.Count; b++)
            {
                float difference = Vector4.Distance(shapes[a].Item2, shapes[b].Item2);
                Assert.True(difference > 0.08f, $"{shapes[a].Key} and {shapes[b].Key} have nearly the same shape ({difference})");
            }
        }
    }

    [Fact]
    public void A_hurdle_bars_all_three_lanes_and_stays_inside_the_rails()
    {
        var rod = PropMeshes.HurdleRod();
        var frame = PropMeshes.HurdleFrame();

        // Twice the lane offset spans the outer lane centres; the added 2 is one more unit at each
        // end. The dirt's full width is the upper limit.
        Assert.InRange(rod.BoundsSize.X, 2f * TrackLayout.LaneOffset + 2f, 2f * TrackLayout.DirtHalfWidth);
        Assert.True(frame.BoundsMin.X > -TrackLayout.RailOffset && frame.BoundsMax.X < TrackLayout.RailOffset, $"frame from {frame.BoundsMin.X} to {frame.BoundsMax.X}");
        Assert.True(frame.BoundsMin.Y >= 0f, "the frame stands on the ground");
        Assert.Equal(3, PropMeshes.HurdleRodHeights.Count);
        Assert.All(PropMeshes.HurdleRodHeights, h => Assert.InRange(h, 0.2f, frame.BoundsMax.Y));
    }

    /// <summary>Proportions of the bounding box and how much of it the solid fills.</summary>
    private static Vector4 Signature(Mesh mesh)
    {
        var size = mesh.BoundsSize;
        float largest = MathF.Max(size.X, MathF.Max(size.Y, size.Z));
        float fill = (float)(ModelChecks.SignedVolume(mesh) / (size.X * size.Y * size.Z));
        // Dividing by the largest side removes size: a solid 1 by 1 by 2 box gives (0.5, 0.5, 1,
        // 1), as does one twice as big. Each side must be above zero.
        return new Vector4(size.X / largest, size.Y / largest, size.Z / largest, fill);
    }
}
