/*
 * Checks that a transform's stored world pose is never out of date after a change to itself or an
 * ancestor. The tests read poses first, so that there is something stored, then change one
 * transform and read again. Expected values come from an untouched chain with the same local
 * values, or from poses worked out by hand. Make places objects in the runtime of the shared Rig,
 * and Pose reads position, rotation and scale together so that one comparison covers the three.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Core;

/// <summary>The world pose is kept between reads: every change here or above must still show.</summary>
public class TransformCacheTests
{
    private readonly Rig host = new(_ => { });

    private SceneObject Make(string name, Vector3 position, float rotation = 0, float scale = 1, SceneObject? parent = null)
    {
        var o = host.Runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalRotation = rotation;
        o.Transform.LocalScale = new(scale, scale);
        return o;
    }

    private static (Vector3 Position, float Rotation, Vector2 Scale) Pose(Transform t) => (t.Position, t.Rotation, t.LossyScale);

    /// <summary>
    /// These names select the cases of the switch in the test below. A name without a case there
    /// would change nothing, and the test would fail at its NotEqual check.
    /// </summary>
    public static TheoryData<string> ParentChanges => new() { "position", "rotation", "scale", "world position", "world rotation" };

    [Theory]
    [MemberData(nameof(ParentChanges))]
    public void A_parent_change_after_a_read_shows_in_the_child_and_grandchild(string change)
    {
        var parent = Make("P", new(1, 2, 0), 30);
        var child = Make("C", new(3, 0, 1), 10, parent: parent);
        var grandchild = Make("G", new(0, 2, 0), parent: child);
        // Both reads must come before the change. Without them no pose is stored, and a missing
        // invalidation would go unnoticed.
        var before = Pose(grandchild.Transform);
        _ = Pose(child.Transform);

        switch (change)
        {
            case "position": parent.Transform.LocalPosition = new(-5, 4, 2); break;
            case "rotation": parent.Transform.LocalRotation = 200; break;
            case "scale": parent.Transform.LocalScale = new(2, 0.5f); break;
            case "world position": parent.Transform.Position = new(7, 7, 0); break;
            case "world rotation": parent.Transform.Rotation = -45; break;
        }

        // The same chain built afresh, never read before, gives the pose to the last bit.
        var fresh = Make("P2", parent.Transform.LocalPosition, parent.Transform.LocalRotation);
        // Make takes a single number for both axes, so the uneven scale (2, 0.5) has to be set
        // separately.
        fresh.Transform.LocalScale = parent.Transform.LocalScale;
        var freshChild = Make("C2", new(3, 0, 1), 10, parent: fresh);
        var freshGrandchild = Make("G2", new(0, 2, 0), parent: freshChild);
        // Guards against an empty pass: if the change had no effect, the two equalities below
        // would hold without proving anything.
        Assert.NotEqual(before, Pose(grandchild.Transform));
        Assert.Equal(Pose(freshChild.Transform), Pose(child.Transform));
        Assert.Equal(Pose(freshGrandchild.Transform), Pose(grandchild.Transform));
    }

    [Fact]
    public void A_deep_chain_follows_a_change_in_its_middle()
    {
        var links = new List<SceneObject> { Make("L0", new(1, 0, 0), 12, 1.1f) };
        // links[^1] is evaluated before Add runs, so each new object hangs under the one made just
        // before it, giving a chain of twelve.
        for (var i = 1; i < 12; i++) links.Add(Make($"L{i}", new(1, 0.5f, 0.1f), 12, 1.1f, links[^1]));
        var leaf = links[^1].Transform;
        var before = Pose(leaf);

        // Link 5 has six links below it, so the change has to reach the leaf through five
        // transforms that were not touched themselves.
        links[5].Transform.LocalRotation = -80;

        var again = new List<SceneObject> { Make("M0", new(1, 0, 0), 12, 1.1f) };
        for (var i = 1; i < 12; i++) again.Add(Make($"M{i}", new(1, 0.5f, 0.1f), i == 5 ? -80 : 12, 1.1f, again[^1]));
        Assert.NotEqual(before, Pose(leaf));
        Assert.Equal(Pose(again[^1].Transform), Pose(leaf));
        // Point conversion must follow the change too, not just the pose properties. Equality is
        // exact because both chains go through the same arithmetic.
        Assert.Equal(again[^1].Transform.TransformPoint(new(0.3f, -2)), leaf.TransformPoint(new(0.3f, -2)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moving_under_another_parent_after_a_read_uses_the_new_parent(bool keepWorld)
    {
        // The hand's uneven pose makes a wrong parent easy to see. Under the shelf the item stands
        // at (-4 + 3, 4) = (-1, 4), turned by 45.
        var hand = Make("Hand", new(1, 1, 0), 90, 2);
        var shelf = Make("Shelf", new(-4, 0, 0), 0);
        var item = Make("Item", new(3, 4, 0), 45, parent: shelf);
        var world = Pose(item.Transform);

        item.Transform.SetParent(hand.Transform, keepWorld);

        if (keepWorld)
        {
            Assert.Equal(world.Position.X, item.Transform.Position.X, 4);
            Assert.Equal(world.Position.Y, item.Transform.Position.Y, 4);
            Assert.Equal(world.Rotation, item.Transform.Rotation, 4);
        }
        else
        {
            // Local (3, 4) doubled is (6, 8), turned by 90 degrees is (-8, 6), and added to the
            // hand's (1, 1) gives (-7, 7). The rotation is 90 + 45 = 135.
            Assert.True(Vector3.Distance(new(1 - 8, 1 + 6, 0), item.Transform.Position) < 1e-4f);
            Assert.Equal(135, item.Transform.Rotation);
            Assert.Equal(new Vector2(2, 2), item.Transform.LossyScale);
        }
        var held = item.Transform.Position;
        // The old and new parents move in opposite directions. An item still tied to the shelf
        // would go down by 10, and one tied to both would stay put; only following the hand alone
        // gives +10.
        hand.Transform.LocalPosition += new Vector3(0, 10, 0);
        shelf.Transform.LocalPosition += new Vector3(0, -10, 0);
        Assert.Equal(held.Y + 10, item.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_change_marks_the_transform_and_its_descendants_stale_until_read()
    {
        var root = Make("Root", default);
        var child = Make("Child", new(1, 0, 0), parent: root);
        var grandchild = Make("Grandchild", new(1, 0, 0), parent: child);
        var sibling = Make("Sibling", new(0, 1, 0), parent: root);
        // Reading the two leaves is enough to clear the flag on root and child as well, because a
        // world pose is built from the poses above it.
        _ = Pose(grandchild.Transform);
        _ = Pose(sibling.Transform);
        Assert.False(root.Transform.WorldDirty);
        Assert.False(child.Transform.WorldDirty);
        Assert.False(grandchild.Transform.WorldDirty);

        // Staleness spreads downwards only: root and sibling do not depend on the child's rotation
        // and must keep their stored poses.
        child.Transform.LocalRotation = 90;

        Assert.False(root.Transform.WorldDirty);
        Assert.False(sibling.Transform.WorldDirty);
        Assert.True(child.Transform.WorldDirty);
        Assert.True(grandchild.Transform.WorldDirty);
        // The child stays at (1, 0) and its quarter turn carries the grandchild's offset (1, 0) to
        // (0, 1), hence (1, 1). Rounding removes the small error of the sine and cosine. This one
        // read also refreshes the child, as the next checks show.
        Assert.Equal(new Vector2(1, 1), Vector2.Round(grandchild.Transform.Position2));
        Assert.False(child.Transform.WorldDirty);
        Assert.False(grandchild.Transform.WorldDirty);
    }

    [Fact]
    public void A_removed_child_stands_where_its_own_values_put_it()
    {
        // The child's offset (1, 0) turned by 90 degrees is (0, 1), so it stands at (10, 1) while
        // attached. The read here stores that pose before the removal.
        var root = Make("Root", new(10, 0, 0), 90);
        var child = Make("Child", new(1, 0, 0), parent: root);
        Assert.Equal(10, child.Transform.Position.X, 4);

        host.Runtime.DestroyImmediate(child);

        // With the parent gone, world values equal local ones. A stored pose that outlived the
        // removal would still say (10, 1) and 90 degrees.
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position);
        Assert.Equal(0, child.Transform.Rotation);
    }

    [Fact]
    public void A_body_turned_by_physics_turns_the_points_it_carries()
    {
        var spinner = Make("Spinner", new(2, 3, 0));
        spinner.AddComponent(new RigidBody { AngularVelocity = 90, GravityScale = 0 });
        spinner.AddComponent(new CircleCollider());
        // Reads the pose before physics runs, so the rotation written by the simulation has to
        // invalidate it just as a setter call does.
        var tip = spinner.Transform.TransformPoint(new(1, 0));

        host.Frames(60);

        var turned = spinner.Transform.TransformPoint(new(1, 0));
        // The tip is one unit from the centre, so a distance of 0.5 means a turn of roughly 29
        // degrees or more.
        Assert.True(Vector2.Distance(tip, turned) > 0.5f);
        // At scale 1 the local point (1, 0) is the position plus the Right vector, so the two ways
        // of reading the new rotation must agree.
        Assert.True(Vector2.Distance(spinner.Transform.Position2 + spinner.Transform.Right, turned) < 1e-4f);
    }
}
