/*
 * Checks how local and world values of nested transforms relate, and which parent changes are
 * refused. A child's place is its local position scaled, then turned, then shifted by the parent.
 * The tests build small hierarchies with Make and compare with results worked out by hand, mostly
 * through Near, since sines and cosines leave small errors. The last tests cover SetParent: what
 * it keeps, and that a refused call leaves the hierarchy as it was.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Core;

public class TransformTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// Compares by distance and not per component, so the error over the three axes together must
    /// stay below the tolerance.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    private readonly Rig host = new(_ => { });

    private SceneObject Make(string name, Vector3 position, float rotation = 0, float sx = 1, float sy = 1, SceneObject? parent = null)
    {
        var o = host.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = new(sx, sy);
        return o;
    }

    // parent place, rotation, scale; the child's local place; where it is in the world
    public static TheoryData<Vector2, float, Vector2, Vector2, Vector2> Chains => new()
    {
        { new(10, 0), 90, new(2, 2), new(1, 0), new(10, 2) },
        { new(10, 0), 0, new(2, 3), new(1, 1), new(12, 3) },
        { new(-4, 2), 180, new(1, 1), new(3, 1), new(-7, 1) },
        { new(0, 0), 45, new(1, 1), new(1, 0), new(MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)) },
        { new(1, 1), -90, new(0.5f, 0.5f), new(4, 2), new(2, -1) },
    };

    /// <summary>
    /// Last row as an example: (4, 2) scaled by 0.5 is (2, 1), turned by -90 is (1, -2), and
    /// shifted by (1, 1) is (2, -1). Row two has an uneven scale, (1, 1) becoming (2, 3), which
    /// shows that x and y are scaled separately.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chains))]
    public void A_child_world_position_composes_the_parent_s_place_rotation_and_scale(
        Vector2 parentAt, float rotation, Vector2 scale, Vector2 local, Vector2 world)
    {
        var parent = Make("P", new(parentAt, 1), rotation, scale.X, scale.Y);
        var child = Make("C", new(local, 2), 15, parent: parent);

        // Depth simply adds up, 1 + 2 = 3, even where the parent has a scale, because the scale
        // has only x and y.
        Near(new(world, 3), child.Transform.Position);
        Assert.Equal(rotation + 15, child.Transform.Rotation, 4);

        // Setting the world position must convert back through the parent's scale and rotation;
        // reading it again proves the round trip.
        child.Transform.Position = new(world + new Vector2(1, -1), 3);
        Near(new(world + new Vector2(1, -1), 3), child.Transform.Position);
        // The inverse of the world place is the local place the row began with. The 2 is put on
        // both sides only to fit Near, so just x and y are compared.
        Near(new(local, 2), new(parent.Transform.InverseTransformPoint(world), 2));
    }

    [Fact]
    public void A_three_level_chain_composes_every_rotation()
    {
        var p = Make("P", new(10, 0, 0), 90, 2, 2);
        var c = Make("C", new(1, 0, 0), 30, parent: p);
        var g = Make("G", new(0, 1, 0), parent: c);

        // c stands at (10, 2) and is turned by 90 + 30 = 120 degrees. The offset (0, 1) doubled to
        // (0, 2) and turned by 120 is (-√3, -1), which gives (10 - √3, 1).
        Near(new(10 - MathF.Sqrt(3), 1, 0), g.Transform.Position);
        Assert.Equal(120, g.Transform.Rotation, 4);
        Assert.Equal(new Vector2(2, 2), g.Transform.LossyScale);
        Near(new(MathF.Cos(120 * MathF.PI / 180), MathF.Sin(120 * MathF.PI / 180), 0), new(g.Transform.Right, 0));
    }

    [Fact]
    public void Reparenting_keeping_the_world_place_keeps_position_rotation_and_scale()
    {
        var item = Make("Item", new(3, 4, 0), 45);
        var hand = Make("Hand", new(1, 1, 0), 90, 2, 2);

        // Without a second argument SetParent keeps the world place, so the local values are
        // recomputed: the rotation becomes 45 - 90 = -45, and the scale has to cancel the hand's
        // 2.
        item.Transform.SetParent(hand.Transform);

        Assert.Same(hand.Transform, item.Transform.Parent);
        Near(new(3, 4, 0), item.Transform.Position);
        Assert.Equal(45, item.Transform.Rotation, 4);
        Assert.Equal(new Vector2(1, 1), item.Transform.LossyScale);
        Assert.Equal(-45, item.Transform.LocalRotation, 4);

        // With no parent, local and world values are the same, so the local ones must come back to
        // where they started.
        item.Transform.SetParent(null);
        Near(new(3, 4, 0), item.Transform.LocalPosition);
        Assert.Equal(45, item.Transform.LocalRotation, 4);
    }

    [Fact]
    public void Reparenting_without_keeping_the_world_place_keeps_the_local_values()
    {
        var item = Make("Item", new(3, 4, 0), 45);
        var hand = Make("Hand", new(1, 1, 0), 90, 2, 2);

        item.Transform.SetParent(hand.Transform, keepWorld: false);

        Assert.Equal(new Vector3(3, 4, 0), item.Transform.LocalPosition);
        Assert.Equal(45, item.Transform.LocalRotation);
        // Local (3, 4) is now read in the hand's space: doubled and turned by 90 degrees it is
        // (-8, 6), then shifted by (1, 1).
        Near(new(1 - 8, 1 + 6, 0), item.Transform.Position);
        Assert.Equal(135, item.Transform.Rotation, 4);
    }

    /// <summary>
    /// Depth 0 is the root itself, 1 its child and 2 its grandchild, so the check has to look
    /// further than the direct parent.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_transform_cannot_become_its_own_ancestor(int depth)
    {
        var root = Make("Root", default);
        var child = Make("Child", default, parent: root);
        var grandchild = Make("Grandchild", default, parent: child);
        var target = new[] { root, child, grandchild }[depth];

        Assert.Throws<InvalidOperationException>(() => root.Transform.SetParent(target.Transform));

        // The refusal must come before any link is altered: a half-done change would leave a loop
        // or lose the child.
        Assert.Null(root.Transform.Parent);
        Assert.Equal([child.Transform], root.Transform.Children);
    }

    [Fact]
    public void Reparenting_under_a_removed_object_is_refused()
    {
        var gone = Make("Gone", default);
        var item = Make("Item", default);
        host.Runtime.DestroyImmediate(gone);

        // The item must stay a root and stay active; a link to the removed object would tie it to
        // something no longer in the scene.
        Assert.Throws<InvalidOperationException>(() => item.Transform.SetParent(gone.Transform));
        Assert.Null(item.Transform.Parent);
        Assert.True(item.ActiveInHierarchy);
    }
}
