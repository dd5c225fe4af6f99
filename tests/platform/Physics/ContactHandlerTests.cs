/*
 * Checks what contact handlers may do to the world and which behaviours hear a contact. The first
 * tests change bodies, joints and objects from inside a trigger event, between frames, and from
 * inside the physics library's own locked step, then look at the state and the logged events some
 * frames later. The rest cover the order of calls, behaviours that are switched off and handlers
 * inherited from a base class. Scenes come from PhysicsKit, and events are read from its logs or
 * from the small behaviours nested here.
 */
using System.Numerics;
using Aether = nkast.Aether.Physics2D.Dynamics;

namespace Ragbow.Platform.Tests.Physics;

public class ContactHandlerTests
{
    /// <summary>
    /// Picks one branch in the handler and, after the run, the matching checks. AddCollider and
    /// SpawnBody have no checks of their own: they rest on the single reaction and on the run
    /// ending without an exception.
    /// </summary>
    public enum Reaction
    {
        SwitchToStatic,
        SwitchToKinematic,
        EnableJoint,
        DestroyOtherNow,
        DestroySelfAtFrameEnd,
        DisableOwnCollider,
        DeactivateOther,
        AddCollider,
        SetMass,
        SpawnBody,
    }

    /// <summary>An arrow (a fast trigger bullet) strikes a dynamic target; the arrow's handler reacts at once.</summary>
    [Theory]
    [InlineData(Reaction.SwitchToStatic)]
    [InlineData(Reaction.SwitchToKinematic)]
    [InlineData(Reaction.EnableJoint)]
    [InlineData(Reaction.DestroyOtherNow)]
    [InlineData(Reaction.DestroySelfAtFrameEnd)]
    [InlineData(Reaction.DisableOwnCollider)]
    [InlineData(Reaction.DeactivateOther)]
    [InlineData(Reaction.AddCollider)]
    [InlineData(Reaction.SetMass)]
    [InlineData(Reaction.SpawnBody)]
    public void A_handler_may_change_the_world_at_once(Reaction reaction)
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(40, 1), null);
        var target = kit.Box("target", new Vector2(3, 1), new Vector2(0.4f, 2), BodyType.Dynamic);
        var arrow = kit.Runtime.CreateObject("arrow");
        // At height 1.5 the arrow meets the target, which stands on the floor from 0 to 2, above
        // its centre.
        arrow.Transform.LocalPosition = new Vector3(-3, 1.5f, 0);
        var body = arrow.AddComponent(new RigidBody { IsBullet = true, GravityScale = 0, Velocity = new Vector2(100, 0) });
        var collider = arrow.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.04f), IsTrigger = true });
        // The joint is added switched off, so it does not tie the two together while they are
        // still 6 units apart.
        var stick = arrow.AddComponent(new FixedJoint { Enabled = false, ConnectedBody = target.GetComponent<RigidBody>() });
        var log = PhysicsKit.Log(arrow);
        var reacted = 0;
        log.OnEvent = (_, kind, other) =>
        {
            // Other event kinds and other objects are passed over, so reacted counts only the
            // start of the overlap with the target.
            if (kind != "TriggerBegin" || other.Object.Name != "target") return;
            reacted++;
            switch (reaction)
            {
                case Reaction.SwitchToStatic: body.BodyType = BodyType.Static; break;
                // A kinematic body still moves by its velocity, so without the zero the arrow
                // would fly on out of the target.
                case Reaction.SwitchToKinematic: body.BodyType = BodyType.Kinematic; body.Velocity = Vector2.Zero; break;
                case Reaction.EnableJoint: stick.Enabled = true; break;
                case Reaction.DestroyOtherNow: kit.Runtime.DestroyImmediate(other.Object); break;
                case Reaction.DestroySelfAtFrameEnd: kit.Runtime.Destroy(arrow); break;
                case Reaction.DisableOwnCollider: collider.Enabled = false; break;
                case Reaction.DeactivateOther: other.Object.SetActive(false); break;
                case Reaction.AddCollider: arrow.AddComponent(new CircleCollider { Radius = 0.05f }); break;
                case Reaction.SetMass: body.Mass = 4; break;
                default: kit.Box("spawned", new Vector2(-5, 3), Vector2.One, BodyType.Dynamic); break;
            }
        };
        kit.Frames(120);
        // Fails both when the arrow misses and when the reaction itself makes the contact begin a
        // second time.
        Assert.Equal(1, reacted);
        // The position is read only while the arrow exists. NaN would fail the range checks below,
        // so a lost arrow cannot pass them.
        var x = arrow.Exists ? arrow.Transform.Position.X : float.NaN;
        switch (reaction)
        {
            case Reaction.SwitchToStatic:
            case Reaction.SwitchToKinematic:
                // The target spans 2.8 to 3.2 and the arrow is 0.3 long, so they overlap while the
                // arrow's centre is between 2.65 and 3.35. At 100 units a second an arrow that was
                // not stopped would be far outside this range.
                Assert.InRange(x, 2.5f, 3.5f);
                // The stopped arrow still lies in the target, so its overlap must not be reported
                // as ended.
                Assert.Equal(0, log.Count("TriggerEnd", "target"));
                break;
            case Reaction.EnableJoint:
                // Stuck in the target, which it rides as the target falls over.
                Assert.InRange(x, 1, 5);
                // The arrow strikes about 0.5 above the target's centre and at most 0.35 to its
                // side, so a weld that holds keeps the distance well under 1.2 even once the
                // target has toppled.
                Assert.InRange(Vector2.Distance(arrow.Transform.Position2, target.Transform.Position2), 0, 1.2f);
                break;
            case Reaction.DestroyOtherNow:
                Assert.False(target.Exists);
                // Once the target is destroyed inside the begin event, no later step may report it
                // as still touching.
                Assert.Equal(0, log.Count("TriggerStay", "target"));
                break;
            case Reaction.DestroySelfAtFrameEnd:
                Assert.False(arrow.Exists);
                break;
            case Reaction.DisableOwnCollider:
            case Reaction.DeactivateOther:
                // Switching off a collider or deactivating its object must close the open overlap
                // with exactly one end event.
                Assert.Equal(1, log.Count("TriggerEnd", "target"));
                break;
            case Reaction.SetMass:
                Assert.Equal(4f, body.Mass);
                break;
        }
    }

    [Fact]
    public void A_type_switch_of_a_touching_body_neither_ends_nor_restarts_its_contact()
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
        var box = kit.Box("box", new Vector2(0, 0.5f), Vector2.One, BodyType.Dynamic);
        var log = PhysicsKit.Log(box);
        kit.Frames(10);
        var rb = box.GetComponent<RigidBody>()!;
        // Both switches happen between two frames, so no step runs while the box is kinematic.
        rb.BodyType = BodyType.Kinematic;
        rb.BodyType = BodyType.Dynamic;
        kit.Frames(10);
        Assert.Equal(1, log.Count("CollisionBegin", "floor"));
        Assert.Equal(0, log.Count("CollisionEnd", "floor"));
        // The box starts with its underside on the floor's top at 0. Twenty frames in all give one
        // begin and 19 stays, so a contact lost for even one frame would change the count.
        Assert.Equal(19, log.Count("CollisionStay", "floor"));
    }

    [Fact]
    public void Changes_asked_while_the_library_steps_wait_for_the_step_to_end()
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
        var box = kit.Box("box", new Vector2(0, 0.6f), Vector2.One, BodyType.Dynamic);
        var other = kit.Box("other", new Vector2(3, 0.6f), Vector2.One, BodyType.Dynamic);
        var rb = box.GetComponent<RigidBody>()!;
        var calls = 0;
        // PreSolve is raised by the library in the middle of its step, which is how the test gets
        // code to run while the world is locked.
        kit.World.Aether.ContactManager.PreSolve += (_, ref _) =>
        {
            // PreSolve comes again for as long as shapes touch; only the first call makes the
            // changes.
            if (calls++ > 0) return;
            // Proves that the requests below really are made during the step, without which the
            // test would show nothing.
            Assert.True(kit.World.Aether.IsLocked);
            rb.BodyType = BodyType.Static;
            rb.Mass = 2;
            box.AddComponent(new CircleCollider { Radius = 0.2f });
            kit.Runtime.DestroyImmediate(other);
        };
        kit.Frames(30);
        Assert.True(calls > 0);
        // Reads the library's own body, to show that the delayed change reached it and not just
        // the component.
        Assert.Equal(Aether.BodyType.Static, rb.Link.Body!.BodyType);
        Assert.Equal(2f, rb.Mass);
        Assert.False(other.Exists);
        // The box collider from the kit and the circle added during the step.
        Assert.Equal(2, rb.Link.Colliders.Count);
    }

    /// <summary>
    /// The negative order puts this behaviour ahead of those without the attribute, even though the
    /// test adds it last.
    /// </summary>
    [StepOrder(-10)]
    private sealed class Early : Behaviour
    {
        public List<string>? Calls { get; set; }

        protected internal override void CollisionBegin(Collider other) => Calls!.Add("early:" + other.Object.Name);
    }

    private sealed class Late : Behaviour
    {
        public List<string>? Calls { get; set; }

        protected internal override void CollisionBegin(Collider other) => Calls!.Add("late:" + other.Object.Name);
    }

    [Fact]
    public void Both_sides_hear_a_contact_in_step_order_then_creation_order_and_the_body_s_object_hears_too()
    {
        var kit = new PhysicsKit();
        var calls = new List<string>();
        var floor = kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
        floor.AddComponent(new Late { Calls = calls });
        var rig = kit.Runtime.CreateObject("rig");
        rig.Transform.LocalPosition = new Vector3(0, 1, 0);
        // The body is on the rig but the collider is on its child foot, so Early on the rig hears
        // the contact only if it is passed up to the body's object.
        rig.AddComponent(new RigidBody());
        var foot = kit.Runtime.CreateObject("foot", rig);
        foot.AddComponent(new BoxCollider());
        foot.AddComponent(new Late { Calls = calls });
        rig.AddComponent(new Early { Calls = calls });
        kit.Frames(60);
        // The name after the colon is the other side: "late:foot" comes from the floor's behaviour
        // and "late:floor" from the foot's. Early is first by its step order; the two Late ones
        // tie, and the floor's was created first.
        Assert.Equal(["early:floor", "late:foot", "late:floor"], calls);
    }

    [Fact]
    public void Switched_off_behaviours_hear_nothing()
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
        var box = kit.Box("box", new Vector2(0, 0.6f), Vector2.One, BodyType.Dynamic);
        var log = PhysicsKit.Log(box);
        log.Enabled = false;
        kit.Frames(30);
        Assert.Empty(log.Events);
        log.Enabled = true;
        kit.Frames(1);
        // The box landed while the log was off. Switching it on does not replay the missed begin;
        // the log joins in at the stay.
        Assert.Equal(["CollisionStay floor"], log.Events);
    }

    private class StayCounter : Behaviour
    {
        public int Stays { get; private set; }

        protected internal override void CollisionStay(Collider other) => Stays++;
    }

    /// <summary>
    /// Declares no handler of its own, so a search for handlers that looked only at the object's
    /// exact type would miss CollisionStay.
    /// </summary>
    private sealed class RestingBox : StayCounter;

    [Fact]
    public void A_handler_written_in_a_base_class_is_heard_through_the_derived_one()
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
        var box = kit.Box("box", new Vector2(0, 0.5f), Vector2.One, BodyType.Dynamic);
        var counter = box.AddComponent(new RestingBox());
        kit.Frames(30);
        // The box touches the floor from the start, so nearly all of the 30 frames should bring a
        // stay; the range leaves room for the begin and a little settling.
        Assert.InRange(counter.Stays, 25, 30);
    }
}
