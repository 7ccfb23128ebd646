/*
 * Checks that world positions are derived from the parent's position, rotation and scale, and that
 * the hierarchy refuses loops. Vectors are compared within a small distance, since the rotation
 * leaves rounding errors.
 */
using System.Numerics;

namespace Engine.Tests.Core;

public class TransformTests
{
    static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void World_values_follow_the_parent_and_keep_world_re_parents()
    {
        using var host = HeadlessHost.Create();
        var parent = host.CreateObject("p").Transform;
        var child = host.CreateObject("c").Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        child.SetParent(parent);
        child.LocalPosition = new Vector3(1, 0, 0);

        // Yaw of 90 degrees turns +X into -Z; the scale doubles the offset.
        Near(new Vector3(10, 0, -2), child.Position);

        // Only the parent moves; the child's turned and doubled offset of (0, 0, -2) is added to
        // the new position.
        parent.LocalPosition = new Vector3(0, 5, 0);
        Near(new Vector3(0, 5, -2), child.Position);

        // Without a parent, the child must carry the inherited scale itself, so its local scale
        // goes from 1 to 2.
        child.SetParent(null, keepWorld: true);
        Near(new Vector3(0, 5, -2), child.Position);
        Near(new Vector3(2, 2, 2), child.LocalScale);
    }

    [Fact]
    public void A_transform_cannot_become_its_own_descendant()
    {
        using var host = HeadlessHost.Create();
        var a = host.CreateObject("a").Transform;
        var b = host.CreateObject("b").Transform;
        b.SetParent(a);
        // b is already below a, so this would close a loop.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }
}
