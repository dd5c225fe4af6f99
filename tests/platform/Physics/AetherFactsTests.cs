/*
 * Pins down behaviour of the Aether physics library, using its own types and none of the
 * adapter's. The tests build a small World, usually with Box, advance it by fixed steps of 1/120 s
 * and look at contacts through Touching or at the body itself. Many run several steps before
 * checking, since a contact need not be there after the first one.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;
using AeType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Ragbow.Platform.Tests.Physics;

/// <summary>
/// What the adapter relies on the library doing (or not doing). If an upgrade changes one of these,
/// the adapter's workaround must change with it.
/// </summary>
public class AetherFactsTests
{
    private const float Dt = 1f / 120;

    /// <summary>
    /// Takes half sizes, so the default is a 1 by 1 box, which at density 1 has a mass of 1.
    /// Gravity is ignored by default; tests where something must fall or rest switch it on for that
    /// body.
    /// </summary>
    private static Body Box(World w, Vector2 at, AeType type, float hw = 0.5f, float hh = 0.5f, bool sensor = false)
    {
        var b = w.CreateBody(at, 0, type);
        var f = b.CreateRectangle(hw * 2, hh * 2, 1, Vector2.Zero);
        f.IsSensor = sensor;
        b.IgnoreGravity = true;
        return b;
    }

    private static bool Touching(World w, Body a, Body b)
    {
        // A contact in the list is not enough: it can exist while only the bounding boxes overlap,
        // so IsTouching is asked as well.
        for (var e = a.ContactList; e != null; e = e.Next)
            if (e.Other == b && e.Contact.IsTouching) return true;
        return false;
    }

    [Theory]
    [InlineData(AeType.Dynamic, AeType.Dynamic, true)]
    [InlineData(AeType.Dynamic, AeType.Kinematic, true)]
    [InlineData(AeType.Dynamic, AeType.Static, true)]
    [InlineData(AeType.Kinematic, AeType.Kinematic, false)]
    [InlineData(AeType.Kinematic, AeType.Static, false)]
    [InlineData(AeType.Static, AeType.Static, false)]
    public void Only_pairs_with_a_dynamic_body_make_contacts_even_for_sensors(AeType a, AeType b, bool contact)
    {
        var w = new World(Vector2.Zero);
        var ba = Box(w, new Vector2(0, 0), a, sensor: true);
        // Boxes one unit wide and half a unit apart overlap clearly, so a missing contact comes
        // from the body types and not from the distance.
        var bb = Box(w, new Vector2(0.5f, 0), b);
        for (var i = 0; i < 3; i++) w.Step(Dt);
        Assert.Equal(contact, Touching(w, ba, bb));
    }

    [Fact]
    public void The_world_is_locked_inside_contact_callbacks()
    {
        var w = new World(new Vector2(0, -10));
        // The box's lower edge is at 0.7 and the ground's top at 0.5, so it falls 0.2 before the
        // callback runs, well within the 120 steps allowed.
        var falling = Box(w, new Vector2(0, 1.2f), AeType.Dynamic);
        falling.IgnoreGravity = false;
        Box(w, Vector2.Zero, AeType.Static, 5, 0.5f);
        Exception? seen = null;
        w.ContactManager.BeginContact = c =>
        {
            // Caught inside the callback so that the exception does not break out of Step. Code
            // reacting to a contact has to put off such changes until the step is over.
            try { falling.BodyType = AeType.Static; }
            catch (InvalidOperationException e) { seen = e; }
            return true;
        };
        for (var i = 0; i < 120 && seen == null; i++) w.Step(Dt);
        Assert.NotNull(seen);
        Assert.Contains("locked", seen!.Message, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void Category_All_lacks_bit_31()
    {
        // Thirty-one bits are set. A mask that must include bit 31 cannot be built from
        // Category.All alone.
        Assert.Equal(0x7FFFFFFF, (int)Category.All);
        Assert.Equal(0, (int)((uint)Category.All & 0x80000000u));
    }

    [Fact]
    public void A_disabled_joint_keeps_its_bodies_apart_until_collide_connected_is_set_and_proxies_are_touched()
    {
        var w = new World(Vector2.Zero);
        var a = Box(w, new Vector2(0, 0), AeType.Dynamic);
        var b = Box(w, new Vector2(0.6f, 0), AeType.Dynamic);
        // The boxes overlap by 0.4 and would touch if the joint, though disabled, did not still
        // hold off their collision.
        var j = new RevoluteJoint(a, b, new Vector2(0.3f, 0), true) { Enabled = false };
        w.Add(j);
        for (var i = 0; i < 3; i++) w.Step(Dt);
        Assert.False(Touching(w, a, b));

        // The flag alone is not enough: the pair is only looked at again when a proxy moves.
        j.CollideConnected = true;
        for (var i = 0; i < 3; i++) w.Step(Dt);
        Assert.False(Touching(w, a, b));

        // Changing the group and setting it back leaves the filter as it was; the only lasting
        // effect is that the pair is looked at again on a later step.
        a.FixtureList[0].CollisionGroup = 1;
        a.FixtureList[0].CollisionGroup = 0;
        for (var i = 0; i < 3; i++) w.Step(Dt);
        Assert.True(Touching(w, a, b));
    }

    /// <summary>
    /// These changes make the library work out the mass from shapes and density again: 1 for the
    /// box, or about 1.79 with the circle added. A mass set by hand must therefore be set again
    /// afterwards.
    /// </summary>
    [Theory]
    [InlineData("fixture")]
    [InlineData("type")]
    [InlineData("rotation")]
    public void A_given_mass_is_lost_when_fixtures_type_or_rotation_lock_change(string change)
    {
        var w = new World(Vector2.Zero);
        var b = Box(w, Vector2.Zero, AeType.Dynamic);
        b.Mass = 5;
        switch (change)
        {
            case "fixture": b.CreateCircle(0.5f, 1); break;
            // The type ends up as it began, yet passing through Kinematic is enough to lose the
            // value.
            case "type": b.BodyType = AeType.Kinematic; b.BodyType = AeType.Dynamic; break;
            default: b.FixedRotation = true; break;
        }
        Assert.NotEqual(5f, b.Mass);
    }

    [Fact]
    public void Forces_last_one_step_impulses_change_velocity_at_once()
    {
        var w = new World(Vector2.Zero);
        var b = Box(w, Vector2.Zero, AeType.Dynamic);
        // A force of 120 for 1/120 s on a mass of 1 gives a speed of 1. The second step must not
        // add to it, as the force is cleared after the first.
        b.ApplyForce(new Vector2(120, 0));
        w.Step(Dt);
        var after1 = b.LinearVelocity.X;
        w.Step(Dt);
        Assert.True(after1 > 0);
        Assert.Equal(after1, b.LinearVelocity.X);
        b.ApplyLinearImpulse(new Vector2(1, 0));
        // No step is run before this check: the impulse adds 1 / mass to the velocity straight
        // away.
        Assert.Equal(after1 + 1 / b.Mass, b.LinearVelocity.X, 4);
    }

    [Fact]
    public void A_sensor_does_not_wake_a_sleeping_body()
    {
        var w = new World(new Vector2(0, -10));
        var box = Box(w, new Vector2(0, 1), AeType.Dynamic);
        box.IgnoreGravity = false;
        Box(w, Vector2.Zero, AeType.Static, 5, 0.5f);
        // The box starts resting on the ground, and the loop ends as soon as it sleeps, with 600
        // steps, or 5 s, as the limit.
        for (var i = 0; i < 600 && box.Awake; i++) w.Step(Dt);
        Assert.False(box.Awake);

        // The zone covers the sleeping box completely, and still neither a touching contact nor a
        // wake-up follows. Whoever needs the overlap has to wake the body or query for it.
        var zone = Box(w, new Vector2(0, 1), AeType.Static, sensor: true);
        for (var i = 0; i < 10; i++) w.Step(Dt);
        Assert.False(Touching(w, zone, box));
        Assert.False(box.Awake);
    }

    [Fact]
    public void Switching_body_type_drops_the_contacts_for_a_step()
    {
        var w = new World(Vector2.Zero);
        var a = Box(w, Vector2.Zero, AeType.Dynamic, sensor: true);
        var b = Box(w, new Vector2(0.5f, 0), AeType.Static);
        for (var i = 0; i < 3; i++) w.Step(Dt);
        Assert.True(Touching(w, a, b));
        // Ends with the same type, but the contacts are gone at once. They are still missing after
        // one step and return after the second, so a plain reading would see a false exit and
        // entry.
        a.BodyType = AeType.Kinematic;
        a.BodyType = AeType.Dynamic;
        Assert.False(Touching(w, a, b));
        w.Step(Dt);
        Assert.False(Touching(w, a, b));
        w.Step(Dt);
        Assert.True(Touching(w, a, b));
    }

    [Fact]
    public void Clearing_the_filter_ends_a_touching_contact_on_the_next_step()
    {
        var w = new World(Vector2.Zero);
        var a = Box(w, Vector2.Zero, AeType.Dynamic, sensor: true);
        var b = Box(w, new Vector2(0.5f, 0), AeType.Static);
        w.Step(Dt);
        w.Step(Dt);
        Assert.True(Touching(w, a, b));
        // Takes the fixture out of collisions without removing it. The touching contact ends
        // within one step, so no type change or proxy trick is needed here.
        a.FixtureList[0].CollisionCategories = Category.None;
        a.FixtureList[0].CollidesWith = Category.None;
        w.Step(Dt);
        Assert.False(Touching(w, a, b));
    }

    [Fact]
    public void A_fixture_box_is_stale_after_a_move_but_the_shape_box_is_not()
    {
        var w = new World(Vector2.Zero);
        var b = Box(w, Vector2.Zero, AeType.Kinematic);
        w.Step(Dt);
        // No step follows the move. The fixture returns the box it has stored, while the shape
        // computes one from the transform passed in, centred on the new 0.05.
        b.SetTransform(new Vector2(0.05f, 0), 0);
        b.FixtureList[0].GetAABB(out var stale, 0);
        b.GetTransform(out var xf);
        b.FixtureList[0].Shape.ComputeAABB(out var fresh, ref xf, 0);
        Assert.Equal(0.05f, fresh.Center.X, 4);
        Assert.NotEqual(fresh.LowerBound.X, stale.LowerBound.X);
    }

    // 200 m/s is 1.67 m a step against a 0.05 m wall.
    private static int Detections(bool sensor, out int passed)
    {
        var detected = 0;
        passed = 0;
        for (var k = 0; k < 20; k++)
        {
            var w = new World(Vector2.Zero);
            var wall = Box(w, new Vector2(0, 0), AeType.Static, 0.025f, 2);
            // The twenty starts are 0.083 apart and together span about 1.6 m, almost a full step,
            // so the arrow meets the wall at many different points of its step.
            var arrow = w.CreateBody(new Vector2(-3 - k * 0.083f, 0), 0, AeType.Dynamic);
            var f = arrow.CreateRectangle(0.3f, 0.04f, 1, Vector2.Zero);
            f.IsSensor = sensor;
            arrow.IsBullet = true;
            arrow.IgnoreGravity = true;
            arrow.LinearVelocity = new Vector2(200, 0);
            var hit = false;
            w.ContactManager.BeginContact = c =>
            {
                hit = true;
                // Refusing the contact lets the arrow fly on, although the hit has been noted.
                return false;
            };
            // Ten steps cover about 16.7 m, so even the farthest start, near -4.6, ends well
            // beyond x = 1 unless the wall stops it.
            for (var i = 0; i < 10; i++) w.Step(Dt);
            if (hit) detected++;
            if (arrow.Position.X > 1) passed++;
            _ = wall;
        }
        return detected;
    }

    [Fact]
    public void A_fast_sensor_tunnels_but_a_solid_bullet_refused_in_the_callback_is_seen_and_passes()
    {
        // The arrow and wall overlap along only 0.35 m of a 1.67 m step, so a sensor, checked just
        // where steps end, misses some. The solid bullet is seen in all 20 runs and still passes
        // in all 20.
        Assert.True(Detections(sensor: true, out _) < 20);
        Assert.Equal(20, Detections(sensor: false, out var passed));
        Assert.Equal(20, passed);
    }

    [Fact]
    public void A_refused_contact_is_offered_again_every_step_while_overlapping()
    {
        var w = new World(Vector2.Zero);
        var a = Box(w, Vector2.Zero, AeType.Dynamic);
        Box(w, new Vector2(0.5f, 0), AeType.Static);
        var offers = 0;
        w.ContactManager.BeginContact = c =>
        {
            offers++;
            return false;
        };
        for (var i = 0; i < 5; i++) w.Step(Dt);
        // A handler that refuses contacts must expect repeated calls and remember which pairs it
        // has already reported.
        Assert.True(offers >= 4);
        // The overlap is deep, yet the body has not moved at all: a refused contact does not push.
        Assert.Equal(Vector2.Zero, a.Position);
    }

    [Fact]
    public void Queries_ignore_filters()
    {
        var w = new World(Vector2.Zero);
        var b = Box(w, Vector2.Zero, AeType.Static);
        // With both masks empty the fixture collides with nothing, but the point test and the box
        // query still return it. Callers have to apply their own filter to the results.
        b.FixtureList[0].CollisionCategories = Category.None;
        b.FixtureList[0].CollidesWith = Category.None;
        w.Step(Dt);
        Assert.Same(b.FixtureList[0], w.TestPoint(Vector2.Zero));
        var aabb = new AABB(new Vector2(-0.1f), new Vector2(0.1f));
        var count = 0;
        // Returning true keeps the query going, so the count covers whatever lies in the box and
        // not just the first fixture found.
        w.QueryAABB(f => { count++; return true; }, ref aabb);
        Assert.Equal(1, count);
    }
}
