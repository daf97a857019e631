using System.Numerics;
using Furlong.Engine.Mathematics;
using Furlong.Engine.Rendering;

namespace Furlong.Engine.Tests.Rendering;

public sealed class ViewFrustumTests
{
    // A camera at the origin looking along +Z with a 90° vertical view on a square screen:
    // at distance d the view reaches d to each side, which makes the edges easy to work out.
    [Theory]
    [InlineData("straight ahead", 0f, 0f, 50f, 1f, true)]
    [InlineData("behind", 0f, 0f, -5f, 1f, false)]
    [InlineData("behind but overlapping the near plane", 0f, 0f, -0.5f, 1f, true)]
    [InlineData("past the far clip", 0f, 0f, 105f, 1f, false)]
    [InlineData("straddling the far clip", 0f, 0f, 100.5f, 1f, true)]
    [InlineData("off the left edge", -30f, 0f, 20f, 1f, false)]
    [InlineData("just inside the left edge", -19f, 0f, 20f, 0.5f, true)]
    [InlineData("off the right edge", 30f, 0f, 20f, 1f, false)]
    [InlineData("a big thing whose edge pokes in from the right", 30f, 0f, 20f, 8f, true)]
    [InlineData("above the top", 0f, 25f, 20f, 1f, false)]
    [InlineData("below the bottom", 0f, -25f, 20f, 1f, false)]
    public void Spheres_wholly_outside_the_view_are_culled(string where, float x, float y, float z, float radius, bool visible)
    {
        var frustum = new ViewFrustum(Vector3.Zero, Quaternion.Identity, 90f, 1f, 0.3f, 100f);
        Assert.True(frustum.Intersects(new Vector3(x, y, z), radius) == visible, $"{where}: expected visible={visible}");
    }

    [Fact]
    public void A_turned_camera_sees_what_lies_along_its_forward_and_a_wide_screen_sees_further_sideways()
    {
        // Turned to face -X (yaw 270°): a point at x = -50 is ahead, one at x = +50 behind.
        var turned = new ViewFrustum(new Vector3(0, 2, 0), Rotation.Euler(0, 270, 0), 60f, 16f / 9f, 0.3f, 500f);
        Assert.True(turned.Intersects(new Vector3(-50, 2, 0), 1f), "ahead");
        Assert.False(turned.Intersects(new Vector3(50, 2, 0), 1f), "behind");

        var square = new ViewFrustum(Vector3.Zero, Quaternion.Identity, 60f, 1f, 0.3f, 500f);
        var wide = new ViewFrustum(Vector3.Zero, Quaternion.Identity, 60f, 16f / 9f, 0.3f, 500f);
        var sideways = new Vector3(15f, 0f, 20f);
        Assert.False(square.Intersects(sideways, 0.1f), "out of the square view");
        Assert.True(wide.Intersects(sideways, 0.1f), "in the wide view");
    }
}
