using System.Numerics;
using Furlong.Engine.Rendering;
using Furlong.Rendering;
using EngineColor = Furlong.Engine.Core.Color;

namespace Furlong.Tests.Rendering;

/// <summary>
/// The sky is painted only above the horizon; below it the view shows the colour it was cleared
/// to. The band must end where a camera of that pitch really sees the horizon, and meet the
/// cleared colour there without a seam.
/// </summary>
public sealed class SkyPainterTests
{
    private const int Height = 720;

    private static readonly RenderSettings Night = new()
    {
        SkyTopColor = new EngineColor(0.05f, 0.07f, 0.16f),
        SkyHorizonColor = new EngineColor(0.16f, 0.2f, 0.3f, 0.6f),
    };

    [Theory]
    [InlineData(0f, 55f)] // level: the horizon across the middle
    [InlineData(8f, 55f)] // a race camera, looking a little down
    [InlineData(20f, 40f)]
    [InlineData(-15f, 55f)] // looking up: the horizon low in the window
    public void The_band_ends_at_the_horizon_the_camera_sees_and_meets_the_cleared_colour_there(float pitch, float fov)
    {
        SkyBand band = SkyPainter.Band(Night, pitch, fov, Height);

        float horizon = ProjectedHorizonRow(pitch, fov);
        Assert.InRange(horizon, 0f, Height);
        Assert.Equal(horizon, band.Bottom, 0.5f);
        Assert.Equal(SkyPainter.ClearColor(Night), Opaque(band.AtBottom));
    }

    [Fact]
    public void A_camera_looking_down_past_the_horizon_paints_no_sky()
    {
        Assert.True(ProjectedHorizonRow(40f, 55f) < 0f);

        Assert.Equal(0f, SkyPainter.Band(Night, 40f, 55f, Height).Bottom);
    }

    [Fact]
    public void A_camera_looking_up_past_the_horizon_paints_the_whole_view_from_the_sky_above_the_horizon()
    {
        Assert.True(ProjectedHorizonRow(-40f, 55f) > Height);

        SkyBand band = SkyPainter.Band(Night, -40f, 55f, Height);

        Assert.Equal(Height, band.Bottom);
        Assert.NotEqual(SkyPainter.ClearColor(Night), Opaque(band.AtBottom));
    }

    [Fact]
    public void The_view_is_cleared_to_the_horizon_colour_opaque_as_the_painted_sky_is()
    {
        Raylib_cs.Color clear = SkyPainter.ClearColor(Night);

        Assert.Equal(Opaque(Night.SkyHorizonColor), clear);
        Assert.Equal(255, clear.A);
    }

    /// <summary>The screen row, from the top, of a point far away on the horizon ahead, through a camera pitched down by <paramref name="pitch"/> degrees.</summary>
    private static float ProjectedHorizonRow(float pitch, float fov)
    {
        float p = pitch * MathF.PI / 180f;
        var forward = new Vector3(0f, -MathF.Sin(p), MathF.Cos(p));
        Matrix4x4 view = Matrix4x4.CreateLookAt(Vector3.Zero, forward, Vector3.UnitY);
        Matrix4x4 projection = Matrix4x4.CreatePerspectiveFieldOfView(fov * MathF.PI / 180f, 16f / 9f, 0.1f, 1e7f);
        // Behind the camera when it looks up steeply past the horizon; the far point is then taken along its forward side.
        Vector4 clip = Vector4.Transform(new Vector4(0f, 0f, 1e6f, 1f), view * projection);
        float ndcY = clip.Y / clip.W;
        return Height * 0.5f * (1f - ndcY);
    }

    private static Raylib_cs.Color Opaque(EngineColor c) => RaylibSpace.ToRaylib(c with { A = 1f });
}
