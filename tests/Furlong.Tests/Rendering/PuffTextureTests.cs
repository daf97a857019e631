using Furlong.Rendering;

namespace Furlong.Tests.Rendering;

/// <summary>The particles' spot: solid in the middle (trails sample it there), clear at the rim, fading outwards all the way.</summary>
public sealed class PuffTextureTests
{
    [Fact]
    public void The_spot_is_solid_in_the_middle_clear_at_the_rim_and_fades_outwards()
    {
        const int mid = PuffTexture.Size / 2;
        Assert.Equal(255, PuffTexture.AlphaAt(mid - 1, mid - 1));
        Assert.Equal(255, PuffTexture.AlphaAt(mid, mid));
        Assert.Equal(0, PuffTexture.AlphaAt(0, 0));
        Assert.Equal(0, PuffTexture.AlphaAt(mid, 0));
        Assert.Equal(0, PuffTexture.AlphaAt(PuffTexture.Size - 1, mid));

        for (int x = mid + 1; x < PuffTexture.Size; x++)
        {
            Assert.True(PuffTexture.AlphaAt(x, mid) <= PuffTexture.AlphaAt(x - 1, mid), $"brighter at x={x} than inside it");
        }

        // Round, not square: the same distance along a diagonal fades as far as along a row.
        Assert.InRange(PuffTexture.AlphaAt(mid + 8, mid + 8), 0, PuffTexture.AlphaAt(mid + 11, mid));
    }
}
