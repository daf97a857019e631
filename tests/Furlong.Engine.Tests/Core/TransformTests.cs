/*
 * Checks how Transform keeps Euler angles, combines a child with its parent, moves along axes and
 * changes parents. Tests work on objects made in an empty scene and read results straight after
 * each write, without stepping the host. Computed positions are compared by distance, because
 * rotations leave small float errors.
 */
using System.Numerics;
using Furlong.Engine.Core;
using Furlong.Engine.Hosting;
using Furlong.Engine.Mathematics;

namespace Furlong.Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly GameHost _host = new();

    public TransformTests() => _host.Scenes.LoadNow("t", _ => { });

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(0f, 370f, 0f)]
    [InlineData(-30f, 0f, 0f)]
    [InlineData(90f, 45f, -720f)]
    [InlineData(350f, -10f, 180f)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        var set = new Vector3(x, y, z);

        t.LocalEulerAngles = set;

        // The angles must come back unwrapped, 370 as 370 and -720 as -720. With no parent, the
        // world angles equal the local ones.
        Assert.Equal(set, t.LocalEulerAngles);
        Assert.Equal(set, t.EulerAngles);
        float angle = Rotation.Angle(Rotation.Euler(set), t.LocalRotation);
        Assert.True(angle < 0.01f, $"({x}, {y}, {z}): rotation is {angle} degrees off");
    }

    [Fact]
    public void Euler_angles_after_a_rotation_write_are_derived_in_0_to_360()
    {
        var t = new GameObject("t").Transform;

        t.LocalRotation = Rotation.Euler(-30, 370, 0);

        Vector3 e = t.LocalEulerAngles;
        // Writing a rotation drops the angles set by hand, so they are worked out anew: -30
        // becomes 330 and 370 becomes 10.
        Assert.True(Vector3.Distance(new Vector3(330, 10, 0), e) < 1e-3f, $"got {e}");
    }

    [Fact]
    public void A_child_follows_its_parent_s_position_rotation_and_scale()
    {
        var parent = new GameObject("parent").Transform;
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);

        parent.Position = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(3, 3, 3);

        // The local offset of 2 along Z is scaled by 3 to 6, turned by 90 degrees onto +X and
        // added to the parent's 10, giving 16.
        Assert.True(Vector3.Distance(new Vector3(16, 0, 0), child.Position) < 1e-4f, $"child at {child.Position}");
        Assert.True(Vector3.Distance(Vector3.UnitX, child.Forward) < 1e-4f, $"forward {child.Forward}");
        Assert.Equal(new Vector3(3, 3, 3), child.LossyScale);
    }

    [Fact]
    public void Translate_moves_along_own_or_world_axes()
    {
        var t = new GameObject("t").Transform;
        t.LocalEulerAngles = new Vector3(0, 90, 0);

        t.Translate(0, 0, 1);
        t.Translate(0, 0, 1, Space.World);

        // Turned by 90 degrees, the object's own Z is world +X, so the first move gives (1, 0, 0)
        // and the world move adds 1 on Z.
        Assert.True(Vector3.Distance(new Vector3(1, 0, 1), t.Position) < 1e-4f, $"at {t.Position}");
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_unless_asked_not_to()
    {
        var a = new GameObject("a").Transform;
        a.Position = new Vector3(5, 0, 0);
        var b = new GameObject("b").Transform;
        b.Position = new Vector3(1, 2, 3);

        // Keeping the world place turns the local X into 1 - 5 = -4.
        b.SetParent(a);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), b.Position) < 1e-4f, $"kept: {b.Position}");

        // Passing false keeps the local values instead, so b carries X = -4 out to the root and
        // back under a, where it stands at 5 - 4 = 1.
        b.SetParent(null, false);
        b.SetParent(a, false);
        Assert.True(Vector3.Distance(new Vector3(5 - 4, 2, 3), b.Position) < 1e-4f, $"local kept: {b.Position}");
        // b is a child of a by now, so this would close a loop in the hierarchy and must be
        // refused.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
