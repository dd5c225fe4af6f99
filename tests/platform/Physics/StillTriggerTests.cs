using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

/// <summary>Trigger overlaps between bodies that are not dynamic, which the platform finds itself.</summary>
public class StillTriggerTests
{
    /// <summary>
    /// A kinematic trigger whose right end is at x = 0.5 (a horizontal capsule: a box and two round ends;
    /// or a box turned 45°) and, <paramref name="gap"/> to its right, the left corner of another kinematic
    /// box turned 45°. Shapes meet as the library's own contacts do: within its skin of 0.01 around a
    /// polygon, which brings two corners into contact while their boxes are still apart.
    /// </summary>
    [Theory]
    [InlineData(true, -0.03f, true)]
    [InlineData(true, 0.005f, true)]
    [InlineData(true, 0.05f, false)]
    [InlineData(false, 0.025f, true)]
    [InlineData(false, 0.05f, false)]
    public void A_trigger_meets_a_turned_box_where_the_library_would_see_them_touch(bool capsule, float gap, bool meets)
    {
        var kit = new PhysicsKit();
        var halfDiagonal = 0.2f * MathF.Sqrt(2);
        SceneObject trigger;
        if (capsule)
        {
            trigger = kit.Runtime.CreateObject("trigger");
            trigger.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
            trigger.AddComponent(new CapsuleCollider { Size = new Vector2(1f, 0.3f), Direction = CapsuleDirection.Horizontal, IsTrigger = true });
        }
        else
        {
            trigger = kit.Box("trigger", new Vector2(0.5f - halfDiagonal, 0), new Vector2(0.4f, 0.4f), BodyType.Kinematic, trigger: true);
            trigger.Transform.LocalRotation = 45;
        }
        var diamond = kit.Box("diamond", new Vector2(0.5f + halfDiagonal + gap, 0), new Vector2(0.4f, 0.4f), BodyType.Kinematic);
        diamond.Transform.LocalRotation = 45;
        var log = PhysicsKit.Log(trigger);
        kit.Frames(3);
        Assert.Equal(meets ? 1 : 0, log.Count("TriggerBegin", "diamond"));
    }

    [Fact]
    public void Every_pair_of_bodies_is_reported_once_in_creation_order_and_never_a_pair_on_one_body()
    {
        var kit = new PhysicsKit();
        // Made right to left, so the order found by place would differ from the order made.
        var c = kit.Box("c", new Vector2(0.6f, 0), new Vector2(0.5f, 0.5f), BodyType.Kinematic);
        var b = kit.Box("b", new Vector2(0.3f, 0), new Vector2(0.5f, 0.5f), BodyType.Kinematic, trigger: true);
        var a = kit.Box("a", Vector2.Zero, new Vector2(2, 2), BodyType.Kinematic, trigger: true);
        // A second collider of a's body, overlapping a: never a pair.
        var aPart = kit.Runtime.CreateObject("a part", a);
        aPart.AddComponent(new CircleCollider { Radius = 0.3f, IsTrigger = true });
        kit.Box("zone", Vector2.Zero, new Vector2(4, 4), null, trigger: true);
        var events = new List<string>();
        foreach (var o in new[] { a, b, c })
            PhysicsKit.Log(o).OnEvent = (log, kind, other) => { if (kind == "TriggerBegin") events.Add(log.Object.Name + "-" + other.Object.Name); };

        kit.Frames(2);

        // Pairs in the order the colliders were made (c, b, a, a part, zone); within a pair, the order the
        // logs were added (a, b, c). The part's contacts reach a, its body's object.
        Assert.Equal(
            ["b-c", "c-b", "a-c", "c-a", "c-zone", "a-b", "b-a", "a-b", "b-a part", "b-zone", "a-zone", "a-zone"],
            events);
    }

    /// <summary>Two overlapping kinematic triggers hinged together, as a living archer's parts are: as two moving
    /// bodies would, they meet only while the hinge is off (or lets its bodies collide).</summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Hinged_still_triggers_meet_only_while_the_hinge_is_off(bool hingeOn, int begins)
    {
        var kit = new PhysicsKit();
        var torso = kit.Box("torso", Vector2.Zero, new Vector2(0.4f, 1), BodyType.Kinematic, trigger: true);
        var leg = kit.Box("leg", new Vector2(0, -0.6f), new Vector2(0.3f, 0.8f), BodyType.Kinematic, trigger: true);
        leg.AddComponent(new HingeJoint { Anchor = new Vector2(0, 0.3f), ConnectedBody = torso.GetComponent<RigidBody>(), Enabled = hingeOn });
        var log = PhysicsKit.Log(torso);
        kit.Frames(3);
        Assert.Equal(begins, log.Count("TriggerBegin", "leg"));
    }
}
