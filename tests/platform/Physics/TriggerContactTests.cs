/*
 * Checks the trigger events two colliders get as they meet, overlap and part, for the kinds of
 * body on either side. Cross moves one box through another and returns both logs, which the
 * crossing tests compare; the later tests build their own scenes and end a contact by switching
 * off, removing or moving one side. Along a contact the order is one begin, then stays, then one
 * end. The last tests deal with sleeping bodies, which must not hide a new zone.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

public class TriggerContactTests
{
    /// <summary>
    /// None is a collider with no rigid body, while Static is a body of the static type; the tests
    /// try both.
    /// </summary>
    public enum Kind
    {
        None,
        Dynamic,
        Kinematic,
        Static,
    }

    private static BodyType? Type(Kind k) => k switch
    {
        Kind.Dynamic => BodyType.Dynamic,
        Kind.Kinematic => BodyType.Kinematic,
        Kind.Static => BodyType.Static,
        _ => null,
    };

    /// <summary>A small mover crosses a unit zone at 6 m/s: dynamic by velocity, the others by their transform.</summary>
    private static (ContactLog mover, ContactLog zone) Cross(Kind moverKind, bool moverTrigger, Kind zoneKind, bool zoneTrigger)
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var zone = kit.Box("zone", Vector2.Zero, Vector2.One, Type(zoneKind), zoneTrigger);
        var mover = kit.Box("mover", new Vector2(-2, 0), new Vector2(0.5f, 0.5f), Type(moverKind), moverTrigger);
        var moverLog = PhysicsKit.Log(mover);
        var zoneLog = PhysicsKit.Log(zone);
        if (moverKind == Kind.Dynamic) mover.GetComponent<RigidBody>()!.Velocity = new Vector2(6, 0);
        // Both ways of moving cover 0.05 m a frame, as 6 m/s / 120 = 0.05. Over 80 frames the
        // mover goes from x = -2 to 2, so it starts and ends clear of the zone.
        for (var i = 0; i < 80; i++)
        {
            // Moved before the frame, so that step already sees the new place.
            if (moverKind != Kind.Dynamic) mover.Transform.LocalPosition += new Vector3(0.05f, 0, 0);
            kit.Frames(1);
        }
        return (moverLog, zoneLog);
    }

    [Theory]
    [InlineData(Kind.Dynamic, false, Kind.None, true)]        // a body falls through a zone
    [InlineData(Kind.Dynamic, true, Kind.None, false)]        // a trigger body passes a wall
    [InlineData(Kind.Dynamic, false, Kind.Kinematic, true)]   // a corpse part meets a living archer's trigger
    [InlineData(Kind.Dynamic, true, Kind.Kinematic, false)]
    [InlineData(Kind.Kinematic, false, Kind.None, true)]      // a living archer's part in a static zone
    [InlineData(Kind.Kinematic, false, Kind.Static, true)]
    [InlineData(Kind.Kinematic, true, Kind.None, false)]
    [InlineData(Kind.Kinematic, false, Kind.Kinematic, true)] // two living parts
    [InlineData(Kind.Kinematic, true, Kind.Kinematic, true)]
    public void A_trigger_crossing_begins_once_stays_while_overlapping_and_ends_once_on_both_sides(
        Kind moverKind, bool moverTrigger, Kind zoneKind, bool zoneTrigger)
    {
        var (mover, zone) = Cross(moverKind, moverTrigger, zoneKind, zoneTrigger);
        // The same checks run on both logs, as each side must hear of the contact whichever of
        // them is the trigger.
        foreach (var (log, other) in new[] { (mover, "zone"), (zone, "mover") })
        {
            Assert.Equal(1, log.Count("TriggerBegin", other));
            Assert.Equal(1, log.Count("TriggerEnd", other));
            // Overlap spans 1.5 m at 0.05 m a step: about 30 steps.
            Assert.InRange(log.Count("TriggerStay", other), 25, 32);
            // A pair with a trigger in it must not count as a solid collision too.
            Assert.Equal(0, log.Count("CollisionBegin"));
            Assert.StartsWith("TriggerBegin", log.Events[0], StringComparison.Ordinal);
            Assert.StartsWith("TriggerEnd", log.Events[^1], StringComparison.Ordinal);
        }
    }

    [Theory]
    [InlineData(Kind.Static, true, Kind.None, true)]
    [InlineData(Kind.None, true, Kind.Static, false)]
    [InlineData(Kind.Kinematic, false, Kind.Kinematic, false)]
    public void Pairs_that_meet_nothing_report_nothing(Kind moverKind, bool moverTrigger, Kind zoneKind, bool zoneTrigger)
    {
        // The first two pairs have neither a dynamic nor a kinematic body, so a trigger reports
        // nothing even though its transform moves through the other. The third pair has two
        // kinematic bodies but no trigger.
        var (mover, zone) = Cross(moverKind, moverTrigger, zoneKind, zoneTrigger);
        Assert.Empty(mover.Events);
        Assert.Empty(zone.Events);
    }

    /// <summary>
    /// The ways a contact can be ended without the two sides moving apart.
    /// </summary>
    public enum Ending
    {
        DisableCollider,
        Deactivate,
        Destroy,
        DestroyImmediate,
    }

    [Theory]
    [InlineData(Kind.Kinematic, Ending.DisableCollider, true)]
    [InlineData(Kind.Kinematic, Ending.Deactivate, true)]
    [InlineData(Kind.Kinematic, Ending.Destroy, true)]
    [InlineData(Kind.Kinematic, Ending.DestroyImmediate, true)]
    [InlineData(Kind.Dynamic, Ending.DisableCollider, true)]
    [InlineData(Kind.Dynamic, Ending.Deactivate, true)]
    [InlineData(Kind.Dynamic, Ending.Destroy, true)]
    [InlineData(Kind.Dynamic, Ending.DisableCollider, false)]
    [InlineData(Kind.Dynamic, Ending.Deactivate, false)]
    [InlineData(Kind.Dynamic, Ending.DestroyImmediate, false)]
    public void Switching_off_or_removing_either_side_ends_the_contact_once(Kind partKind, Ending ending, bool endThePart)
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var zone = kit.Box("zone", Vector2.Zero, Vector2.One, null, trigger: true);
        var part = kit.Box("part", Vector2.Zero, new Vector2(0.5f, 0.5f), Type(partKind));
        var zoneLog = PhysicsKit.Log(zone);
        var partLog = PhysicsKit.Log(part);
        kit.Frames(5);
        // The contact must have begun, or there would be nothing to end.
        Assert.Equal(1, zoneLog.Count("TriggerBegin", "part"));

        var target = endThePart ? part : zone;
        // The log that is read belongs to the side left untouched, since the other may be gone or
        // inactive.
        var witness = endThePart ? zoneLog : partLog;
        var otherName = endThePart ? "part" : "zone";
        switch (ending)
        {
            case Ending.DisableCollider: target.GetComponent<Collider>()!.Enabled = false; break;
            case Ending.Deactivate: target.SetActive(false); break;
            case Ending.Destroy: kit.Runtime.Destroy(target); break;
            default: kit.Runtime.DestroyImmediate(target); break;
        }
        // Cleared after the ending and before the next frames, so the end counted below has to be
        // delivered by those frames and not during the call itself.
        witness.Clear();
        kit.Frames(2);
        Assert.Equal(1, witness.Count("TriggerEnd", otherName));
        witness.Clear();
        kit.Frames(5);
        // Neither a second end nor a late stay may follow.
        Assert.Empty(witness.Events);
    }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.Deactivate)]
    [InlineData(Ending.Destroy)]
    public void The_end_reaches_the_other_side_exactly_once(Ending ending)
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var zone = kit.Box("zone", Vector2.Zero, Vector2.One, null, trigger: true);
        var part = kit.Box("part", Vector2.Zero, new Vector2(0.5f, 0.5f), BodyType.Dynamic);
        var zoneLog = PhysicsKit.Log(zone);
        kit.Frames(5);
        switch (ending)
        {
            case Ending.DisableCollider: part.GetComponent<Collider>()!.Enabled = false; break;
            case Ending.Deactivate: part.SetActive(false); break;
            // Destroy is the default branch here, whereas in the test above it is
            // DestroyImmediate; another ending added to the data needs its own case.
            default: kit.Runtime.Destroy(part); break;
        }
        kit.Frames(10);
        // The log is not cleared in this test, so the counts cover the contact's whole life, and a
        // second begin or end at any time would show.
        Assert.Equal(1, zoneLog.Count("TriggerBegin", "part"));
        Assert.Equal(1, zoneLog.Count("TriggerEnd", "part"));
        Assert.Equal("TriggerEnd part", zoneLog.Events[^1]);
    }

    [Fact]
    public void A_collider_switched_back_on_inside_a_zone_begins_again()
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var zone = kit.Box("zone", Vector2.Zero, Vector2.One, null, trigger: true);
        var part = kit.Box("part", Vector2.Zero, new Vector2(0.5f, 0.5f), BodyType.Kinematic);
        var zoneLog = PhysicsKit.Log(zone);
        kit.Frames(3);
        var collider = part.GetComponent<Collider>()!;
        collider.Enabled = false;
        // The end is delivered in these frames, before the collider comes back.
        kit.Frames(3);
        collider.Enabled = true;
        kit.Frames(3);
        // Switching on again inside the zone opens a new contact with its own begin. That one is
        // still open at the end, hence two begins, one end and a stay as the last entry.
        Assert.Equal(2, zoneLog.Count("TriggerBegin", "part"));
        Assert.Equal(1, zoneLog.Count("TriggerEnd", "part"));
        Assert.Equal("TriggerStay part", zoneLog.Events[^1]);
    }

    [Fact]
    public void A_living_part_moved_from_one_distant_zone_to_another_leaves_one_and_enters_the_other()
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var left = PhysicsKit.Log(kit.Box("left", new Vector2(-20, 0), new Vector2(2, 2), null, trigger: true));
        var right = PhysicsKit.Log(kit.Box("right", new Vector2(20, 0), new Vector2(2, 2), null, trigger: true));
        var part = kit.Box("part", new Vector2(-20, 0), new Vector2(0.5f, 0.5f), BodyType.Kinematic);
        kit.Frames(2);
        // The part jumps 40 m in one frame, so leaving and entering fall in the same step.
        part.Transform.LocalPosition = new Vector3(20, 0, 0);
        kit.Frames(2);
        // The frame with the begin brings no stay, and neither does the one with the end: two
        // frames inside give a begin and one stay.
        Assert.Equal(["TriggerBegin part", "TriggerStay part", "TriggerEnd part"], left.Events);
        Assert.Equal(["TriggerBegin part", "TriggerStay part"], right.Events);
    }

    [Fact]
    public void A_body_asleep_in_a_zone_that_appears_over_it_is_still_reported()
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
        var box = kit.Box("box", new Vector2(0, 0.5f), Vector2.One, BodyType.Dynamic);
        // Two seconds at rest on the floor, time enough for a box like this to fall asleep, as the
        // next test shows for its plain one.
        kit.Frames(240);
        // The zone has no body and the box does not move, so nothing but the zone's arrival can
        // start the contact.
        var zone = kit.Box("zone", new Vector2(0, 0.5f), new Vector2(2, 2), null, trigger: true);
        var zoneLog = PhysicsKit.Log(zone);
        kit.Frames(5);
        Assert.Equal(1, zoneLog.Count("TriggerBegin", "box"));
        _ = box;
    }

    [Fact]
    public void A_dynamic_body_carrying_a_trigger_stays_awake_where_a_plain_one_sleeps()
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
        var plain = kit.Box("plain", new Vector2(-2, 0.5f), Vector2.One, BodyType.Dynamic);
        var carrier = kit.Box("carrier", new Vector2(2, 0.5f), Vector2.One, BodyType.Dynamic);
        // The sensor has no body of its own, so its circle belongs to the carrier's. With radius
        // 0.4 it stays inside the box and clear of the floor.
        var sensor = kit.Runtime.CreateObject("sensor", carrier);
        sensor.AddComponent(new CircleCollider { Radius = 0.4f, IsTrigger = true });
        kit.Frames(240);
        // The plain box is the control: it shows that 240 frames are enough to sleep.
        Assert.False(plain.GetComponent<RigidBody>()!.Link.Body!.Awake);
        Assert.True(carrier.GetComponent<RigidBody>()!.Link.Body!.Awake);

        // Once no trigger is left on it, the carrier may sleep like the plain box, which shows
        // that the trigger was what kept it awake.
        sensor.GetComponent<Collider>()!.IsTrigger = false;
        kit.Frames(240);
        Assert.False(carrier.GetComponent<RigidBody>()!.Link.Body!.Awake);
    }
}
