/*
 * Checks what the enemy's arrow and the two-sided one do on contact: stick, halt, wound, pass by
 * or make the head bleed, and when they disappear. Each test puts a tagged target in an ArrowLab,
 * shoots to the right and runs until the arrow is spent or for a number of frames. The result is
 * read from the arrow's joint, parent, layer and tag, the target's hinge, and the sounds played.
 * Kind chooses the template through TemplateOf, and ArrowMeetingTests uses both too.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class EnemyArrowTests
{
    private static readonly Vector2 From = new(0, 0);
    /// <summary>
    /// A target at x = 3 is about 3 / 20 = 0.15 s away.
    /// </summary>
    private static readonly Vector2 Speed = new(20, 0);

    /// <summary>
    /// Public because public test methods take it as a parameter, which C# does not allow for a
    /// less accessible type.
    /// </summary>
    public enum Kind { Enemy, TwoSided }

    internal static Template TemplateOf(Kind kind) => kind == Kind.Enemy ? ArrowTemplates.Enemy : ArrowTemplates.TwoSided;

    /// <summary>What a contact must leave behind, row by row of the arrows' contact tables.</summary>
    [Theory]
    //          kind           other's tag    stuck  parent frozen halted layer20 sound          removed
    [InlineData(Kind.Enemy, Tags.Helmet, true, true, false, false, true, Tags.S_Arcol, 3.0)]
    [InlineData(Kind.Enemy, Tags.Helmet3, true, true, false, false, true, Tags.S_Arcol, 3.0)]
    [InlineData(Kind.Enemy, Tags.Wall, true, false, true, false, true, null, 2.0)]
    [InlineData(Kind.Enemy, Tags.D_Wall, true, false, true, false, true, null, 2.0)]
    [InlineData(Kind.Enemy, Tags.P_Wall, false, false, false, true, true, Tags.S_Arcol, 3.0)]
    [InlineData(Kind.Enemy, Tags.Circle, false, false, false, true, true, Tags.S_Arcol, 0.0)]
    [InlineData(Kind.Enemy, Tags.L_Wall, false, false, false, true, true, Tags.S_Ref, 3.0)]
    [InlineData(Kind.Enemy, Tags.PlayerArrow, false, false, false, false, true, Tags.S_Arcol, 3.0)]
    [InlineData(Kind.TwoSided, Tags.Helmet2, true, true, true, false, true, Tags.S_Arcol, 3.0)]
    [InlineData(Kind.TwoSided, Tags.Wall, true, false, true, false, true, Tags.S_Arcol, 3.0)]
    [InlineData(Kind.TwoSided, Tags.D_Wall, true, false, true, false, true, null, 3.0)]
    [InlineData(Kind.TwoSided, Tags.P_Wall, false, false, false, true, true, Tags.S_Arcol, 3.0)]
    [InlineData(Kind.TwoSided, Tags.Circle, false, false, false, true, true, Tags.S_Arcol, 0.0)]
    [InlineData(Kind.TwoSided, Tags.L_Wall, false, false, false, true, true, Tags.S_Ref, 0.5)]
    [InlineData(Kind.TwoSided, Tags.PlayerArrow, false, false, false, false, true, Tags.S_Arcol, 3.0)]
    public void A_stopping_contact_disarms_the_arrow(Kind kind, string tag, bool stuck, bool parented, bool frozen, bool halted,
        bool spentLayer, string? sound, double removedAfter)
    {
        using var lab = new ArrowLab();
        var target = lab.Target(tag, new Vector2(3, 0));
        var arrow = lab.Shoot(TemplateOf(kind), From, Speed);

        // The moment of the contact, from which the arrow's remaining life is measured below.
        var hitAt = lab.RunUntilSpent(arrow);

        // A row with 0 has no arrow left to examine, so its other columns go unread and the sound
        // alone is checked.
        if (removedAfter == 0)
        {
            Assert.False(arrow.Exists, "gone at the end of the contact's frame");
        }
        else
        {
            var behaviour = arrow.GetComponent<EnemyArrowBase>()!;
            // A stopped arrow carries the wall's tag, so whatever touches it next sees a wall and
            // not a live arrow.
            Assert.Equal(Tags.Wall, arrow.Tag);
            Assert.True(behaviour.dontkill);
            Assert.False(arrow.GetComponent<Collider>()!.IsTrigger);
            Assert.False(arrow.GetComponent<RigidBody>()!.IsBullet, "a stopped arrow is no longer swept");
            Assert.Equal(spentLayer ? Layers.Spent : Layers.Flying, arrow.Layer);
            Assert.Equal(stuck, arrow.GetComponent<FixedJoint>()!.Enabled);
            Assert.Equal(parented, arrow.Transform.Parent == target.Transform);
            // Rotation is frozen on walls, and for the two-sided arrow on Helmet2 as well; the
            // enemy's arrow on a helmet sticks without it.
            Assert.Equal(frozen, arrow.GetComponent<RigidBody>()!.FreezeRotation);
            // Checked where the table says halted; a meeting with the player's arrow leaves this
            // false because both fly on.
            if (halted) Assert.True(arrow.GetComponent<RigidBody>()!.Velocity.Length() < 1f);
            Assert.InRange(lab.LifetimeAfter(arrow, hitAt), removedAfter - 0.02, removedAfter + 0.02);
        }
        var played = lab.Host.Sounds.Select(s => s.Source).ToList();
        // Comparing the whole list also rules out a sound played twice or a second one beside it.
        if (sound == null) Assert.Empty(played);
        else Assert.Equal(["Sound " + sound], played);
    }

    /// <summary>
    /// The two arrows differ in their layer afterwards: the enemy's stays on the flying layer, the
    /// two-sided one moves to the spent one.
    /// </summary>
    [Theory]
    [InlineData(Kind.Enemy, false)]
    [InlineData(Kind.TwoSided, true)]
    public void Wounding_the_player_cuts_the_piece_loose_and_sticks(Kind kind, bool spentLayer)
    {
        using var lab = new ArrowLab();
        var piece = lab.Target(Tags.Player, new Vector2(3, 0), body: true, hinge: true);
        var arrow = lab.Shoot(TemplateOf(kind), From, Speed);

        var hitAt = lab.RunUntilSpent(arrow);

        // The piece is cut from its body and the arrow fixed to it, so from here the two move
        // together.
        Assert.False(piece.GetComponent<HingeJoint>()!.Enabled);
        Assert.True(arrow.GetComponent<FixedJoint>()!.Enabled);
        Assert.Same(piece.GetComponent<RigidBody>(), arrow.GetComponent<FixedJoint>()!.ConnectedBody);
        Assert.Same(piece.Transform, arrow.Transform.Parent);
        // Single also requires that the blood is the arrow's one child.
        Assert.True(arrow.Transform.Children.Single().Object.ActiveSelf, "blood shows");
        Assert.Equal(spentLayer ? Layers.Spent : Layers.Flying, arrow.Layer);
        Assert.Equal(["Sound " + Tags.S_Kill], lab.Host.Sounds.Select(s => s.Source));
        Assert.InRange(lab.LifetimeAfter(arrow, hitAt), 2.98, 3.02);
    }

    [Theory]
    [InlineData(Kind.Enemy, Tags.P_Wall)]
    [InlineData(Kind.Enemy, Tags.L_Wall)]
    [InlineData(Kind.Enemy, Tags.PlayerArrow)]
    [InlineData(Kind.TwoSided, Tags.P_Wall)]
    [InlineData(Kind.TwoSided, Tags.PlayerArrow)]
    public void A_disarmed_arrow_that_then_falls_onto_the_player_does_not_wound(Kind kind, string first)
    {
        using var lab = new ArrowLab();
        // A small obstacle at x = 2 that disarms the arrow before it can reach the piece below.
        lab.Target(first, new Vector2(2, 0), size: new Vector2(0.3f, 0.3f));
        // Centred at 6 and 24 wide, the piece spans x from -6 to 18, so the arrow lands on it
        // wherever it comes down. Its top is at -1.2 + 0.15 = -1.05.
        var piece = lab.Target(Tags.Player, new Vector2(6, -1.2f), body: true, hinge: true, size: new Vector2(24, 0.3f));
        // Keep spent arrows meeting the player, so only the disarm can protect the piece.
        lab.Runtime.Physics.Layers.SetCollides(Layers.Spent, 0, true);
        var arrow = lab.Shoot(TemplateOf(kind), From, Speed, gravityScale: 1);

        // At -0.9 the arrow's centre is 0.15 above the piece's top, and the four frames that
        // follow let a wound happen if it is going to.
        var touched = lab.Host.RunUntil(() => arrow.Transform.Position.Y < -0.9f, 120);

        Assert.True(touched, "the arrow came down onto the piece");
        lab.Host.Frames(4);
        Assert.True(piece.GetComponent<HingeJoint>()!.Enabled);
        Assert.DoesNotContain(lab.Host.Sounds, s => s.Source == "Sound " + Tags.S_Kill);
    }

    /// <summary>
    /// The rows differ in the slot's tag; both must lose the hinge just as the player's piece does.
    /// </summary>
    [Theory]
    [InlineData(Kind.TwoSided, Tags.Enemy_1)]
    [InlineData(Kind.TwoSided, Tags.Enemy_2)]
    public void The_two_sided_arrow_also_wounds_enemies(Kind kind, string tag)
    {
        using var lab = new ArrowLab();
        var part = lab.Target(tag, new Vector2(3, 0), body: true, hinge: true);
        var arrow = lab.Shoot(TemplateOf(kind), From, Speed);

        var hitAt = lab.RunUntilSpent(arrow);

        Assert.False(part.GetComponent<HingeJoint>()!.Enabled);
        Assert.True(arrow.GetComponent<FixedJoint>()!.Enabled);
        Assert.Equal(Layers.Spent, arrow.Layer);
        Assert.Equal(["Sound " + Tags.S_Kill], lab.Host.Sounds.Select(s => s.Source));
        Assert.InRange(lab.LifetimeAfter(arrow, hitAt), 2.98, 3.02);
    }

    [Fact]
    public void The_enemy_arrow_passes_enemy_parts_by()
    {
        using var lab = new ArrowLab();
        var part = lab.Target(Tags.Enemy_1, new Vector2(3, 0), body: true, hinge: true);
        var arrow = lab.Shoot(ArrowTemplates.Enemy, From, Speed);

        lab.Host.Frames(40);

        Assert.True(part.GetComponent<HingeJoint>()!.Enabled);
        // A stopping contact switches the trigger off, so an arrow that is still a trigger has not
        // been stopped by the enemy's part.
        Assert.True(arrow.GetComponent<Collider>()!.IsTrigger);
    }

    /// <summary>
    /// The limit lies between 1 and 2 counted hits and is the same for both arrows.
    /// </summary>
    [Theory]
    [InlineData(Kind.Enemy, 0, false)]
    [InlineData(Kind.Enemy, 1, false)]
    [InlineData(Kind.Enemy, 2, true)]
    [InlineData(Kind.Enemy, 3, true)]
    [InlineData(Kind.TwoSided, 1, false)]
    [InlineData(Kind.TwoSided, 2, true)]
    public void The_head_bleeds_only_once_two_hits_are_counted(Kind kind, int hits, bool bleeds)
    {
        using var lab = new ArrowLab();
        // ToList creates the two emitters now, once. Left lazy, the query would make new objects
        // each time it was read.
        var emitters = Enumerable.Range(0, 2).Select(i =>
        {
            var e = lab.Runtime.CreateObject("Artery " + i);
            e.Tag = Tags.Artery_P;
            return e.AddComponent(new ParticleEmitter());
        }).ToList();
        var head = lab.Target(Tags.Player, new Vector2(3, 0), body: true, hinge: true);
        head.AddComponent<Art_P>();
        // The count is set by hand before the shot, so the head's contact finds it already in
        // place.
        lab.Body.arrow = hits;
        var arrow = lab.Shoot(TemplateOf(kind), From, Speed);

        lab.RunUntilSpent(arrow);

        Assert.Equal(bleeds, emitters[0].IsPlaying);
    }

    [Fact]
    public void A_disarmed_two_sided_arrow_still_makes_the_head_bleed()
    {
        using var lab = new ArrowLab();
        var emitter = lab.Runtime.CreateObject("Artery");
        emitter.Tag = Tags.Artery_P;
        var particles = emitter.AddComponent(new ParticleEmitter());
        var head = lab.Target(Tags.Player, new Vector2(3, 0), body: true, hinge: true);
        head.AddComponent<Art_P>();
        lab.Body.arrow = 2;
        var arrow = lab.Shoot(ArrowTemplates.TwoSided, From, Speed);
        // Disarmed by hand before any contact, so the arrow still reaches the head in flight; an
        // earlier obstacle would have stopped it.
        arrow.GetComponent<SDArrow>()!.dontkill = true;

        lab.Host.Frames(30);

        // Bleeding and wounding are decided apart: the first needs the two counted hits and
        // ignores dontkill, the second is prevented by it.
        Assert.True(particles.IsPlaying);
        Assert.True(head.GetComponent<HingeJoint>()!.Enabled, "a disarmed arrow does not wound");
    }
}
