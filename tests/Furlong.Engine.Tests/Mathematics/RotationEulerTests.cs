/*
 * Checks Rotation.Euler against two references: the product of three axis turns, compared by
 * angle, and the same product written out in sines and cosines, compared bit for bit. The first
 * pins the order of the turns, the second the exact float result when some angles are zero.
 */
using System.Numerics;
using Furlong.Engine.Mathematics;

namespace Furlong.Engine.Tests.Mathematics;

public sealed class RotationEulerTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(90f, 0f, 0f)]
    [InlineData(0f, 90f, 0f)]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-170f, 370f, 15f)]
    [InlineData(89.9f, -200f, 720f)]
    public void Euler_angles_turn_about_z_then_x_then_y(float x, float y, float z)
    {
        // In a System.Numerics product the right-hand turn applies first, so this reads z, then x,
        // then y.
        Quaternion expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
        Quaternion q = Rotation.Euler(x, y, z);
        Assert.True(MathF.Abs(q.Length() - 1f) < 1e-5f, $"({x}, {y}, {z}): length {q.Length()}");
        Assert.True(Rotation.Angle(expected, q) < 0.01f, $"({x}, {y}, {z}): {Rotation.Angle(expected, q)} degrees off");
    }

    // A seeded race must replay bit for bit: angles of exactly zero skip the sine and cosine
    // call, and must come out as the full product of the three turns would.
    [Theory]
    [InlineData(-0f, 0f, -0f)]
    [InlineData(0f, 33.3f, 0f)]
    [InlineData(-0f, -12.5f, 0f)]
    [InlineData(71f, -0f, 0f)]
    [InlineData(0f, 0f, -140.25f)]
    [InlineData(1e-30f, 0f, 5f)]
    public void Euler_angles_of_zero_give_the_same_bits_as_the_full_product(float x, float y, float z)
    {
        (float sx, float cx) = MathF.SinCos(x * (Mathf.Deg2Rad * 0.5f));
        (float sy, float cy) = MathF.SinCos(y * (Mathf.Deg2Rad * 0.5f));
        (float sz, float cz) = MathF.SinCos(z * (Mathf.Deg2Rad * 0.5f));
        // Float rounding depends on how terms are grouped, so the order of the factors matters
        // here. Signs of zero count too: for (-0, -12.5, 0) both terms of X are -0, and so is
        // their sum, where a plain 0 would have other bits.
        var expected = new Quaternion(
            sx * cy * cz + cx * sy * sz,
            cx * sy * cz - sx * cy * sz,
            cx * cy * sz - sx * sy * cz,
            cx * cy * cz + sx * sy * sz);
        Quaternion q = Rotation.Euler(x, y, z);
        Assert.Equal(Bits(expected), Bits(q));
    }

    /// <summary>
    /// Raw bits tell 0 from -0, which == on floats treats as equal.
    /// </summary>
    private static (int, int, int, int) Bits(Quaternion q) =>
        (BitConverter.SingleToInt32Bits(q.X), BitConverter.SingleToInt32Bits(q.Y), BitConverter.SingleToInt32Bits(q.Z), BitConverter.SingleToInt32Bits(q.W));
}
