/*
 * Checks where particles start and how they move. The tests fix speed, direction and lifetime to
 * single values, so that a drawn position can be worked out by hand. With ticks of 1/16 s, one
 * tick or sixteen give round distances. Unless a test moves it, the emitter stands at the origin,
 * so a particle's position is also the path it has covered.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Particles;

public sealed class MotionTests
{
    /// <summary>
    /// One particle that does not move by itself and outlives the test, so its drawn place depends
    /// on the object alone. Play is left to the caller, who first sets the object's pose.
    /// </summary>
    private static EmitterFixture OneStill(bool worldSpace)
    {
        var f = new EmitterFixture();
        f.Emitter.WorldSpace = worldSpace;
        f.Emitter.Speed = FloatRange.Exactly(0);
        f.Emitter.Lifetime = FloatRange.Exactly(10);
        f.Emitter.BurstCount = 1;
        return f;
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 6f)]
    public void World_space_particles_stay_where_they_were_emitted(bool worldSpace, float drawnX)
    {
        var f = OneStill(worldSpace);
        f.Emitter.Transform.LocalPosition = new Vector3(1, 2, 0);
        f.Emitter.Play();

        // Moved after the burst: a world space particle stays at x = 1, while a local one is
        // carried along to x = 6.
        f.Emitter.Transform.LocalPosition = new Vector3(6, 2, 0);
        f.Ticks(2);

        Assert.Equal(new Vector2(drawnX, 2), f.Positions().Single());
    }

    /// <summary>
    /// The offset (2, 0) is added to (1, 2) and gives (3, 2); turned by 90 degrees it is (0, 2) and
    /// gives (1, 4). Both spaces must agree, since the object does not move after Play.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 3f, 2f)]
    [InlineData(true, 90f, 1f, 4f)]
    [InlineData(false, 90f, 1f, 4f)]
    public void Particles_start_at_the_offset_point_of_the_object_turned_with_it(bool worldSpace, float rotation, float x, float y)
    {
        var f = OneStill(worldSpace);
        f.Emitter.Transform.LocalPosition = new Vector3(1, 2, 0);
        f.Emitter.Transform.LocalRotation = rotation;
        f.Emitter.Offset = new Vector2(2, 0);

        f.Emitter.Play();

        var drawn = f.Positions().Single();
        Assert.Equal(x, drawn.X, 4);
        Assert.Equal(y, drawn.Y, 4);
    }

    /// <summary>
    /// Object rotation and direction add up: -30 + 120 = 90 degrees points along (0, 1), and 90 +
    /// 90 = 180 along (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(90f, 0f, 0f, 1f)]
    [InlineData(0f, 90f, 0f, 1f)]
    [InlineData(90f, 90f, -1f, 0f)]
    [InlineData(-30f, 120f, 0f, 1f)]
    public void Particles_leave_along_the_direction_turned_with_the_object(float objectRotation, float direction, float dx, float dy)
    {
        var f = new EmitterFixture();
        f.Emitter.Transform.LocalRotation = objectRotation;
        f.Emitter.Direction = direction;
        f.Emitter.Spread = 0;
        // 16 units a second for 1/16 s is one unit, so after a single tick the position equals the
        // unit vector of the direction.
        f.Emitter.Speed = FloatRange.Exactly(16);
        f.Emitter.Lifetime = FloatRange.Exactly(10);
        f.Emitter.BurstCount = 3;
        f.Emitter.Play();

        f.Ticks(1);

        Assert.All(f.Positions(), p =>
        {
            Assert.Equal(dx, p.X, 4);
            Assert.Equal(dy, p.Y, 4);
        });
    }

    [Fact]
    public void A_spread_keeps_every_particle_inside_its_cone()
    {
        var f = new EmitterFixture();
        f.Emitter.Direction = 90;
        f.Emitter.Spread = 60;
        f.Emitter.Lifetime = FloatRange.Exactly(10);
        f.Emitter.BurstCount = 200;
        f.Emitter.Play();

        f.Ticks(1);

        var angles = f.Positions().Select(p => MathF.Atan2(p.Y, p.X) * 180f / MathF.PI).ToList();
        // Spread is the full width of the cone, half on either side of the direction: 90 ± 30
        // gives 60 to 120 degrees. The margin only covers rounding.
        Assert.All(angles, a => Assert.InRange(a, 60f - 1e-3f, 120f + 1e-3f));
        // Without this, particles that all flew straight up would pass. With 200 of them, well
        // over 45 of the 60 degrees should be in use.
        Assert.True(angles.Max() - angles.Min() > 45f);
    }

    [Fact]
    public void Gravity_pulls_and_drag_slows()
    {
        Vector2 After(Vector2 gravity, float drag)
        {
            var f = new EmitterFixture();
            f.Emitter.Direction = 0;
            f.Emitter.Spread = 0;
            f.Emitter.Speed = FloatRange.Exactly(4);
            f.Emitter.Lifetime = FloatRange.Exactly(10);
            f.Emitter.BurstCount = 1;
            f.Emitter.Gravity = gravity;
            f.Emitter.Drag = drag;
            f.Emitter.Play();
            // Sixteen ticks are exactly one second, so the free particle covers 4 units.
            f.Ticks(16);
            return f.Positions().Single();
        }

        var free = After(Vector2.Zero, 0);
        var falling = After(new Vector2(0, -10), 0);
        var dragged = After(Vector2.Zero, 2);

        Assert.Equal(new Vector2(4, 0), free);
        Assert.Equal(4f, falling.X, 4);
        // The exact fall is 10 / 2 = 5 units. Stepping gives slightly more or less, depending on
        // whether speed or position is updated first, and the range allows both.
        Assert.InRange(falling.Y, -6f, -4f);
        // Drag 2 applied continuously would give about 1.7 of the 4 units, so the range asks for a
        // clear slowing without fixing the formula.
        Assert.InRange(dragged.X, 1f, 3f);
    }

    [Fact]
    public void Particles_move_in_game_time()
    {
        var f = new EmitterFixture();
        f.Emitter.Direction = 0;
        f.Emitter.Spread = 0;
        f.Emitter.Speed = FloatRange.Exactly(4);
        f.Emitter.Lifetime = FloatRange.Exactly(1);
        f.Emitter.BurstCount = 1;
        f.Emitter.Play();
        f.Runtime.Clock.Scale = 0;

        // 40 ticks are 2.5 s, longer than the particle's life of 1 s. With the clock's scale at
        // zero it must neither move nor age; Single would throw if it had vanished.
        f.Ticks(40);

        Assert.Equal(new Vector2(0, 0), f.Positions().Single());
    }
}
