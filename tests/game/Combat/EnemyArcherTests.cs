/*
 * Checks the rules of an archer's death: it is counted and paid once, within the integer range and
 * in a set frame, it ends the shooting and loosens the body, and a later blast may free pieces.
 * Most tests set Arrow_Hit on a piece by hand and step the host, which fixes the frame of the
 * strike; others use real arrows or touching objects where the contact itself is in question.
 * Frame counts matter, because slot 2 pays in its death frame and slot 1 one frame later.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class EnemyArcherTests
{
    private static readonly Vector2 Spot = new(3f, 5f);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Two_pieces_struck_in_one_frame_kill_once_and_pay_once(int slot)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, Spot);
        var head = archer.Part("Head");
        var leg = archer.Part("Leg front");
        // Two player arrows level with the pieces' left edges, the same way off: they arrive together.
        Vector2 From(SceneObject piece, float leftEdge) => new(piece.Transform.Position.X - leftEdge - ArrowTemplates.Length / 2 - 2.05f, piece.Transform.Position.Y);
        // From leaves 2.05 between an arrow's tip and the left edge of its piece. At 20 and
        // without gravity both arrows need about 0.1 s, so the strikes fall in one frame although
        // the pieces differ in width.
        Shoot(lab, From(head, 0.36f), new Vector2(20, 0));
        Shoot(lab, From(leg, 0.135f), new Vector2(20, 0));

        // Stops at the first strike on either piece, so the next check can tell a shared frame
        // from two successive ones.
        var hit = lab.Host.RunUntil(() => Struck(head) || Struck(leg), 60);
        Assert.True(hit);
        Assert.True(Struck(head) && Struck(leg), "both pieces were struck in the same frame");
        lab.Host.Frames(3);
        // A third piece is struck on the corpse, and 60 frames give it time to count or pay again,
        // which it must not.
        archer.Part("Torso").GetComponent<Body_Pieceses>()!.Arrow_Hit = true;
        lab.Host.Frames(60);

        Assert.True(archer.Dead);
        Assert.Equal((1, 1), (lab.Counter.Death, lab.Counter.Death2));
        // The kill's 10 and, once, the struck head's bonus.
        Assert.Equal((15, 15), (lab.Gold.Gold, lab.Gold.AllGold));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_kill_on_a_total_at_the_integers_end_pays_up_to_it_and_no_further(int slot)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, Spot);
        lab.Host.Frames(5);
        // Seven below int.MaxValue, 2147483647, so adding 10 would overflow. The total stops at
        // the limit, while Gold, starting from 0, still gets the full 10.
        lab.Gold.AllGold = 2147483640;
        lab.Counter.Death = int.MaxValue;

        archer.Part("Arm back").GetComponent<Body_Pieceses>()!.Arrow_Hit = true;
        // Two frames, since slot 1 pays in the second.
        lab.Host.Frames(2);

        Assert.Equal((int.MaxValue, 10), (lab.Gold.AllGold, lab.Gold.Gold));
        Assert.Equal(int.MaxValue, lab.Counter.Death);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 10)]
    public void The_slot_2_archer_pays_in_its_death_frame_and_slot_1_a_frame_later(int slot, int goldInDeathFrame)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, Spot);
        lab.Host.Frames(5);

        // An arm carries no bonus, unlike the head, so the payment is the plain 10.
        archer.Part("Arm back").GetComponent<Body_Pieceses>()!.Arrow_Hit = true;
        lab.Host.Frames(1);

        Assert.True(archer.Dead);
        // The death is counted in this frame for both slots; the gold alone differs.
        Assert.Equal(1, lab.Counter.Death);
        Assert.Equal(goldInDeathFrame, lab.Gold.Gold);
        Assert.Equal(goldInDeathFrame, lab.Gold.AllGold);
        lab.Host.Frames(1);
        Assert.Equal((10, 10), (lab.Gold.Gold, lab.Gold.AllGold));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void At_death_the_shooting_stops_the_effects_show_and_the_body_goes_limp(int slot)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, Spot);
        lab.Host.Frames(5);
        Assert.False(archer.DeathEffect1.ActiveSelf);
        Assert.False(archer.DeathEffect2.ActiveSelf);
        Assert.All(archer.Parts, p => Assert.Equal(BodyType.Kinematic, p.GetComponent<RigidBody>()!.BodyType));

        archer.Part("Leg back").GetComponent<Body_Pieceses>()!.Arrow_Hit = true;
        lab.Host.Frames(1);

        Assert.False(archer.OfShot.ActiveSelf);
        // ActiveInHierarchy also needs the parents to be active, so an effect left under a
        // switched-off object would fail here.
        Assert.True(archer.DeathEffect1.ActiveInHierarchy);
        Assert.True(archer.DeathEffect2.ActiveInHierarchy);
        Assert.True(archer.DeathEffect2.GetComponent<ParticleEmitter>()!.ParticleCount > 0, "the puff shows");
        Assert.False(archer.Bow.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.All(archer.Parts, p =>
        {
            // Dynamic lets the pieces fall, and a collider that is no longer a trigger lets them
            // come to rest on the floor; a ragdoll needs both.
            Assert.Equal(BodyType.Dynamic, p.GetComponent<RigidBody>()!.BodyType);
            Assert.False(p.GetComponent<Collider>()!.IsTrigger);
        });
        // One jointed ragdoll: only a blast or an arrow's cut frees a piece.
        Assert.All(archer.Parts.Where(p => p.Name != "Torso"), p => Assert.True(p.GetComponent<HingeJoint>()!.Enabled));
    }

    /// <summary>
    /// The first arrow leaves between 0.5 and 1.5 s after the spawn, so a strike at 0.5 s prevents
    /// it and one at 1.5 s comes after it.
    /// </summary>
    [Theory]
    [InlineData(1, 0.5, 0)]
    [InlineData(1, 1.5, 1)]
    [InlineData(2, 0.5, 0)]
    [InlineData(2, 1.5, 1)]
    public void An_archer_struck_in_its_first_second_never_shoots(int slot, double struckAt, int arrows)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, Spot);

        lab.Host.RunSeconds(struckAt);
        archer.Part("Torso").GetComponent<Body_Pieceses>()!.Arrow_Hit = true;
        // Long enough for a living archer to shoot again, so the count below would show a shooter
        // that death had not stopped.
        lab.Host.RunSeconds(6);

        Assert.True(archer.Dead);
        // The arrow's sound stands for the shot, which still counts arrows that have since been
        // removed.
        Assert.Equal(arrows, lab.Host.Sounds.Count(s => s.Source == "Sound " + Tags.S_Arrow));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_blast_on_a_corpse_frees_the_pieces_it_caught_unless_told_not_to(int slot, bool stopB)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(slot, Spot);
        archer.StopB = stopB;
        lab.Host.Frames(2);
        // The archer has to be dead before the blast, as the test is about a corpse and the death
        // must stay counted once.
        archer.Part("Torso").GetComponent<Body_Pieceses>()!.Arrow_Hit = true;
        lab.Host.Frames(1);
        Assert.True(archer.Dead);

        var head = archer.Part("Head");
        var bomb = lab.Runtime.CreateObject("Blast");
        bomb.Tag = Tags.Bomb;
        // Just above the head's centre and 0.12 in radius, so the blast touches the head and
        // leaves the arms and legs alone.
        bomb.Transform.LocalPosition = new Vector3(head.Transform.Position2 + new Vector2(0, 0.2f), 0);
        bomb.AddComponent(new CircleCollider { Radius = 0.12f, IsTrigger = true });
        lab.Host.Frames(3);

        Assert.True(head.GetComponent<Body_Pieceses>()!.Bomb);
        Assert.Equal(Layers.Spent, head.Layer);
        // StopB keeps the hinge whole, while the blast mark and the spent layer are set either
        // way.
        Assert.Equal(stopB, head.GetComponent<HingeJoint>()!.Enabled);
        Assert.All(archer.Parts.Where(p => p.Name is not ("Head" or "Torso")), p =>
        {
            Assert.False(p.GetComponent<Body_Pieceses>()!.Bomb);
            Assert.True(p.GetComponent<HingeJoint>()!.Enabled);
        });
        Assert.Equal(1, lab.Counter.Death);
    }

    /// <summary>
    /// The columns are independent: a meteor rock sets the blast mark like a bomb but leaves the
    /// piece on its layer, and the enemies' own arrows set nothing.
    /// </summary>
    [Theory]
    [InlineData(Tags.PlayerArrow, true, false, false)]
    [InlineData(Tags.SD_Ar, true, false, false)]
    [InlineData(Tags.S_Arrow, true, false, false)]
    [InlineData(Tags.Bomb, false, true, true)]
    [InlineData(Tags.WokenHole, false, true, true)]
    [InlineData(Tags.MeteorRock, false, true, false)]
    [InlineData(Tags.En_Ar, false, false, false)]
    [InlineData(Tags.En_Ar_2, false, false, false)]
    public void A_living_piece_tells_what_touched_it(string tag, bool arrowHit, bool bomb, bool outOfPlay)
    {
        using var lab = new ArcherLab();
        var archer = lab.Spawn(1, Spot);
        var torso = archer.Part("Torso");
        var toucher = lab.Runtime.CreateObject("Toucher");
        toucher.Tag = tag;
        // Placed on the torso's centre, so the two overlap without anything having to move.
        toucher.Transform.LocalPosition = torso.Transform.Position;
        toucher.AddComponent(new CircleCollider { Radius = 0.1f, IsTrigger = true });
        lab.Host.Frames(2);

        var piece = torso.GetComponent<Body_Pieceses>()!;
        Assert.Equal(arrowHit, piece.Arrow_Hit);
        Assert.Equal(bomb, piece.Bomb);
        Assert.Equal(outOfPlay ? Layers.Spent : Layers.Default, torso.Layer);
        // Either mark kills; with neither the archer lives on.
        Assert.Equal(arrowHit || bomb, archer.Dead);
    }

    private static void Shoot(ArcherLab lab, Vector2 from, Vector2 velocity)
    {
        var arrow = lab.Runtime.Clone(ArrowTemplates.Player, new Vector3(from, 0), 0);
        var body = arrow.GetComponent<RigidBody>()!;
        // Without gravity the arrow keeps its height and pace, which the simultaneous strikes
        // depend on.
        body.GravityScale = 0;
        body.Velocity = velocity;
    }

    private static bool Struck(SceneObject piece) => piece.GetComponent<Body_Pieceses>()!.Arrow_Hit;
}
