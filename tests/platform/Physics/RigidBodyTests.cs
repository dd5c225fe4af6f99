/*
 * Checks how a RigidBody and the colliders attached to it turn into a simulated body: its mass,
 * its motion, and how its pose travels between transform and simulation. Scenes come from
 * PhysicsKit, and some are built by hand where the order in which components are added matters.
 * Several checks read a value before any frame has run, while others need a frame first, because
 * changes to the scene reach the simulation in a step. Expected numbers rest on frames of 1/120 s
 * and colliders of density 1 unless a test sets another.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

public class RigidBodyTests
{
    public enum Change
    {
        BodyTypeRoundTrip,
        AddCollider,
        AddColliderOnChild,
        FreezeRotation,
        Density,
    }

    [Theory]
    [InlineData(Change.BodyTypeRoundTrip)]
    [InlineData(Change.AddCollider)]
    [InlineData(Change.AddColliderOnChild)]
    [InlineData(Change.FreezeRotation)]
    [InlineData(Change.Density)]
    public void A_given_mass_survives_changes_that_make_the_library_recompute_it(Change change)
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var o = kit.Box("box", Vector2.Zero, Vector2.One, BodyType.Dynamic);
        var rb = o.GetComponent<RigidBody>()!;
        rb.Mass = 3;
        // The step builds the body with its mass of 3, so the change below acts on a live body and
        // not on settings still waiting to be used.
        kit.Frames(1);
        switch (change)
        {
            case Change.BodyTypeRoundTrip:
                // A frame is run in each type, so the body really becomes kinematic before it
                // turns dynamic again.
                rb.BodyType = BodyType.Kinematic;
                kit.Frames(1);
                rb.BodyType = BodyType.Dynamic;
                break;
            // A circle of radius 2 has an area of about 12.57, so a mass worked out from the
            // shapes would be far from 3.
            case Change.AddCollider: o.AddComponent(new CircleCollider { Radius = 2 }); break;
            case Change.AddColliderOnChild: kit.Runtime.CreateObject("child", o).AddComponent(new CircleCollider { Radius = 2 }); break;
            case Change.FreezeRotation: rb.FreezeRotation = true; break;
            // The unit box would weigh 10 by its density, again far from the given 3.
            default: o.GetComponent<Collider>()!.Density = 10; break;
        }
        // Lets the change reach the simulation before the mass is read.
        kit.Frames(1);
        Assert.Equal(3f, rb.Mass);
        rb.Velocity = Vector2.Zero;
        // An impulse of 3 moves a mass of 3 at 1 m/s: the library uses the mass we gave.
        rb.AddForce(new Vector2(3, 0), ForceMode.Impulse);
        Assert.Equal(1f, rb.Velocity.X, 4);
    }

    [Fact]
    public void Without_a_given_mass_the_colliders_density_decides_even_before_the_first_step()
    {
        var kit = new PhysicsKit();
        var o = kit.Box("box", Vector2.Zero, new Vector2(2, 1), BodyType.Dynamic);
        o.GetComponent<Collider>()!.Density = 1.5f;
        // 2 x 1 x 1.5 = 3, read with no frame run: the mass must be known without waiting for a
        // step.
        Assert.Equal(3f, o.GetComponent<RigidBody>()!.Mass, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(-0.5f)]
    public void Gravity_scale_sets_how_fast_a_body_falls(float scale)
    {
        var kit = new PhysicsKit();
        var o = kit.Box("box", Vector2.Zero, Vector2.One, BodyType.Dynamic);
        var rb = o.GetComponent<RigidBody>()!;
        rb.GravityScale = scale;
        // 120 frames are one second, so the speed should equal the gravity times the scale.
        kit.Frames(120);
        // The last argument is a float and so a tolerance, not a number of decimals.
        Assert.Equal(-9.81f * scale, rb.Velocity.Y, 0.01f);
        // Stepped integration falls a little further than the formula: within 2 %.
        Assert.Equal(-0.5f * 9.81f * scale, o.Transform.Position.Y, 0.02f * 4.905f * MathF.Abs(scale) + 1e-4f);
    }

    [Fact]
    public void A_force_lasts_one_step_an_impulse_acts_at_once()
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var rb = kit.Box("box", Vector2.Zero, Vector2.One, BodyType.Dynamic).GetComponent<RigidBody>()!;
        kit.Frames(1);
        // The unit box weighs 1, so 120 N over 1/120 s adds 1 m/s. The speed is still 0 straight
        // after the call, because a force waits for the step.
        rb.AddForce(new Vector2(120, 0));
        Assert.Equal(0f, rb.Velocity.X);
        kit.Frames(1);
        Assert.Equal(1f, rb.Velocity.X, 4);
        // A force that stayed on would add 1 m/s in each of these frames.
        kit.Frames(5);
        Assert.Equal(1f, rb.Velocity.X, 4);
        rb.AddForce(new Vector2(0, 2), ForceMode.Impulse);
        // 2 / 1 = 2 m/s, read with no frame after the impulse.
        Assert.Equal(2f, rb.Velocity.Y, 4);
    }

    [Fact]
    public void Velocity_and_an_impulse_given_before_the_body_exists_are_kept()
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var o = kit.Runtime.CreateObject("box");
        var rb = o.AddComponent(new RigidBody { Velocity = new Vector2(1, 0), AngularVelocity = 90 });
        // The body has no collider yet and no frame has run, so the impulse has to be held until
        // the mass of the box added below is known.
        rb.AddForce(new Vector2(0, 1), ForceMode.Impulse);
        o.AddComponent(new BoxCollider());
        kit.Frames(120);
        // The default box weighs 1, so the impulse gives 1 m/s upwards. After one second the body
        // is at (1, 1) and has turned 90 degrees, as the angular velocity is in degrees a second.
        Assert.Equal(1f, o.Transform.Position.X, 2);
        Assert.Equal(1f, o.Transform.Position.Y, 2);
        Assert.Equal(90f, o.Transform.Rotation, 1);
    }

    [Fact]
    public void Freeze_rotation_keeps_a_body_upright_when_it_lands_on_a_corner()
    {
        // The unfrozen run is the control: it shows that this landing does turn a box, without
        // which the frozen case would prove nothing.
        foreach (var frozen in new[] { false, true })
        {
            var kit = new PhysicsKit();
            kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
            // The floor's top is at y = 0, and the box, turned 30 degrees, meets it with a corner
            // first.
            var o = kit.Box("box", new Vector2(0, 1.5f), Vector2.One, BodyType.Dynamic);
            o.Transform.LocalRotation = 30;
            o.GetComponent<RigidBody>()!.FreezeRotation = frozen;
            kit.Frames(240);
            if (frozen) Assert.Equal(30f, o.Transform.Rotation, 3);
            else Assert.NotEqual(30f, o.Transform.Rotation, 1);
        }
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_pushes_dynamic_ones()
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var pusher = kit.Box("pusher", new Vector2(-2, 0), Vector2.One, BodyType.Kinematic);
        var box = kit.Box("box", Vector2.Zero, Vector2.One, BodyType.Dynamic);
        for (var i = 0; i < 60; i++)
        {
            // Only the transform is moved, 60 x 0.05 = 3 m in all, from x = -2 to 1. The body has
            // to pick up its motion from that.
            pusher.Transform.LocalPosition += new Vector3(0.05f, 0, 0);
            kit.Frames(1);
        }
        Assert.Equal(1f, pusher.GetComponent<RigidBody>()!.Position.X, 3);
        // The pusher's right face ends at x = 1.5, so a box of half width 0.5 belongs at 2 or
        // beyond. The 0.1 spare allows for a slight overlap.
        Assert.True(box.Transform.Position.X > 1.9f);
    }

    [Fact]
    public void A_dynamic_body_under_a_moved_and_turned_parent_writes_its_world_pose()
    {
        var kit = new PhysicsKit();
        var parent = kit.Runtime.CreateObject("rig");
        parent.Transform.LocalPosition = new Vector3(5, 5, 2);
        parent.Transform.LocalRotation = 90;
        var limb = kit.Runtime.CreateObject("limb", parent);
        limb.Transform.LocalPosition = new Vector3(1, 0, 0);
        var rb = limb.AddComponent(new RigidBody());
        limb.AddComponent(new BoxCollider());
        // The parent's quarter turn takes the local (1, 0) to (0, 1), and adding (5, 5) gives (5,
        // 6). This holds before the first step.
        Assert.Equal(new Vector2(5, 6), rb.Position);
        kit.Frames(60);
        Assert.Equal(rb.Position.X, limb.Transform.Position.X, 4);
        Assert.Equal(rb.Position.Y, limb.Transform.Position.Y, 4);
        // Half a second of falling is about 1.23 m, from y = 6 to about 4.77, along the world's
        // axis and not the turned parent's.
        Assert.True(rb.Position.Y < 5);
        // The simulation is flat, so writing the pose back must leave the depth inherited from the
        // parent alone.
        Assert.Equal(2f, limb.Transform.Position.Z);
    }

    [Fact]
    public void Moving_a_dynamic_body_s_object_teleports_the_body()
    {
        var kit = new PhysicsKit();
        var o = kit.Box("box", Vector2.Zero, Vector2.One, BodyType.Dynamic);
        kit.Frames(10);
        // The body has been writing this transform for ten frames. A value set from outside must
        // win over the body's own pose at the next step.
        o.Transform.Position = new Vector3(7, 7, 0);
        kit.Frames(1);
        Assert.Equal(7f, o.GetComponent<RigidBody>()!.Position.X, 3);
        // Below 7 shows that the body went on falling from its new place; one step moves it by
        // less than 0.01 m.
        Assert.True(o.Transform.Position.Y is < 7 and > 6.9f);
    }

    [Fact]
    public void A_collider_without_a_rigid_body_is_static_and_follows_its_object()
    {
        var kit = new PhysicsKit();
        var floor = kit.Box("floor", new Vector2(0, -0.5f), new Vector2(4, 1), null);
        var box = kit.Box("box", new Vector2(0, 1), Vector2.One, BodyType.Dynamic);
        Assert.Null(floor.GetComponent<Collider>()!.AttachedBody);
        kit.Frames(60);
        // Without the floor, half a second of falling would take the box from 1 to about -0.23, so
        // a positive height means it was held.
        Assert.True(box.Transform.Position.Y > 0);
        floor.Transform.LocalPosition = new Vector3(20, -0.5f, 0);
        kit.Frames(60);
        // The floor has moved away sideways, so the box, at rest or not, has to start falling
        // again.
        Assert.True(box.Transform.Position.Y < 0);
        // A static collider reads its object's pose and does not write to it.
        Assert.Equal(new Vector3(20, -0.5f, 0), floor.Transform.Position);
    }

    [Fact]
    public void A_collider_belongs_to_the_nearest_body_above_it_and_moves_when_a_body_is_added()
    {
        var kit = new PhysicsKit();
        var root = kit.Runtime.CreateObject("root");
        var mid = kit.Runtime.CreateObject("mid", root);
        var leaf = kit.Runtime.CreateObject("leaf", mid);
        var collider = leaf.AddComponent(new CircleCollider());
        var rootBody = root.AddComponent(new RigidBody());
        // The collider was there before the body, so adding a body has to claim colliders further
        // down the tree, past the object between them.
        Assert.Same(rootBody, collider.AttachedBody);
        Assert.Equal(0.785f, rootBody.Mass, 3);
        kit.Frames(1);
        var midBody = mid.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        // The new body is nearer to the leaf than the root's, and takes over at once.
        Assert.Same(midBody, collider.AttachedBody);
        kit.Frames(1);
        // The link lists are read after a frame, as the move from one body to the other is carried
        // out in the step.
        Assert.Single(midBody.Link.Colliders);
        Assert.Empty(rootBody.Link.Colliders);
        // With no shape left the library gives the root its default mass.
        Assert.Equal(1f, rootBody.Mass);
    }

    [Fact]
    public void A_collider_moved_under_another_body_joins_it()
    {
        var kit = new PhysicsKit();
        var first = kit.Runtime.CreateObject("first");
        var second = kit.Runtime.CreateObject("second");
        second.Transform.LocalPosition = new Vector3(4, 0, 0);
        var firstBody = first.AddComponent(new RigidBody());
        var secondBody = second.AddComponent(new RigidBody());
        var leaf = kit.Runtime.CreateObject("leaf", first);
        leaf.AddComponent(new CircleCollider());
        kit.Frames(1);
        // Only the parent changes here; no component is added or removed, so the new owner has to
        // be found from the tree.
        leaf.Transform.SetParent(second.Transform);
        kit.Frames(1);
        Assert.Empty(firstBody.Link.Colliders);
        Assert.Single(secondBody.Link.Colliders);
        // The circle's mass, pi x 0.25, moves along with it.
        Assert.Equal(0.785f, secondBody.Mass, 3);
    }

    [Theory]
    [InlineData(typeof(BoxCollider), 1.0f)]
    [InlineData(typeof(CircleCollider), 0.7853982f)]
    [InlineData(typeof(CapsuleCollider), 0.4463495f)]
    [InlineData(typeof(PolygonCollider), 0.5f)]
    public void Each_shape_has_the_area_it_describes(Type shape, float area)
    {
        var kit = new PhysicsKit();
        var o = kit.Runtime.CreateObject("o");
        var rb = o.AddComponent(new RigidBody());
        o.AddComponent((Collider)Activator.CreateInstance(shape)!);
        // Density 1: the mass is the area (box 1 x 1, circle r 0.5, capsule 0.5 x 1, triangle base 1 height 1).
        Assert.Equal(area, rb.Mass, 3);
    }

    [Fact]
    public void A_concave_or_oversized_polygon_is_refused()
    {
        var p = new PolygonCollider();
        // The third point lies inside the outline of the other three, which makes a right turn in
        // a left-turning path.
        Assert.Throws<ArgumentException>(() => p.Points = [new(0, 0), new(2, 0), new(1, 0.2f), new(1, 2)]);
        Assert.Throws<ArgumentException>(() => p.Points = [new(0, 0), new(1, 0)]);
        // Nine points on a unit circle, 0.7 apart, end at 5.6, short of a full turn of 6.28. The
        // outline is therefore convex, and their count is what gets it refused.
        Assert.Throws<ArgumentException>(() => p.Points = Enumerable.Range(0, 9).Select(i => new Vector2(MathF.Cos(i * 0.7f), MathF.Sin(i * 0.7f))).ToArray());
    }
}
