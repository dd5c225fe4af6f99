/*
 * Checks fixed and hinge joints by what they do to bodies over many frames: hold, weld, swing
 * within limits, let go. Joints are added as components, with a connected body or without one, and
 * the tests switch them on and off or destroy the body at the other end. Arm builds the two-part
 * limb shared by the hinge tests. Most checks compare positions with a small tolerance, because
 * the solver pulls joined bodies together only approximately.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

public class JointTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fixed_joint_holds_its_body_at_its_point_or_to_its_connected_body(bool connected)
    {
        var kit = new PhysicsKit();
        var carrier = kit.Box("carrier", new Vector2(0, 0), Vector2.One, BodyType.Kinematic);
        var load = kit.Box("load", new Vector2(2, 1), new Vector2(0.5f, 0.5f), BodyType.Dynamic);
        // With no connected body the joint holds the load to its place in the world, so the moving
        // carrier must then have no effect on it.
        load.AddComponent(new FixedJoint { ConnectedBody = connected ? carrier.GetComponent<RigidBody>() : null });
        for (var i = 0; i < 120; i++)
        {
            carrier.Transform.LocalPosition += new Vector3(0.02f, 0, 0);
            kit.Frames(1);
        }
        // The carrier moves 0.02 a frame for 120 frames, 2.4 in all, so a load tied to it ends at
        // 4.4; otherwise it stays at 2.
        var expectedX = connected ? 2 + 120 * 0.02f : 2;
        Assert.Equal(expectedX, load.Transform.Position.X, 0.05f);
        Assert.Equal(1f, load.Transform.Position.Y, 0.05f);
    }

    [Fact]
    public void A_fixed_joint_switched_on_later_welds_where_the_body_is_then()
    {
        var kit = new PhysicsKit();
        var o = kit.Box("arrow", new Vector2(0, 10), new Vector2(0.3f, 0.04f), BodyType.Dynamic);
        var weld = o.AddComponent(new FixedJoint { Enabled = false });
        kit.Frames(30);
        var at = o.Transform.Position.Y;
        // Makes sure the body really fell while the joint was off. Otherwise a weld to the
        // starting height of 10 would look the same as a weld to the present one.
        Assert.True(at < 9.8f);
        weld.Enabled = true;
        kit.Frames(120);
        Assert.Equal(at, o.Transform.Position.Y, 0.05f);
        weld.Enabled = false;
        kit.Frames(60);
        // Switched off again, the joint must give the body back to gravity.
        Assert.True(o.Transform.Position.Y < at - 0.5f);
    }

    private static (SceneObject upper, SceneObject lower, HingeJoint hinge) Arm(PhysicsKit kit)
    {
        // An upper arm pinned to the world at its top, a forearm hinged to its bottom end.
        var upper = kit.Box("upper", new Vector2(0, 0), new Vector2(0.2f, 1), BodyType.Dynamic);
        // Anchors are in the body's own space: (0, 0.5) is the top of this box. With no connected
        // body the hinge pins that point to the world.
        upper.AddComponent(new HingeJoint { Anchor = new Vector2(0, 0.5f) });
        var lower = kit.Box("lower", new Vector2(0.5f, -0.5f), new Vector2(1, 0.2f), BodyType.Dynamic);
        // The left end of the forearm, 0.5 - 0.5 = 0, falls on the bottom of the upper arm at (0,
        // -0.5), so the joint starts with no gap to close. The two boxes overlap there, which is
        // harmless only while joined parts do not collide.
        var hinge = lower.AddComponent(new HingeJoint { ConnectedBody = upper.GetComponent<RigidBody>(), Anchor = new Vector2(-0.5f, 0) });
        return (upper, lower, hinge);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hinge_keeps_the_parts_together_and_a_disabled_one_lets_them_part(bool enabled)
    {
        var kit = new PhysicsKit();
        var (upper, lower, hinge) = Arm(kit);
        // Set before the first frame, so a disabled hinge never gets to pull on the forearm.
        hinge.Enabled = enabled;
        kit.Frames(120);
        var elbow = upper.Transform.TransformPoint(new Vector2(0, -0.5f));
        var wrist = lower.Transform.TransformPoint(new Vector2(-0.5f, 0));
        var gap = Vector2.Distance(elbow, wrist);
        if (enabled) Assert.True(gap < 0.02f, $"gap {gap}");
        else Assert.True(gap > 1, $"gap {gap}");
        // The upper arm stays pinned at its top either way.
        Assert.True(Vector2.Distance(upper.Transform.TransformPoint(new Vector2(0, 0.5f)), new Vector2(0, 0.5f)) < 0.02f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hinge_limits_bound_the_angle_to_the_connected_body(bool useLimits)
    {
        var kit = new PhysicsKit();
        var (_, _, hinge) = Arm(kit);
        hinge.UseLimits = useLimits;
        // The lower limit is the greater one here, and the swing is still expected to stop near
        // -20. Both limits are set in the free case too, where they must be ignored.
        hinge.LowerAngle = 20;
        hinge.UpperAngle = -20;
        var lowest = 0f;
        for (var i = 0; i < 240; i++)
        {
            kit.Frames(1);
            // The lowest angle is kept frame by frame, since the arm swings back and its last
            // angle would not show how far it went.
            lowest = MathF.Min(lowest, hinge.Angle);
        }
        // The forearm swings down, clockwise: far past the limit when free.
        if (useLimits) Assert.InRange(lowest, -21.5f, -18);
        else Assert.True(lowest < -60, $"lowest {lowest}");
    }

    [Fact]
    public void A_disabled_hinge_lets_its_parts_collide()
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var a = kit.Box("a", Vector2.Zero, Vector2.One, BodyType.Dynamic);
        var b = kit.Box("b", new Vector2(0.8f, 0), Vector2.One, BodyType.Dynamic);
        // Unit boxes 0.8 apart overlap by 0.2, from 0.3 to 0.5, and the anchor lies at 0.4, in the
        // middle. They touch from the start, so the silence in the log can only come from the
        // hinge.
        var hinge = b.AddComponent(new HingeJoint { ConnectedBody = a.GetComponent<RigidBody>(), Anchor = new Vector2(-0.4f, 0) });
        var log = PhysicsKit.Log(a);
        kit.Frames(5);
        Assert.Empty(log.Events);
        hinge.Enabled = false;
        kit.Frames(5);
        Assert.Equal(1, log.Count("CollisionBegin", "b"));
    }

    [Fact]
    public void Removing_the_connected_body_drops_the_joint()
    {
        var kit = new PhysicsKit();
        var holder = kit.Box("holder", new Vector2(0, 5), Vector2.One, BodyType.Static);
        var load = kit.Box("load", new Vector2(2, 5), Vector2.One, BodyType.Dynamic);
        load.AddComponent(new FixedJoint { ConnectedBody = holder.GetComponent<RigidBody>() });
        kit.Frames(60);
        // Shows that the joint carried the load before its holder goes; without this the fall
        // below would prove little.
        Assert.Equal(5f, load.Transform.Position.Y, 0.05f);
        kit.Runtime.Destroy(holder);
        kit.Frames(60);
        Assert.True(load.Transform.Position.Y < 4);
    }
}
