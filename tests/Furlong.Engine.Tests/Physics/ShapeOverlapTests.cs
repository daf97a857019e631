using System.Numerics;
using Furlong.Engine.Mathematics;
using Furlong.Engine.Physics;

namespace Furlong.Engine.Tests.Physics;

public sealed class ShapeOverlapTests
{
    // Unit boxes: b sits at (dx, dy, dz) turned by (yaw, roll) degrees. A unit cube turned 45°
    // about one axis reaches 0.707 from its centre along the other two, so 1.2 apart touches and
    // 1.22 apart does not; turned about two axes its corner reaches further still.
    [Theory]
    [InlineData("side by side, touching", 0.99f, 0f, 0f, 0f, 0f, true)]
    [InlineData("side by side, apart", 1.01f, 0f, 0f, 0f, 0f, false)]
    [InlineData("turned 45°, corner in", 1.2f, 0f, 0f, 45f, 0f, true)]
    [InlineData("turned 45°, corner short", 1.22f, 0f, 0f, 45f, 0f, false)]
    [InlineData("diagonal gap only an edge axis sees", 1.15f, 1.15f, 0f, 45f, 45f, false)]
    [InlineData("diagonal, edges crossing", 0.9f, 0.9f, 0f, 45f, 45f, true)]
    [InlineData("far above", 0f, 3f, 0f, 10f, 20f, false)]
    public void Oriented_boxes_overlap_only_where_they_meet(string name, float dx, float dy, float dz, float yaw, float roll, bool expected)
    {
        WorldShape.Box(Matrix4x4.Identity, Vector3.Zero, Vector3.One, out WorldShape a);
        Matrix4x4 placeB = Matrix4x4.CreateFromQuaternion(Rotation.Euler(0f, yaw, roll)) * Matrix4x4.CreateTranslation(dx, dy, dz);
        WorldShape.Box(placeB, Vector3.Zero, Vector3.One, out WorldShape b);

        Assert.True(expected == ShapeOverlap.Test(a, b), $"{name}: a against b");
        Assert.True(expected == ShapeOverlap.Test(b, a), $"{name}: b against a");
        Assert.True(expected == SampledOverlap(a, b), $"{name}: the sampled answer disagrees with the case");
    }

    [Theory]
    [InlineData("capsule lying across a box top", -1.5f, 1.05f, 0f, true)]
    [InlineData("capsule just above a box", -1.5f, 1.2f, 0f, false)]
    [InlineData("capsule end into a box side", 0.45f, 0f, 0f, true)]
    [InlineData("capsule end short of a box side", 0.55f, 0f, 0f, false)]
    [InlineData("capsule end off a box corner", 0.3f, 0.95f, 0.95f, false)]
    public void A_capsule_meets_a_box_by_the_distance_from_its_segment(string name, float dx, float dy, float dz, bool expected)
    {
        WorldShape.Box(Matrix4x4.Identity, Vector3.Zero, Vector3.One, out WorldShape box);

        // Radius 0.6 along X, 3 long: its segment runs 0.9 either side of its centre, its left end at x = dx.
        WorldShape.Capsule(Matrix4x4.CreateTranslation(dx + 1.5f, dy, dz), Vector3.Zero, 0.6f, 3f, 0, out WorldShape capsule);
        Assert.True(expected == ShapeOverlap.Test(box, capsule), name);
        Assert.True(expected == ShapeOverlap.Test(capsule, box), name);
    }

    /// <summary>An independent answer: is any point of a fine grid inside a also inside b?</summary>
    private static bool SampledOverlap(in WorldShape a, in WorldShape b)
    {
        const int n = 24;
        for (int i = 0; i <= n; i++)
        {
            for (int j = 0; j <= n; j++)
            {
                for (int k = 0; k <= n; k++)
                {
                    Vector3 local = new Vector3(i, j, k) / n - new Vector3(0.5f);
                    Vector3 world = a.Center + a.AxisX * local.X * 2f * a.Extents.X + a.AxisY * local.Y * 2f * a.Extents.Y + a.AxisZ * local.Z * 2f * a.Extents.Z;
                    Vector3 inB = b.ToBoxLocal(world);
                    if (MathF.Abs(inB.X) <= b.Extents.X && MathF.Abs(inB.Y) <= b.Extents.Y && MathF.Abs(inB.Z) <= b.Extents.Z)
                    {
                        return true;
                    }
                }
            }
        }

        return false;
    }
}
