/*
 * Checks which bodies the physics step sweeps along their path, and what that costs. Fire sets up
 * a small box flying at a thin wall, and the tests tell from the side it ends on whether it was
 * caught. Another test compares the library's byte count for a resting bullet and a resting plain
 * body.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

/// <summary>Only bullets are swept: the rest rely on one step never carrying them through a collider.</summary>
public class SweepTests
{
    private static (PhysicsKit kit, SceneObject box) Fire(bool bullet, BodyType? wallType)
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        kit.Box("wall", Vector2.Zero, new Vector2(0.05f, 4), wallType);
        var box = kit.Runtime.CreateObject("box");
        // Unswept, the centre goes from -3.2 to -1.53 and then 0.13, so it is never near the wall
        // on the left side at the end of a step.
        box.Transform.LocalPosition = new Vector3(-3.2f, 0, 0);
        box.AddComponent(new RigidBody { IsBullet = bullet, Velocity = new Vector2(200, 0), GravityScale = 0 });
        box.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.3f) });
        return (kit, box);
    }

    // 1.67 m a step against a 0.05 m wall: only a sweep catches it.
    [Theory]
    [InlineData(true, null, true)]
    [InlineData(true, BodyType.Kinematic, true)]
    [InlineData(false, null, false)]
    [InlineData(false, BodyType.Kinematic, false)]
    public void A_fast_solid_body_is_stopped_by_a_thin_still_wall_only_when_a_bullet(bool bullet, BodyType? wallType, bool stopped)
    {
        var (kit, box) = Fire(bullet, wallType);
        kit.Frames(12);
        // The wall stands at x = 0, so a box that was stopped is still on the negative side.
        // Unhindered it would travel 20 m in these 12 frames.
        Assert.Equal(stopped, box.Transform.Position.X < 0);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Only_a_bullet_resting_on_the_floor_costs_the_step_allocations(bool bullet, bool allocates)
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -1), new Vector2(20, 2), null);
        var piece = kit.Runtime.CreateObject("piece");
        piece.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        piece.AddComponent(new RigidBody { IsBullet = bullet });
        piece.AddComponent(new BoxCollider { Size = new Vector2(0.4f, 0.4f) });
        // Lets the piece settle and keeps first-time allocations out of the count.
        kit.Frames(30);
        var before = kit.World.LibraryStepBytes;
        kit.Frames(30);
        Assert.Equal(allocates, kit.World.LibraryStepBytes > before);
        // A piece that fell through would touch nothing and allocate nothing, which would make the
        // plain case pass for the wrong reason.
        Assert.True(piece.Transform.Position.Y > 0, "the piece stays on the floor");
    }

    [Fact]
    public void A_bullet_that_stops_being_one_is_no_longer_swept()
    {
        var (kit, box) = Fire(bullet: true, null);
        // Fire has run no frame, so the flag is cleared before the first step.
        box.GetComponent<RigidBody>()!.IsBullet = false;
        kit.Frames(12);
        // Free flight ends at about -3.2 + 20 = 16.8.
        Assert.True(box.Transform.Position.X > 10, $"at {box.Transform.Position.X}");
    }
}
