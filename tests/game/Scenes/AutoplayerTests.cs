/*
 * Checks Autoplayer.AimPoint against the formula for a body thrown under gravity, with no game
 * running. The aim point gives only a direction; the arrow's speed is fixed.
 */
using System.Numerics;

namespace Ragbow.Game.Tests;

public class AutoplayerTests
{
    private const float Gravity = 9.81f;

    [Theory]
    [InlineData(-9, -3, 5, 4)]
    [InlineData(-9, -3, 8, -2)]
    [InlineData(-9, -3, -1, 9)]
    [InlineData(6, 2, -8, -3)]
    public void An_arrow_loosed_toward_the_aim_point_falls_onto_the_target(float fromX, float fromY, float toX, float toY)
    {
        var from = new Vector2(fromX, fromY);
        var target = new Vector2(toX, toY);
        const float speed = 27;

        var direction = Vector2.Normalize(Autoplayer.AimPoint(from, target, speed) - from);

        // Horizontal speed is constant, so this is when the arrow is level with the target's X.
        var t = (target.X - from.X) / (direction.X * speed);
        var y = from.Y + direction.Y * speed * t - Gravity / 2 * t * t;
        Assert.True(t > 0, "the arrow flies toward the target");
        Assert.Equal(target.Y, y, 0.01f);
    }

    [Fact]
    public void Out_of_reach_it_points_straight_at_the_target()
    {
        // At speed 10 an arrow carries about 10² / 9.81, or 10.2 units, on the level.
        var target = new Vector2(400, 0);

        Assert.Equal(target, Autoplayer.AimPoint(Vector2.Zero, target, 10));
    }
}
