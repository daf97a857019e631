using Furlong.Rendering.Ui;

namespace Furlong.Tests.Rendering;

public sealed class FanQuadsTests
{
    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(98)]
    public void The_quads_hold_every_triangle_of_the_fan_once_and_nothing_else(int count)
    {
        var triangles = new List<(int, int)>();
        for (int q = 0; q < FanQuads.Quads(count); q++)
        {
            (int first, int second, int third) = FanQuads.QuadPoints(q, count);
            Assert.InRange(third, 1, count - 1);

            // A quad is drawn as its triangles (0, 1, 2) and (0, 2, 3); one with two equal corners is empty.
            triangles.Add((first, second));
            if (third != second)
            {
                triangles.Add((second, third));
            }
        }

        // The fan's own triangles: the centre with each pair of neighbouring rim points.
        var fan = Enumerable.Range(1, count - 2).Select(k => (k, k + 1)).ToList();
        Assert.Equal(fan, triangles);
    }
}
