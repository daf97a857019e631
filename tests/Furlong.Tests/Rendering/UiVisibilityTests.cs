using Furlong.Rendering;
using EngineColor = Furlong.Engine.Core.Color;

namespace Furlong.Tests.Rendering;

public sealed class UiVisibilityTests
{
    [Theory]
    [InlineData(0f, false)]
    // Rounds to no alpha at all: drawing it would cost its pixels and show nothing.
    [InlineData(0.0019f, false)]
    [InlineData(-0.5f, false)]
    [InlineData(float.NaN, false)]
    // The faintest that still shows: one level of 255.
    [InlineData(0.002f, true)]
    [InlineData(0.16f, true)]
    [InlineData(1f, true)]
    public void A_colour_shows_when_its_alpha_rounds_to_at_least_one_level(float alpha, bool shows)
    {
        Assert.Equal(shows, UiRenderer.Shows(new EngineColor(1f, 1f, 1f, alpha)));
    }
}
