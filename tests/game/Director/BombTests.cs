/*
 * Checks a bomb's life from dormant to blast or expiry, and the BombCounter zone that holds a lock
 * while a dormant bomb lies in it. Lab supplies the world and a Wall_C whose flags carry the
 * results: l turns true when a bomb is gone, and ls is true while the zone is occupied. Bomb
 * places the bomb, ShootUp sets it off from below and Zone adds the counter where a test needs
 * one. Tests move a bomb by setting its position and then run a few frames before reading the
 * flags.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class BombTests
{
    private static readonly Vector2 At = new(3, 1);

    /// <summary>The archers' lab with a floor tagged "D_Wall" whose director is switched off and its flags lowered.</summary>
    private static (ArcherLab Lab, Wall_C Wall) Lab()
    {
        var lab = new ArcherLab();
        var floor = lab.Runtime.CreateObject("Floor");
        floor.Tag = Tags.D_Wall;
        var wall = floor.AddComponent(new Wall_C { Enabled = false });
        // Starts lowered, so finding it true later shows that the end of a bomb raised it.
        wall.l = false;
        return (lab, wall);
    }

    private static SceneObject Bomb(ArcherLab lab, Vector2 at, bool permanent = false)
    {
        SceneObject? bomb = null;
        lab.Runtime.Clone(new Template("Placing a bomb", _ =>
        {
            // The inner clone yields the bomb while the outer one is still being built, so SC is
            // set before the outer clone is complete.
            bomb = lab.Runtime.Clone(BombTemplate.Bomb, new Vector3(at, 0), 0);
            bomb.GetComponent<Explosion>()!.SC = permanent;
        }), Vector3.Zero, 0);
        return bomb!;
    }

    /// <summary>An arrow flying straight up into <paramref name="target"/> from 3 below it.</summary>
    private static SceneObject ShootUp(ArcherLab lab, Template template, Vector2 target)
    {
        // At 30 units a second the 3 units take 0.1 s, about 12 frames, which the tests' frame
        // limits must allow for. Gravity is switched off below to keep that time and the straight
        // path.
        var arrow = lab.Runtime.Clone(template, new Vector3(target - new Vector2(0, 3), 0), 90);
        var rb = arrow.GetComponent<RigidBody>()!;
        rb.GravityScale = 0;
        rb.Velocity = new Vector2(0, 30);
        return arrow;
    }

    /// <summary>A bomb counter's zone 4 wide about (10, 0), on the layer the arena puts its own on.</summary>
    private static SceneObject Zone(ArcherLab lab, Wall_C wall)
    {
        var zone = lab.Runtime.CreateObject("Bomb counter");
        zone.Layer = Layers.BombWatch;
        zone.Transform.LocalPosition = new Vector3(10, 0, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector2(4, 4), IsTrigger = true });
        zone.AddComponent(new BombCounter { Wallc = wall });
        return zone;
    }

    /// <summary>
    /// Each blast adds one sound from this source, so the count tells a second blast from the first
    /// even though the bomb goes off only once as an object.
    /// </summary>
    private static int BlastSounds(ArcherLab lab) => lab.Host.Sounds.Count(s => s.Source == "Sound " + Tags.S_Bomb);

    [Fact]
    public void An_untouched_bomb_lies_dormant_and_is_gone_at_4_s_asking_for_the_next()
    {
        var (lab, wall) = Lab();
        using var _ = lab;
        var made = lab.Host.GameTime;
        var bomb = Bomb(lab, At);
        Assert.Equal(Layers.DormantBomb, bomb.Layer);

        // The limit is 5 s, beyond the 4 s expected, so a bomb that goes slightly late fails on
        // the time below. That range allows half a frame either way, which leaves a single frame
        // as correct.
        Assert.True(lab.Host.RunUntil(() => !bomb.Exists, 5 * 120));
        Assert.InRange(lab.Host.GameTime - made, 4 - 0.5 / 120, 4 + 0.5 / 120);
        Assert.True(wall.l);
        Assert.Equal(0, BlastSounds(lab));
    }

    /// <summary>
    /// The first arrow always meets a dormant bomb and sets it off, whoever shot it. The number of
    /// blasts therefore depends on the second arrow alone: 2 for the player's, 1 for an enemy's.
    /// </summary>
    [Theory]
    [InlineData(Tags.PlayerArrow, Tags.PlayerArrow, 2)]
    [InlineData(Tags.En_Ar, Tags.PlayerArrow, 2)]
    [InlineData(Tags.PlayerArrow, Tags.En_Ar, 1)]
    [InlineData(Tags.En_Ar, Tags.En_Ar, 1)]
    public void The_players_arrow_sets_it_off_at_any_time_an_enemys_only_while_it_is_dormant(string first, string second, int blasts)
    {
        var (lab, wall) = Lab();
        using var _ = lab;
        var bomb = Bomb(lab, At);
        var look = bomb.GetComponent<SpriteRenderer>()!;
        var blast = bomb.GetComponent<Explosion>()!.AnimBomb!;

        ShootUp(lab, first == Tags.PlayerArrow ? ArrowTemplates.Player : ArrowTemplates.Enemy, At);
        Assert.True(lab.Host.RunUntil(() => bomb.GetComponent<Explosion>()!.B, 20));
        var wentOff = lab.Host.GameTime;
        Assert.Equal(Layers.Default, bomb.Layer);
        Assert.False(look.Enabled);
        Assert.True(blast.ActiveSelf);

        // The second arrow leaves 6 frames after the blast and flies about 12, so it arrives near
        // frame 18, well within the blast's 60 frames. The 20 frames below give it time to arrive.
        lab.Host.Frames(6);
        ShootUp(lab, second == Tags.PlayerArrow ? ArrowTemplates.Player : ArrowTemplates.Enemy, At);
        lab.Host.Frames(20);
        Assert.Equal(blasts, BlastSounds(lab));

        // The first blast's half second ends it whatever came after.
        Assert.True(lab.Host.RunUntil(() => !bomb.Exists, 60));
        // Accepts 60 or 61 frames after the first blast. A second blast that restarted the half
        // second would end about 18 frames later and fail.
        Assert.InRange(lab.Host.GameTime - wentOff, 0.5 - 0.5 / 120, 0.5 + 1.5 / 120);
        Assert.True(wall.l);
    }

    [Fact]
    public void A_dormant_bomb_among_an_archer_harms_nobody_and_its_blast_frees_throws_and_bleeds_the_parts_it_reaches()
    {
        var (lab, _) = Lab();
        using var __ = lab;
        var archer = lab.Spawn(1, new Vector2(3, 2));
        archer.StopB = false;
        var torso = archer.Part("Torso");
        // Behind the archer, which faces the player at the left: clear of its bow and of the arrow's path.
        var bombAt = torso.Transform.Position2 + new Vector2(1.4f, -0.4f);
        // Placed on the torso itself for the harmless part of the test. Marked permanent so that
        // it cannot expire before it is shot.
        var bomb = Bomb(lab, torso.Transform.Position2, permanent: true);
        lab.Host.RunSeconds(1);
        Assert.False(archer.Dead, "a dormant bomb does nothing to an archer it touches");
        Assert.All(archer.Parts, p => Assert.False(p.GetComponent<Body_Pieceses>()!.Bomb));
        bomb.Transform.Position = new Vector3(bombAt, 0);
        lab.Host.Frames(2);

        var arrow = ShootUp(lab, ArrowTemplates.Player, bombAt);
        Assert.True(lab.Host.RunUntil(() => archer.Dead, 30));
        lab.Host.Frames(6);

        var caught = archer.Parts.Where(p => p.GetComponent<Body_Pieceses>()!.Bomb).ToList();
        Assert.Contains(torso, caught);
        // No piece was struck by the arrow, so the death and all that follows come from the blast.
        Assert.All(archer.Parts, p => Assert.False(p.GetComponent<Body_Pieceses>()!.Arrow_Hit));
        Assert.All(caught, p => Assert.Equal(BodyType.Dynamic, p.GetComponent<RigidBody>()!.BodyType));
        // Pieces without a hinge are left out; the others that were caught must have come loose
        // from their joint.
        Assert.All(caught.Where(p => p.GetComponent<HingeJoint>() != null), p => Assert.False(p.GetComponent<HingeJoint>()!.Enabled));
        // Thrown away from the bomb, which lies to the torso's lower right: left and up.
        var thrown = torso.GetComponent<RigidBody>()!.Velocity;
        Assert.True(thrown.X < -1 && thrown.Y > 1, $"the torso flew at {thrown}");
        var arteries = lab.Runtime.FindAllWithTag(Tags.Artery).Select(a => a.GetComponent<ParticleEmitter>()!).ToList();
        // One artery with particles is enough, since the later bursts are not yet due.
        Assert.Contains(arteries, e => e.ParticleCount > 0);
        Assert.True(bomb.Exists && arrow.Exists);
    }

    [Fact]
    public void A_bomb_marked_permanent_waits_until_it_is_shot()
    {
        var (lab, wall) = Lab();
        using var _ = lab;
        var bomb = Bomb(lab, At, permanent: true);

        // Five times the 4 s after which an ordinary bomb is gone.
        lab.Host.RunSeconds(20);
        Assert.True(bomb.Exists);
        Assert.False(wall.l);

        ShootUp(lab, ArrowTemplates.Player, At);
        Assert.True(lab.Host.RunUntil(() => !bomb.Exists, 120));
        Assert.True(wall.l);
        Assert.Equal(1, BlastSounds(lab));
    }

    [Fact]
    public void The_bomb_counter_holds_the_lock_while_a_bomb_lies_in_its_zone()
    {
        var (lab, wall) = Lab();
        using var _ = lab;
        Zone(lab, wall);

        // Starts at x = 3, outside the zone, which spans 8 to 12, so the lock is first seen open.
        var bomb = Bomb(lab, At);
        lab.Host.Frames(3);
        Assert.False(wall.ls);

        bomb.Transform.Position = new Vector3(10, 0.5f, 0);
        lab.Host.Frames(3);
        Assert.True(wall.ls);

        bomb.Transform.Position = new Vector3(At, 0);
        lab.Host.Frames(3);
        Assert.False(wall.ls);

        // Enters a second time, now to stay until its 4 s run out, so that the lock is tested
        // against removal as well as leaving.
        bomb.Transform.Position = new Vector3(10, 0.5f, 0);
        lab.Host.Frames(3);
        Assert.True(wall.ls);
        Assert.True(lab.Host.RunUntil(() => !bomb.Exists, 5 * 120));
        // The counter gets one frame after the removal to open the lock.
        lab.Host.Frames(1);
        Assert.False(wall.ls, "a bomb removed inside the zone leaves it");
    }

    [Fact]
    public void A_bomb_that_goes_off_in_the_zone_frees_the_lock_while_its_blast_lasts()
    {
        var (lab, wall) = Lab();
        using var _ = lab;
        Zone(lab, wall);
        var bomb = Bomb(lab, new Vector2(10, 0.5f), permanent: true);
        lab.Host.Frames(3);
        Assert.True(wall.ls);

        ShootUp(lab, ArrowTemplates.Player, new Vector2(10, 0.5f));
        // The layer turns to Default when the bomb goes off. From then on the counter no longer
        // holds the lock, although the bomb object still lies in the zone.
        Assert.True(lab.Host.RunUntil(() => bomb.Layer == Layers.Default, 60));
        lab.Host.Frames(2);
        Assert.True(bomb.Exists, "the blast still lasts");
        Assert.False(wall.ls);
    }

    [Fact]
    public void The_bomb_counter_meets_nothing_but_dormant_bombs()
    {
        var (lab, wall) = Lab();
        using var _ = lab;
        var zone = Zone(lab, wall);
        var met = new List<string>();
        // Sits on the zone's own object, so it hears the same trigger contacts as the counter.
        zone.AddComponent(new TriggerLog(met));
        // The archer stands inside the zone, and the arrow and the pieces it cuts loose move
        // through it for 60 frames. None of them may appear in the log.
        var archer = lab.Spawn(1, new Vector2(10, -1));
        lab.Host.Frames(3);
        ShootUp(lab, ArrowTemplates.Player, archer.Part("Torso").Transform.Position2);
        Assert.True(lab.Host.RunUntil(() => archer.Dead, 60));
        lab.Host.Frames(60);
        var bomb = Bomb(lab, new Vector2(10, 0.5f));
        lab.Host.Frames(3);
        // Repeated contacts of the one bomb are allowed, but any other name fails.
        Assert.Equal([bomb.Name], met.Distinct());
    }

    /// <summary>
    /// Writes into the list it was given, so the test reads the names without asking the component.
    /// </summary>
    private sealed class TriggerLog(List<string> met) : Behaviour
    {
        protected override void TriggerBegin(Collider other) => met.Add(other.Object.Name);
    }
}
