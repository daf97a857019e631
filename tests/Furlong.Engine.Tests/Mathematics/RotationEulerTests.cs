/*
 * Checks Rotation.Euler against a product of three axis turns built with System.Numerics, over
 * single axes, mixed angles and angles beyond a full turn.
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
        // In a System.Numerics product the right-hand quaternion turns first, so this applies z,
        // then x, then y; swapping factors would change the expected rotation.
        Quaternion expected = Quaternion.CreateFromAxisAngle(Vector3.UnitY, y * Mathf.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, x * Mathf.Deg2Rad)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, z * Mathf.Deg2Rad);
        Quaternion q = Rotation.Euler(x, y, z);
        Assert.True(MathF.Abs(q.Length() - 1f) < 1e-5f, $"({x}, {y}, {z}): length {q.Length()}");
        Assert.True(Rotation.Angle(expected, q) < 0.01f, $"({x}, {y}, {z}): {Rotation.Angle(expected, q)} degrees off");
    }
}
