/*
 * Plays archers through in an ArcherLab: how a spawned one is built, how a speed zone changes its
 * shooter, how its arrows reach the chest point and how it falls when shot. The tests spawn by
 * slot, step the host and read the outcome from the objects, counters and sounds. Arrows are
 * sampled after every single frame, because their nearest pass lies between other positions and
 * would be missed by looking at the end. The last test follows one archer from shooting to rest,
 * so its steps depend on their order.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The templates at play: how they are made, how their arrows fly, how they die.</summary>
public class EnemyArcherPlayTests
{
    [Theory]
    [InlineData(1, Tags.EnemyR_1, Tags.Enemy_1, Tags.Fire_P1)]
    [InlineData(2, Tags.EnemyR_2, Tags.Enemy_2, Tags.Fire_P2)]
    public void A_template_is_a_tagged_root_over_pieces_that_carry_all_a_death_needs(int slot, string rootTag, string pieceTag, string fireTag)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, new Vector2(3, 7));

        Assert.Same(archer.Root, lab.Host.FindWithTag(rootTag));
        Assert.Equal(6, archer.Parts.Count);
        var torso = archer.Part("Torso").GetComponent<RigidBody>();
        Assert.All(archer.Parts, p =>
        {
            Assert.Equal(pieceTag, p.Tag);
            Assert.NotNull(p.GetComponent<Body_Pieceses>());
            Assert.NotNull(p.GetComponent<SpriteRenderer>());
            // Alive, the pieces are kinematic triggers: they notice an arrow without being pushed
            // by it. Death reverses both settings.
            Assert.True(p.GetComponent<Collider>()!.IsTrigger);
            var body = p.GetComponent<RigidBody>()!;
            Assert.Equal(BodyType.Kinematic, body.BodyType);
            // The head's own behaviour makes it heavy as it is created.
            if (p.Name == "Head") Assert.Equal(5f, body.Mass);
            else Assert.InRange(body.Mass, 1f, 3f);
            // The torso has a hinge too, but it is the body the others hang from, so its own link
            // is not checked.
            var hinge = p.GetComponent<HingeJoint>()!;
            if (p.Name != "Torso") Assert.Same(torso, hinge.ConnectedBody);
        });
        var shooter = archer.Shooter;
        Assert.Equal(fireTag, shooter.Tag);
        // Comparing with the slot checks presence and absence at once: slot 1 must have En_Shot
        // and lack En_Shot_2, slot 2 the reverse.
        Assert.Equal(slot == 1, shooter.GetComponent<En_Shot>() != null);
        Assert.Equal(slot == 2, shooter.GetComponent<En_Shot_2>() != null);
        // Death switches OfShot off, and the shooter goes with it because it is its child.
        Assert.Same(archer.OfShot.Transform, shooter.Transform.Parent);
        Assert.False(archer.DeathEffect1.ActiveSelf);
        Assert.False(archer.DeathEffect2.ActiveSelf);
    }

    [Theory]
    [InlineData(1, 270f)]
    [InlineData(2, 190f)]
    public void A_speed_zone_over_the_bow_raises_the_archer_shooters_speed(int slot, float raised)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, new Vector2(3, 7));
        var zone = lab.Runtime.CreateObject("Far zone");
        // Centred on the shooter, so the zone overlaps it from the start and nothing has to move
        // into place.
        zone.Transform.LocalPosition = archer.Shooter.Transform.Position;
        zone.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 0.6f), IsTrigger = true });
        zone.AddComponent<Far>();

        lab.Host.Frames(3);

        // The two shooter behaviours are separate types with a speed of their own, so the slot
        // decides which one to read.
        var speed = slot == 1 ? archer.Shooter.GetComponent<En_Shot>()!.Arrow_Speed : archer.Shooter.GetComponent<En_Shot_2>()!.Arrow_Speed;
        Assert.Equal(raised, speed);
    }

    /// <summary>
    /// The corners of the director's spawn boxes: slot 1 in x −2…8.8, y 6…9.7; slot 2 in y 0.9…3.8. Near or
    /// far, an arrow takes its slot's set time to reach the chest, time enough to see it and dodge.
    /// </summary>
    [Theory]
    [InlineData(1, -2f, 6f)]
    [InlineData(1, -2f, 9.7f)]
    [InlineData(1, 8.8f, 6f)]
    [InlineData(1, 8.8f, 9.7f)]
    [InlineData(2, -2f, 0.9f)]
    [InlineData(2, -2f, 3.8f)]
    [InlineData(2, 8.8f, 0.9f)]
    [InlineData(2, 8.8f, 3.8f)]
    public void From_anywhere_in_its_box_an_archer_looses_arrows_that_reach_the_chest_in_its_set_time(int slot, float x, float y)
    {
        using var lab = new ArcherLab();
        lab.Spawn(slot, new Vector2(x, y));
        // For each arrow, its smallest distance to the chest so far and the time of it.
        var closest = new Dictionary<SceneObject, (float Distance, double At)>();
        var loosed = new Dictionary<SceneObject, double>();

        for (var i = 0; i < 5 * 120; i++)
        {
            lab.Host.Frames(1);
            foreach (var arrow in lab.EnemyArrows())
            {
                // An arrow counts as loosed once it moves, and TryAdd keeps the first such time,
                // so any wait on the bow is not counted as flight.
                if (arrow.GetComponent<RigidBody>()!.Velocity.LengthSquared() > 0) loosed.TryAdd(arrow, lab.Host.GameTime);
                var d = Vector2.Distance(arrow.Transform.Position2, ArcherLab.ChestPoint);
                // A farther sample never replaces a nearer one, so the time kept is that of the
                // closest pass, even though the arrow is followed beyond it.
                if (!closest.TryGetValue(arrow, out var c) || d < c.Distance) closest[arrow] = (d, lab.Host.GameTime);
            }
        }

        var flight = slot == 1 ? EnemyArchers.Slot1Flight : EnemyArchers.Slot2Flight;
        Assert.Equal(2, closest.Count);
        Assert.All(closest, c =>
        {
            Assert.InRange(c.Value.Distance, 0, 0.3f);
            // Nearest time less loosing time is the flight: loosed at 1.2 s and nearest at 2.0 s
            // would make 0.8 s. An arrow that never moved has no entry in loosed, and the lookup
            // fails the test.
            Assert.InRange(c.Value.At - loosed[c.Key], flight - 0.05, flight + 0.05);
        });
    }

    [Fact]
    public void Shot_by_the_player_an_archer_dies_and_falls_as_a_ragdoll_with_the_arrow_in_it()
    {
        using var lab = new ArcherLab(arena: true);
        var archer = lab.Spawn(1, new Vector2(3, 8));
        var closest = float.MaxValue;
        var loosed = new HashSet<SceneObject>();
        for (var i = 0; i < 300; i++)
        {
            lab.Host.Frames(1);
            foreach (var a in lab.EnemyArrows())
            {
                loosed.Add(a);
                closest = MathF.Min(closest, Vector2.Distance(a.Transform.Position2, ArcherLab.ChestPoint));
            }
        }
        // The set holds an arrow once however many frames it is seen, so this counts shots, not
        // samples.
        Assert.Single(loosed);
        Assert.InRange(closest, 0, 1.5f);

        var torso = archer.Part("Torso");
        // Low on the belly, under the bow arm that points down at the player.
        var at = torso.Transform.Position2 - new Vector2(0, 0.4f);
        var arrow = lab.Runtime.Clone(ArrowTemplates.Player, new Vector3(at - new Vector2(2.5f, 0), 0), 0);
        arrow.GetComponent<RigidBody>()!.Velocity = new Vector2(PlayerRig.BowForce, 0);
        Assert.True(lab.Host.RunUntil(() => archer.Dead, 60));
        Assert.Equal((1, 1), (lab.Counter.Death, lab.Counter.Death2));
        // Slot 1 counts the death at once but pays a frame later, so the gold is still 0 here and
        // 10 after the next frame.
        Assert.Equal(0, lab.Gold.Gold);
        lab.Host.Frames(1);
        Assert.Equal((10, 10), (lab.Gold.Gold, lab.Gold.AllGold));

        var joint = arrow.GetComponent<FixedJoint>()!;
        Assert.True(joint.Enabled);
        Assert.Same(torso.GetComponent<RigidBody>(), joint.ConnectedBody);
        // The arrow's place in the torso's frame, compared again after the fall: the two may
        // travel far, but not apart.
        var held = torso.Transform.InverseTransformPoint(arrow.Transform.Position2);
        // The arrow sounds so far; the same count after 2.5 s shows that the dead archer shoots no
        // more.
        var sounds = lab.Host.Sounds.Count(s => s.Source == "Sound " + Tags.S_Arrow);
        lab.Host.RunSeconds(2.5);

        Assert.True(torso.Transform.Position.Y < ArenaFrame.FloorTop + 1.5f, $"the corpse lies on the floor, not at {torso.Transform.Position.Y}");
        Assert.True(arrow.Exists);
        Assert.InRange(Vector2.Distance(held, torso.Transform.InverseTransformPoint(arrow.Transform.Position2)), 0, 0.15f);
        // Being shot in the torso cuts no hinge, so the other pieces must still be linked and
        // within 2.2 of it.
        Assert.All(archer.Parts.Where(p => p != torso), p =>
        {
            Assert.True(p.GetComponent<HingeJoint>()!.Enabled, $"{p.Name} still hangs from the torso");
            Assert.InRange(Vector2.Distance(p.Transform.Position2, torso.Transform.Position2), 0, 2.2f);
        });
        Assert.Equal(sounds, lab.Host.Sounds.Count(s => s.Source == "Sound " + Tags.S_Arrow));
        // Hitting the floor and lying there must not count as a second death.
        Assert.Equal(1, lab.Counter.Death);
    }
}
