/*
 * Measures the triangles that ScreenEffectGeometry builds, by the distance of their corners from
 * the middle of the screen. Streaks or Vignette must be called first; the results are then read
 * from Points and Alphas, where the same index means the same corner. A streak is three corners in
 * a row with its inner tip first, which the loop and the movement test both rely on.
 */
using System.Numerics;
using Furlong.Rendering;

namespace Furlong.Tests.Rendering;

/// <summary>The shapes of the full-screen effects: streaks keep the middle clear and fade in outwards; the vignette is clear inside and full past the corners.</summary>
public sealed class ScreenEffectGeometryTests
{
    [Theory]
    [InlineData(1280f, 720f, 0.36f, 0f)]
    [InlineData(1280f, 720f, 0.36f, 7.3f)]
    [InlineData(800f, 1200f, 0.5f, 2.1f)]
    public void Streaks_start_outside_the_clear_middle_and_are_faintest_at_their_inner_tip(float width, float height, float clear, float time)
    {
        var geometry = new ScreenEffectGeometry();
        geometry.Streaks(width, height, clear, time);
        var centre = new Vector2(width / 2f, height / 2f);
        // Half the diagonal, the distance to a screen corner: about 734 px for 1280×720, so a
        // clear share of 0.36 keeps tips at least 264 px out, less half a pixel of tolerance.
        float reach = centre.Length();
        Assert.Equal(ScreenEffectGeometry.StreakCount, geometry.Count);
        ReadOnlySpan<Vector2> p = geometry.Points;
        ReadOnlySpan<float> a = geometry.Alphas;
        for (int i = 0; i < p.Length; i += 3)
        {
            float tip = Vector2.Distance(p[i], centre);
            Assert.True(tip >= (clear * reach) - 0.5f, $"{width}×{height} at {time} s: streak {i / 3} starts {tip / reach:0.00} of the way out");
            Assert.True(Vector2.Distance(p[i + 1], centre) > tip && a[i] == 0f && a[i + 1] > 0f && a[i + 1] <= 1f,
                $"{width}×{height} at {time} s: streak {i / 3} runs outwards from a clear tip");
        }
    }

    [Fact]
    public void Streaks_move_outwards_as_time_goes_on()
    {
        var geometry = new ScreenEffectGeometry();
        geometry.Streaks(1000f, 1000f, 0.3f, 1f);
        // A Vector2 is a value, so this keeps the first position when the second call builds the
        // streaks again.
        Vector2 before = geometry.Points[0];
        geometry.Streaks(1000f, 1000f, 0.3f, 1.02f);
        Vector2 after = geometry.Points[0];
        Assert.True(Vector2.Distance(after, new Vector2(500f)) > Vector2.Distance(before, new Vector2(500f)), "the first streak moved outwards");
    }

    [Fact]
    public void The_vignette_is_clear_on_its_inner_ellipse_and_full_beyond_the_corners()
    {
        var geometry = new ScreenEffectGeometry();
        geometry.Vignette(1280f, 720f, 0.4f);
        var centre = new Vector2(640f, 360f);
        ReadOnlySpan<Vector2> p = geometry.Points;
        ReadOnlySpan<float> a = geometry.Alphas;
        for (int i = 0; i < p.Length; i++)
        {
            // Dividing by the half-sizes puts the screen's edges at 1 on each axis. The point
            // (896, 360) is 256 / 640 = 0.4 out, on the inner ellipse, and a screen corner is (1,
            // 1), at √2.
            Vector2 d = (p[i] - centre) / centre;
            float k = d.Length();
            if (a[i] == 0f)
            {
                Assert.True(MathF.Abs(k - 0.4f) < 1e-3f, $"corner {i}: clear at {k:0.000} of the half-sizes");
            }
            else
            {
                // An alpha between 0 and 1 fails here: the fade has to come from blending across a
                // triangle, not from a corner of its own.
                Assert.True(a[i] == 1f && k > MathF.Sqrt(2f), $"corner {i}: full at {k:0.000}, past the screen's corners");
            }
        }
    }
}
