/*
 * Checks how the player's body counts arrow hits, dies and loses single pieces, mostly in a small
 * PlayerLab and once in the loaded arena. The tests put an arrow or a zone near a piece, step the
 * host by frames, then read the body's shared counter `arrow` and its flag `dead`. A counted arrow
 * ends up Untagged, which is how one flight adds to the total only once. Meteor and hole zones act
 * without that counter, so their tests also require it to stay at zero.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class BodyHitTests
{
    public enum Kind { Enemy, TwoSided }

    private static Template TemplateOf(Kind kind) => kind == Kind.Enemy ? ArrowTemplates.Enemy : ArrowTemplates.TwoSided;

    // Heights (from the feet) where an arrow from the right meets the torso, a thigh, a shin, the head.
    private static readonly float[] BodyHeights = [1.55f, 2.1f, 1.0f, 0.35f];
    private static readonly float[] HeadHeights = [3.0f, 3.2f];

    [Theory]
    [InlineData(Kind.Enemy, 4, 0, true)]
    [InlineData(Kind.Enemy, 3, 0, false)]
    [InlineData(Kind.Enemy, 0, 2, true)]
    [InlineData(Kind.Enemy, 0, 1, false)]
    [InlineData(Kind.Enemy, 2, 1, true)]
    [InlineData(Kind.Enemy, 1, 1, false)]
    [InlineData(Kind.TwoSided, 4, 0, true)]
    [InlineData(Kind.TwoSided, 3, 0, false)]
    [InlineData(Kind.TwoSided, 0, 2, true)]
    public void Four_counted_hits_kill_and_a_head_hit_counts_two(Kind kind, int bodyHits, int headHits, bool dies)
    {
        using var lab = new PlayerLab();
        // Head heights come first: two body hits and one head hit fly at 3.0, 1.55 and 2.1 and
        // total 2 + 1 + 1 = 4, which kills.
        var heights = HeadHeights.Take(headHits).Concat(BodyHeights.Take(bodyHits)).ToList();

        for (var i = 0; i < heights.Count; i++)
        {
            // Checked before each arrow, so a kill can only come from the last one; a threshold
            // below four would fail here.
            Assert.False(lab.Body.dead, $"alive before arrow {i + 1}");
            var arrow = lab.Shoot(TemplateOf(kind), heights[i]);
            Assert.True(lab.RunUntilCounted(), $"arrow {i + 1} at {heights[i]} was counted");
            Assert.Equal(Tags.Untagged, arrow.Tag);
        }
        // The count can change before the death flag does, so two more frames let the body act on
        // the final total.
        lab.Host.Frames(2);

        Assert.Equal(bodyHits + 2 * headHits, lab.Body.arrow);
        Assert.Equal(dies, lab.Body.dead);
    }

    [Fact]
    public void An_arrow_touching_two_pieces_at_once_counts_once()
    {
        using var lab = new PlayerLab();
        // Across both thighs at the knee: both contacts begin in the same step.
        var arrow = lab.Shoot(ArrowTemplates.Enemy, 0.9f, speed: 1, from: 0.03f);

        // Frames beyond the first contact give a second count the chance to show up as 2.
        lab.Host.Frames(3);

        Assert.Equal(1, lab.Body.arrow);
        Assert.Equal(Tags.Untagged, arrow.Tag);
    }

    [Theory]
    [InlineData(Tags.En_Ar_2)]
    [InlineData(Tags.PlayerArrow)]
    [InlineData(Tags.Wall)]
    public void Other_arrows_are_not_counted(string tag)
    {
        using var lab = new PlayerLab();
        var arrow = lab.Shoot(ArrowTemplates.Enemy, 1.55f);
        // Retagged before the frames below run, so the tag is what sets this shot apart from a
        // torso hit that counts.
        arrow.Tag = tag;

        lab.Host.Frames(40);

        Assert.Equal(0, lab.Body.arrow);
        // Counting would have cleared the tag, so an unchanged tag is a second proof that the
        // arrow was ignored.
        Assert.Equal(tag, arrow.Tag);
    }

    [Fact]
    public void A_meteor_kills_in_the_next_frame_step_and_frees_the_piece_it_struck()
    {
        using var lab = new PlayerLab();
        var head = lab.Head;
        lab.Host.Frames(3);
        Assert.False(lab.Body.dead);

        // Centred 0.3 above the head's own position with a radius of 0.1, to strike the head and
        // leave the other pieces alone.
        lab.Zone(Tags.MeteorRock, head.Transform.Position2 + new Vector2(0, 0.3f), radius: 0.1f);
        lab.Host.Frames(1);

        Assert.True(head.GetComponent<Player_Pieceses>()!.bomb);
        Assert.True(lab.Body.dead);
        // The death came through the piece's `bomb` flag, not through four counted hits.
        Assert.Equal(0, lab.Body.arrow);
        Assert.False(head.GetComponent<HingeJoint>()!.Enabled, "the struck piece flies loose");
        // A piece without a hinge has nothing to lose, so the null case counts as still jointed.
        foreach (var other in lab.Body.BodyPieces.Where(p => p != head))
            Assert.True(other.GetComponent<HingeJoint>()?.Enabled ?? true, other.Name + " stays jointed");
    }

    [Fact]
    public void An_event_horizon_takes_the_piece_out_of_play_without_a_hit()
    {
        using var lab = new PlayerLab();
        var head = lab.Head;

        lab.Zone(Tags.HoleCore, head.Transform.Position2);
        lab.Host.Frames(3);

        Assert.Equal(Layers.Spent, head.Layer);
        Assert.Equal(0, lab.Body.arrow);
        Assert.False(lab.Body.dead);
        Assert.All(lab.Body.BodyPieces.Where(p => p != head), p => Assert.Equal(Layers.Default, p.Layer));
    }

    [Fact]
    public void A_piece_counts_two_when_it_carries_either_head()
    {
        using var lab = new PlayerLab();
        var torso = lab.Torso;
        // The lab's own head carries HeadP_off; putting the other head component on the torso
        // shows that the component, not the piece, doubles the hit.
        torso.AddComponent<S_HeadPoff>();

        lab.Shoot(ArrowTemplates.Enemy, 1.55f);
        lab.RunUntilCounted();

        Assert.Equal(2, lab.Body.arrow);
    }

    [Fact]
    public void With_no_pieces_nothing_kills_the_player()
    {
        using var lab = new PlayerLab();
        lab.Body.BodyPieces = [];
        // Six is above the four that normally kill, so only the empty piece list can keep the
        // player alive.
        lab.Body.arrow = 6;

        lab.Host.Frames(5);

        Assert.False(lab.Body.dead);
    }

    [Fact]
    public void Every_piece_reports_to_the_body()
    {
        using var lab = new PlayerLab();

        Assert.Equal(7, lab.Body.BodyPieces.Count);
        Assert.All(lab.Body.BodyPieces, p =>
        {
            Assert.Equal(Tags.Player, p.Tag);
            Assert.Same(lab.Body, p.GetComponent<Player_Pieceses>()!.rlb);
            // Pieces are kinematic while the player lives; the death turns them dynamic.
            Assert.Equal(BodyType.Kinematic, p.GetComponent<RigidBody>()!.BodyType);
            Assert.NotNull(p.GetComponent<SpriteRenderer>());
        });
        Assert.NotNull(lab.Head.GetComponent<HeadP_off>());
    }

    [Fact]
    public void The_player_still_counts_hits_in_the_arena()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        // The arena starts with time almost frozen, so this is waited out before the arrow is
        // launched.
        game.RunSeconds(RelaseTheBody.NearFreezeSeconds);
        var body = game.Find<RelaseTheBody>()!;
        var torso = body.BodyPieces[0];

        var start = torso.Transform.Position2 + new Vector2(5, -0.3f);
        var arrow = game.Runtime.Clone(ArrowTemplates.Enemy, new Vector3(start, 0), 180);
        // Without gravity the arrow keeps its height; 5 units at 25 per second take 0.2 s, or 24
        // of the 120 frames allowed.
        arrow.GetComponent<RigidBody>()!.GravityScale = 0;
        arrow.GetComponent<RigidBody>()!.Velocity = new Vector2(-25, 0);
        game.RunUntil(() => body.arrow > 0, 120);

        Assert.Equal(1, body.arrow);
    }
}
