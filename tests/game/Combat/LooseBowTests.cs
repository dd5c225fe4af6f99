/*
 * Drives an enemy archer and the player to their deaths and compares the drawn bow with the loose
 * one before and after. Both tests find the loose bow among the arm's children, check that it is
 * inactive while its owner lives, and note the drawn bow's position before the death. One frame
 * after the death the renderer must be off and the loose bow active close to that position.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>A shot archer's bow is hidden; a loose one takes its place in the hand and falls with the body.</summary>
public class LooseBowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_hidden_bow_is_replaced_where_it_was_by_a_loose_one_that_falls_with_the_hand(int slot)
    {
        using var lab = new ArcherLab(arena: true);
        var archer = lab.Spawn(slot, new Vector2(3, slot == 1 ? 8 : 2));
        var hand = archer.Part("Arm");
        // Single also checks the build: it throws if the hand has no loose bow or more than one.
        var loose = hand.Transform.Children.Select(c => c.Object).Single(o => o.Name == "Loose bow");
        lab.Host.Frames(30);
        Assert.False(loose.ActiveInHierarchy);
        // Taken before the shot, as the reference for both the place and the later fall.
        var bowAt = archer.Bow.Transform.Position2;

        // Struck in the torso, so the arm stays on.
        var torso = archer.Part("Torso").Transform.Position2;
        lab.Runtime.Clone(ArrowTemplates.Player, new Vector3(torso - new Vector2(1.5f, 0), 0), 0).GetComponent<RigidBody>()!.Velocity = new Vector2(PlayerRig.BowForce, 0);
        Assert.True(lab.Host.RunUntil(() => archer.Dead, 60));
        lab.Host.Frames(1);

        Assert.False(archer.Bow.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(loose.ActiveInHierarchy, "the loose bow shows once the bow is hidden");
        // The arm may move between the reading and the death, so the match allows a quarter of a
        // unit.
        Assert.InRange(Vector2.Distance(loose.Transform.Position2, bowAt), 0, 0.25f);
        lab.Host.RunSeconds(1.5);
        Assert.True(loose.Transform.Position.Y < bowAt.Y - 1, "it fell");
        // Without a collider of its own it cannot be stopped by the floor or push against the
        // body.
        Assert.Null(loose.GetComponent<Collider>());
    }

    [Fact]
    public void The_players_bow_goes_loose_in_the_hand_at_death()
    {
        using var lab = new PlayerLab(floor: true);
        var hand = lab.Body.BodyPieces.Single(p => p.Name == "Arm");
        var loose = hand.Transform.Children.Select(c => c.Object).Single(o => o.Name == "Loose bow");
        lab.Host.Frames(5);
        Assert.False(loose.ActiveInHierarchy);
        var bow = lab.Body.Bow!;
        var bowAt = bow.Transform.Position2;

        // Called directly, so this covers the swap at death without needing a hit.
        lab.Body.Dead();
        lab.Host.Frames(1);

        Assert.False(bow.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(loose.ActiveInHierarchy);
        Assert.InRange(Vector2.Distance(loose.Transform.Position2, bowAt), 0, 0.25f);
    }
}
