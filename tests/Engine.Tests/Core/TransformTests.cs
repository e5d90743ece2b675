/*
 * Pins down how world and local poses combine in a transform hierarchy, using objects made in a
 * fresh World per test. Poses are written through one property and read back through another, so
 * the conversions between them are what is tested. Float results go through Near, which accepts a
 * small distance instead of exact equality.
 */
using System.Numerics;

namespace NinjaWaves.Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-3f)
    {
        Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Children_follow_their_parent_and_detaching_keeps_the_world_pose()
    {
        var world = new World();
        var parent = world.Create("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        var child = world.Create("c", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 2);

        Near(new Vector3(12, 0, 0), child.Transform.Position);   // yaw 90 turns +z toward +x
        Near(Vector3.UnitX, child.Transform.Forward);

        child.Transform.DetachToRoot();
        Assert.Null(child.Parent);
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        // The angles are in degrees, so the tolerance is wider than the default used for
        // positions.
        Near(new Vector3(0, 90, 0), child.Transform.EulerAngles, 0.01f);
        // Moving the former parent proves the link is gone: a child still attached would land at
        // (2, 0, 0).
        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(12, 0, 0), child.Transform.Position);
    }

    /// <summary>
    /// Angles come back in the 0 to 360 range, so 300 must not read as -60. The x values stay out
    /// of 90 to 270, where a different triple describes the same rotation.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 200, 350)]
    [InlineData(300, 10, 5)]
    public void Euler_angles_read_back_as_written(float x, float y, float z)
    {
        var world = new World();
        var o = world.Create("o");
        o.Transform.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(x, y, z), o.Transform.EulerAngles, 0.02f);
    }

    [Fact]
    public void Look_at_and_own_axis_rotation()
    {
        var world = new World();
        var o = world.Create("o");
        o.Transform.Position = new Vector3(1, 0, 1);
        o.Transform.LookAt(new Vector3(1, 0, 5));
        Near(Vector3.UnitZ, o.Transform.Forward);
        o.Transform.LookAt(new Vector3(-3, 0, 1));
        Near(-Vector3.UnitX, o.Transform.Forward);
        Near(Vector3.UnitZ, o.Transform.Right);

        // Clears the heading left by LookAt, so the 90 degree roll about z is the whole rotation
        // and carries +x onto +y.
        o.Transform.Rotation = Quaternion.Identity;
        o.Transform.Rotate(new Vector3(0, 0, 90));
        Near(new Vector3(0, 0, 90), o.Transform.EulerAngles, 0.02f);
        Near(Vector3.UnitY, o.Transform.Right);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        var world = new World();
        var a = world.Create("a");
        var b = world.Create("b", a);
        // b is already a child of a, so this parenting would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }
}
