/*
 * Tests the black hole through its two states, dormant and woken: how long it lives in each, what
 * wakes it, what it pulls in and what its core removes. Most tests clone a hole into a bare space
 * lab with Hole, wake it with an arrow through Wake, and step frames until the tag, the active
 * flag or the existence of an object changes. The last theory uses the full space arena instead.
 * RunUntil limits are in frames, 120 to the second.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class BlackholeTests
{
    private const double Frame = 1.0 / 120;
    private static readonly Vector2 At = new(3, -2);

    /// <summary>
    /// The time is read before the clone and the first frame, so lifetimes count from the making
    /// and not from this helper's return.
    /// </summary>
    private static (SceneObject Hole, double Made) Hole(SpaceLab lab)
    {
        var made = lab.Host.GameTime;
        var hole = lab.Runtime.Clone(HazardTemplates.Blackhole, new Vector3(At, 0), 0);
        lab.Host.Frames(1);
        return (hole, made);
    }

    /// <summary>Wakes <paramref name="hole"/> with a space arrow; returns the game time it woke.</summary>
    private static double Wake(SpaceLab lab, SceneObject hole)
    {
        lab.ShootAt(ArrowTemplates.Space, hole.Transform.Position2);
        // The tag change is the sign of waking. It must come within 30 frames, a quarter of a
        // second, or the calling test fails here.
        Assert.True(lab.Host.RunUntil(() => hole.Tag == Tags.WokenHole, 30));
        return lab.Host.GameTime;
    }

    [Fact]
    public void An_untouched_hole_is_unnamed_and_gone_exactly_4_s_after_it_was_made_asking_for_the_next()
    {
        using var lab = new SpaceLab();
        var (hole, made) = Hole(lab);
        Assert.Equal(Tags.Untagged, hole.Tag);
        Assert.False(hole.GetComponent<SpriteRenderer>()!.Enabled);

        Assert.True(lab.Host.RunUntil(() => !hole.Exists, 5 * 120));
        // Half a frame either way leaves room for a single frame, so removal one frame early or
        // late fails.
        Assert.InRange(lab.Host.GameTime - made, 4 - Frame / 2, 4 + Frame / 2);
        // The flag on the wall is how the hole asks for its successor, and it must be set even
        // though nothing woke this one.
        Assert.True(lab.Wall.m);
        Assert.Equal(0, lab.Played(Tags.S_BlackHole));
    }

    [Theory]
    [InlineData(Tags.S_Arrow)]
    [InlineData(Tags.En_Ar)]
    public void An_arrow_of_either_side_wakes_it_at_3_9_s_and_it_lives_5_s_from_then(string arrowTag)
    {
        using var lab = new SpaceLab();
        var (hole, made) = Hole(lab);
        // Stops 3.85 s after the making, whatever the helper has already used up. That leaves 0.05
        // s, or six frames, for the arrow to register before the dormant limit of 4 s.
        lab.Host.RunSeconds(3.9 - (lab.Host.GameTime - made) - 0.05);
        lab.ShootAt(arrowTag == Tags.S_Arrow ? ArrowTemplates.Space : ArrowTemplates.SpaceEnemy, hole.Transform.Position2);
        Assert.True(lab.Host.RunUntil(() => hole.Tag == Tags.WokenHole, 30));
        var woken = lab.Host.GameTime;
        Assert.InRange(woken - made, 3.8, 4);
        Assert.True(hole.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(hole.GetComponent<Blackhole>()!.IdleHole!.ActiveSelf);

        // Half a second past the waking is at least 4.3 s after the making, so the dormant
        // deadline has gone by.
        lab.Host.RunSeconds(0.5);
        Assert.True(hole.Exists, "the dormant removal at 4 s does not take a woken hole");
        Assert.True(lab.Host.RunUntil(() => !hole.Exists, 6 * 120));
        Assert.InRange(lab.Host.GameTime - woken, 5 - 2 * Frame, 5 + Frame);
        Assert.True(lab.Wall.m);
        Assert.Equal(1, lab.Played(Tags.S_BlackHole));
    }

    [Fact]
    public void A_woken_hole_draws_a_free_body_into_its_core_which_takes_it_out_of_play()
    {
        using var lab = new SpaceLab();
        var (hole, _) = Hole(lab);
        Wake(lab, hole);
        var piece = lab.FreeBody(hole.Transform.Position2 + new Vector2(0, 2.4f));

        Assert.True(lab.Host.RunUntil(() => !piece.ActiveSelf, 3 * 120), "the piece falls into the core");
        // The core switches the object off and leaves it in the scene, so code that still refers
        // to it finds an inactive object.
        Assert.True(piece.Exists, "it is taken out of play, not destroyed");
    }

    [Fact]
    public void A_dormant_hole_draws_nothing_in()
    {
        using var lab = new SpaceLab();
        var (hole, _) = Hole(lab);
        // Same offset as in the woken case, so the hole's state accounts for the difference. The
        // piece must not move at all, hence the exact comparison below.
        var start = hole.Transform.Position2 + new Vector2(0, 2.4f);
        var piece = lab.FreeBody(start);

        lab.Host.RunSeconds(2);
        Assert.True(piece.ActiveSelf);
        Assert.Equal(start, piece.Transform.Position2);
    }

    [Fact]
    public void The_core_leaves_the_players_pieces_to_themselves()
    {
        using var lab = new SpaceLab();
        var (hole, _) = Hole(lab);
        // Two bodies mirrored about the middle, both heading for it at 4 units a second and due
        // there in 0.2 s. The tag is the difference under test. The hole is never woken, so this
        // also shows that a dormant core takes what reaches it.
        var player = lab.FreeBody(hole.Transform.Position2 + new Vector2(0.8f, 0), Tags.Player);
        var other = lab.FreeBody(hole.Transform.Position2 - new Vector2(0.8f, 0));
        player.GetComponent<RigidBody>()!.Velocity = new Vector2(-4, 0);
        other.GetComponent<RigidBody>()!.Velocity = new Vector2(4, 0);

        lab.Host.RunSeconds(0.5);
        Assert.True(player.ActiveSelf);
        Assert.False(other.ActiveSelf);
    }

    /// <summary>A piece of an archer, weightless and at rest: it frees itself, as the archers' pieces do, on meeting a woken hole.</summary>
    private static (SceneObject Piece, Body_Pieceses Parts) ArcherPiece(SpaceLab lab, Vector2 at)
    {
        var piece = lab.FreeBody(at);
        return (piece, piece.AddComponent<Body_Pieceses>());
    }

    [Fact]
    public void A_piece_the_hole_frees_onto_the_spent_layer_is_still_swallowed()
    {
        using var lab = new SpaceLab();
        var (hole, _) = Hole(lab);
        Wake(lab, hole);
        var (piece, parts) = ArcherPiece(lab, hole.Transform.Position2 + new Vector2(0, 2.4f));

        Assert.True(lab.Host.RunUntil(() => parts.Bomb, 2 * 120), "the woken hole frees the piece it meets");
        // Freeing moves the piece to another layer in mid-fall. The core must still react to that
        // layer, or freed pieces would pass through it.
        Assert.Equal(Layers.Spent, piece.Layer);
        Assert.True(lab.Host.RunUntil(() => !piece.ActiveSelf, 3 * 120), "the core takes the freed piece out of play");
    }

    [Fact]
    public void A_spent_arrow_drifting_through_leaves_a_hole_dormant()
    {
        using var lab = new SpaceLab();
        var (hole, _) = Hole(lab);
        var arrow = lab.ShootAt(ArrowTemplates.Space, hole.Transform.Position2 + new Vector2(0, 1));
        // On this layer the arrow must not count as a hit, although it crosses the hole at 4 units
        // a second.
        arrow.Layer = Layers.Spent;
        arrow.GetComponent<RigidBody>()!.Velocity = new Vector2(4, 0);

        lab.Host.RunSeconds(1);
        Assert.Equal(Tags.Untagged, hole.Tag);
    }

    [Fact]
    public void A_piece_already_inside_a_dormant_hole_is_freed_when_the_hole_wakes()
    {
        using var lab = new SpaceLab();
        var (hole, _) = Hole(lab);
        // Above the core and clear of the arrow's line through the middle.
        var (piece, parts) = ArcherPiece(lab, hole.Transform.Position2 + new Vector2(0, 1));
        // Lets the overlap begin while the hole is dormant. The piece will not enter again later,
        // so waking itself has to deal with what is already inside.
        lab.Host.Frames(10);
        Assert.False(parts.Bomb, "a dormant hole frees nothing");
        Assert.True(piece.ActiveSelf);

        Wake(lab, hole);
        Assert.True(lab.Host.RunUntil(() => parts.Bomb, 3), "it is freed within a step of the waking");
        Assert.Equal(Layers.Spent, piece.Layer);
        Assert.True(lab.Host.RunUntil(() => !piece.ActiveSelf, 3 * 120), "and drawn into the core");
    }

    [Fact]
    public void Only_a_woken_hole_shows_its_whirl_and_either_way_its_core_is_drawn_over_the_archers_it_swallows()
    {
        using var lab = new SpaceLab();
        var (hole, _) = Hole(lab);
        var look = hole.Transform.Children.Select(c => c.Object).Where(o => o.Name is "Glow" or "Core look" || o.Name.StartsWith("Inflow", StringComparison.Ordinal)).ToList();
        // The count guards the checks below, since Assert.All passes on an empty list when a child
        // is renamed.
        Assert.Equal(5, look.Count);
        lab.Host.Frames(5);
        Assert.All(look, o => Assert.False(o.ActiveSelf, o.Name + " shows on a dormant hole"));

        Wake(lab, hole);
        lab.Host.Frames(2);
        Assert.All(look, o => Assert.True(o.ActiveSelf, o.Name + " is missing on a woken hole"));

        var archer = lab.Runtime.Clone(EnemyArchers.Slot1S, new Vector3(-6, 6, 0), 0);
        lab.Host.Frames(1);
        // The highest order among the archer's sprites: a core drawn above this one is above them
        // all.
        var front = Descendants(archer).Select(o => o.GetComponent<SpriteRenderer>()).OfType<SpriteRenderer>().Max(r => r.SortingOrder);
        // Dormant or woken, the core takes what reaches it: both looks of it hide what falls in.
        var idleCore = Descendants(hole.GetComponent<Blackhole>()!.IdleHole!).Single(o => o.Name == "Idle core");
        foreach (var core in new[] { look.Single(o => o.Name == "Core look"), idleCore })
        {
            Assert.True(core.GetComponent<SpriteRenderer>()!.SortingOrder > front, core.Name + " hides what falls into it");
            // The drawn disc must be at least as wide as the radius that removes things, or pieces
            // would vanish in plain view outside it.
            Assert.True(((CircleShape)core.GetComponent<SpriteRenderer>()!.Shape!).Radius >= HazardTemplates.CoreRadius, core.Name + " covers the core that takes it");
        }
    }

    /// <summary>
    /// Depth first with the root itself included, so a sprite on the root is counted too.
    /// </summary>
    private static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        root.Transform.Children.SelectMany(c => Descendants(c.Object)).Prepend(root);

    [Theory]
    [InlineData("Director wall")]
    [InlineData("Meteor counter")]
    [InlineData("Barrier")]
    public void A_hole_over_the_arenas_frame_leaves_it_in_play(string name)
    {
        using var game = new GameHost(seed: 5);
        game.Load(SceneIds.Space);
        var frame = game.FindAll<Collider>().Single(c => c.Object.Name == name).Object;
        var hole = game.Runtime.Clone(HazardTemplates.Blackhole, frame.Transform.Position, 0);
        // A kinematic body is not moved by forces, so the hole stays on the frame part while the
        // test runs.
        hole.GetComponent<RigidBody>()!.BodyType = BodyType.Kinematic;

        // One second is well under the 4 s dormant life, so the hole should still be there to do
        // its work.
        game.RunSeconds(1);
        Assert.True(hole.Exists);
        Assert.True(frame.ActiveSelf, name + " was swallowed");
    }
}
