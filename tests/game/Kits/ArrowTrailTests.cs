/*
 * Checks the streak behind a flying arrow: where it lies, how long it is, how it fades, and that a
 * spent arrow has none. Trail draws the world and picks out the streak by its sort order, one
 * below the arrows. The second test runs two hosts from the same seed and draws only one, to show
 * that drawing does not alter the simulation.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class ArrowTrailTests
{
    private static List<DrawItem> Trail(Runtime runtime)
    {
        var list = new DrawList();
        runtime.Draw(list);
        return list.Items.ToArray().Where(i => i.Order == SortOrders.Arrows - 1).ToList();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_flying_arrow_draws_a_fading_streak_behind_its_tail_and_a_spent_one_none(bool enemy)
    {
        using var game = new GameHost(seed: 5);
        var arrow = game.Runtime.Clone(enemy ? ArrowTemplates.Enemy : ArrowTemplates.Player, Vector3.Zero, 0);
        var body = arrow.GetComponent<RigidBody>()!;
        // Without gravity the arrow flies straight along X, so its tail is half a length behind
        // its centre on that axis alone.
        body.GravityScale = 0;
        body.Velocity = new Vector2(20, 0);
        for (var i = 0; i < 30; i++)
        {
            game.Frames(1);
            Trail(game.Runtime);
        }

        var trail = Trail(game.Runtime);
        Assert.NotEmpty(trail);
        var tail = arrow.Transform.Position2.X - ArrowTemplates.Length / 2;
        Assert.All(trail, s => Assert.True(s.Position.X < tail + 1e-3f, $"a piece of the streak at {s.Position} is ahead of the tail at {tail}"));
        // The streak reaches back about a tenth of a second of flight: 2 units at this speed.
        Assert.InRange(tail - trail.Min(s => s.Position.X), 1.2f, 2.2f);
        // The arrow flies toward greater X, so the piece with the least X is the oldest.
        var oldest = trail.MinBy(s => s.Position.X);
        var newest = trail.MaxBy(s => s.Position.X);
        Assert.True(oldest.Fill.A < newest.Fill.A, "the old end is fainter");

        // Clearing the trigger is what makes the arrow spent here; no frame runs before the next
        // drawing, so the streak has to be gone at once.
        arrow.GetComponent<Collider>()!.IsTrigger = false;
        Assert.Empty(Trail(game.Runtime));
    }

    [Fact]
    public void Drawing_the_streak_leaves_the_flight_as_it_was()
    {
        using var drawn = new GameHost(seed: 5);
        using var bare = new GameHost(seed: 5);
        foreach (var game in new[] { drawn, bare })
        {
            var arrow = game.Runtime.Clone(ArrowTemplates.Player, Vector3.Zero, 30);
            arrow.GetComponent<RigidBody>()!.Velocity = new Vector2(20, 11);
        }
        for (var i = 0; i < 60; i++)
        {
            drawn.Frames(1);
            bare.Frames(1);
            // Drawing between frames gives any change it made to the state a chance to grow into a
            // different hash by the end.
            Trail(drawn.Runtime);
        }

        Assert.Equal(StateHash.Of(bare.Runtime), StateHash.Of(drawn.Runtime));
    }
}
