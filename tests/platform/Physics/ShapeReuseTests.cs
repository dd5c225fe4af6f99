/*
 * Guards the reuse of shapes and fixtures between colliders: whatever is taken over, a collider
 * must show its own size, place, mass and contact settings. The first tests build one collider,
 * run a frame, build a second and then probe that one through Second. The last test destroys a
 * collider, checks that its fixture really passes to the next one, and then lets the new box fall
 * to show that nothing of the old settings is left.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

/// <summary>Colliders share the shapes their fixtures are copied from: each must still get its own.</summary>
public class ShapeReuseTests
{
    /// <summary>
    /// Without gravity the body stays where it is put, so probes can use fixed places.
    /// </summary>
    private static SceneObject Add(PhysicsKit kit, string name, Vector2 at, Collider collider)
    {
        var o = kit.Runtime.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, GravityScale = 0 });
        o.AddComponent(collider);
        return o;
    }

    /// <summary>
    /// Gives the second body's mass and whether the point at probe from its centre hits it. The
    /// frame between the two builds matters: the first shape must exist before the second collider
    /// asks for one.
    /// </summary>
    private static (float Mass, bool Reaches) Second(Collider first, Collider second, Vector2 probe)
    {
        var kit = new PhysicsKit();
        Add(kit, "first", Vector2.Zero, first);
        kit.Frames(1);
        // Ten metres away, so the probe cannot hit the first collider.
        var o = Add(kit, "second", new Vector2(10, 0), second);
        kit.Frames(1);
        var hit = kit.World.OverlapPoint(new Vector2(10, 0) + probe);
        // A miss gives a null hit, which compares as false.
        return (o.GetComponent<RigidBody>()!.Mass, hit?.Object == o);
    }

    /// <summary>
    /// Each probe lies just inside an edge. For the wider box, 0.9 is within its half width of 1
    /// but outside the first box's 0.5, so a shape reused unchanged would miss. The last number is
    /// area times density.
    /// </summary>
    public static TheoryData<string, Collider, Vector2, float> Variants => new()
    {
        { "same box", new BoxCollider { Size = new Vector2(1, 1) }, new Vector2(0.45f, 0), 1 },
        { "wider box", new BoxCollider { Size = new Vector2(2, 1) }, new Vector2(0.9f, 0), 2 },
        { "taller box", new BoxCollider { Size = new Vector2(1, 3) }, new Vector2(0, 1.4f), 3 },
        { "box moved off", new BoxCollider { Size = new Vector2(1, 1), Offset = new Vector2(1, 0) }, new Vector2(1.4f, 0), 1 },
        { "denser box", new BoxCollider { Size = new Vector2(1, 1), Density = 2 }, new Vector2(0.45f, 0), 2 },
        { "circle", new CircleCollider { Radius = 0.5f }, new Vector2(0.45f, 0), MathF.PI / 4 },
        { "larger circle", new CircleCollider { Radius = 1 }, new Vector2(0.95f, 0), MathF.PI },
        { "circle moved off", new CircleCollider { Radius = 0.5f, Offset = new Vector2(0, -1) }, new Vector2(0, -1.45f), MathF.PI / 4 },
    };

    [Theory]
    [MemberData(nameof(Variants))]
    public void A_collider_built_after_a_like_one_gets_its_own_size_place_and_mass(string name, Collider second, Vector2 probe, float mass)
    {
        // The variant's name picks the first collider, so a new circle variant needs "circle" in
        // its name to be compared with one of its own kind.
        var first = name.Contains("circle", StringComparison.Ordinal) ? (Collider)new CircleCollider { Radius = 0.5f } : new BoxCollider { Size = new Vector2(1, 1) };

        var (got, reaches) = Second(first, second, probe);

        Assert.True(reaches, $"{name}: the second collider covers {probe} from its centre");
        Assert.Equal(mass, got, 3);
    }

    [Fact]
    public void A_smaller_collider_after_a_larger_one_does_not_reach_as_far()
    {
        // The probe at 0.9 is within the first box, which reaches 1, and outside the second, which
        // reaches 0.5.
        var (_, reaches) = Second(new BoxCollider { Size = new Vector2(2, 2) }, new BoxCollider { Size = new Vector2(1, 1) }, new Vector2(0.9f, 0));
        Assert.False(reaches);
    }

    /// <summary>A fixture let go of by a destroyed collider serves the next of its shape, as a new one would.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_collider_made_after_a_like_one_was_destroyed_behaves_as_its_own_settings_say(bool bodyFirst)
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -1), new Vector2(20, 2), null);
        var old = kit.Runtime.CreateObject("old");
        // Layer, trigger flag, friction and restitution all differ from the new box's, so that any
        // one carried over would show below.
        old.Layer = 5;
        old.Transform.LocalPosition = new Vector3(-5, 3, 0);
        // The body is added before or after the collider, so both orders of setting up the fixture
        // are tried.
        if (bodyFirst) old.AddComponent(new RigidBody { GravityScale = 0 });
        var oldCollider = old.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true, Friction = 0.9f, Restitution = 1 });
        if (!bodyFirst) old.AddComponent(new RigidBody { GravityScale = 0 });
        kit.Frames(2);
        var oldFixture = oldCollider.Fixtures.Single();
        kit.Runtime.Destroy(old);
        // The fixture is let go during these frames; the new box is made only afterwards.
        kit.Frames(2);

        var box = kit.Runtime.CreateObject("box");
        box.Transform.LocalPosition = new Vector3(0, 2, 0);
        box.AddComponent(new RigidBody());
        var collider = box.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        var log = PhysicsKit.Log(box);
        kit.Frames(1);
        // Proves that the fixture was reused. Without this the checks below could pass on a new
        // one and say nothing.
        Assert.Same(oldFixture, collider.Fixtures.Single());
        kit.Frames(240);

        Assert.Equal(0, log.Count("TriggerBegin"));
        Assert.Equal(1, log.Count("CollisionBegin", "floor"));
        // At rest on the floor: no bounce kept from the old one, and solid.
        Assert.InRange(box.Transform.Position.Y, 0.2f, 0.3f);
        Assert.InRange(box.GetComponent<RigidBody>()!.Velocity.Length(), 0, 0.01f);
        // The friction is the collider's default, not the 0.9 of the old one.
        Assert.Equal(0.2f, collider.Fixtures.Single().Friction);
    }
}
