/*
 * Checks that a fast trigger arrow marked as a bullet is reported by a thin wall, yet flies
 * through unslowed and pushes nothing. Shoot builds a scene without gravity, runs it and returns
 * the arrow with the event logs of both sides, which the tests then count. A second test clears
 * the bullet flag to show that the same shot can miss the wall altogether. The last test builds
 * its own scene, with a bullet at rest inside a body.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

public class BulletArrowTests
{
    /// <summary>
    /// The shapes overlap only while the arrow's centre is within 0.175 of the wall's, half of 0.05
    /// + 0.3. At 200 units a second that lasts 1.75 ms, so a test for overlap made only where a
    /// step ends can miss it.
    /// </summary>
    private static (SceneObject arrow, ContactLog wallLog, ContactLog arrowLog) Shoot(float startX, BodyType? wallType, bool bullet = true)
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var wall = kit.Box("wall", Vector2.Zero, new Vector2(0.05f, 4), wallType);
        var arrow = kit.Runtime.CreateObject("arrow");
        arrow.Transform.LocalPosition = new Vector3(startX, 0.3f, 0);
        var body = arrow.AddComponent(new RigidBody { IsBullet = bullet, Velocity = new Vector2(200, 0), GravityScale = 0 });
        arrow.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.04f), IsTrigger = true });
        // The logs must be attached before the first frame, or an early TriggerBegin would go
        // uncounted.
        var wallLog = PhysicsKit.Log(wall);
        var arrowLog = PhysicsKit.Log(arrow);
        kit.Frames(12);
        _ = body;
        return (arrow, wallLog, arrowLog);
    }

    [Theory]
    [InlineData(-3.00f, null)]
    [InlineData(-3.31f, null)]
    [InlineData(-3.62f, null)]
    [InlineData(-3.93f, null)]
    [InlineData(-4.24f, null)]
    [InlineData(-4.55f, null)]
    [InlineData(-3.10f, BodyType.Kinematic)]
    [InlineData(-3.70f, BodyType.Kinematic)]
    [InlineData(-3.20f, BodyType.Dynamic)]
    [InlineData(-4.40f, BodyType.Dynamic)]
    public void A_200_mps_trigger_arrow_is_reported_by_a_thin_wall_and_passes_through(float startX, BodyType? wallType)
    {
        var (arrow, wallLog, arrowLog) = Shoot(startX, wallType);
        Assert.Equal(1, wallLog.Count("TriggerBegin", "arrow"));
        Assert.Equal(1, wallLog.Count("TriggerEnd", "arrow"));
        Assert.Equal(1, arrowLog.Count("TriggerBegin", "wall"));
        Assert.Equal(0, arrowLog.Count("CollisionBegin"));
        // Through, unslowed, and the wall not pushed.
        Assert.True(arrow.Transform.Position.X > 10);
        // The 3 is an int, so xUnit takes it as decimal places and not as a tolerance of 3.
        Assert.Equal(200f, arrow.GetComponent<RigidBody>()!.Velocity.X, 3);
        Assert.Equal(0f, wallLog.Object.Transform.Position.X);
    }

    [Fact]
    public void A_trigger_arrow_that_is_not_a_bullet_is_a_plain_sensor_and_may_tunnel()
    {
        var tunnelled = 0;
        for (var k = 0; k < 10; k++)
        {
            // The ten starts run from -3 to -3.747, so the steps end at different distances from
            // the wall and some shots skip it.
            var (_, wallLog, _) = Shoot(-3 - k * 0.083f, null, bullet: false);
            if (wallLog.Count("TriggerBegin", "arrow") == 0) tunnelled++;
        }
        // What the bullet path above exists to prevent.
        Assert.True(tunnelled > 0);
    }

    [Fact]
    public void A_trigger_arrow_resting_inside_a_body_keeps_reporting_stay_once_a_step()
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        var target = kit.Box("target", Vector2.Zero, Vector2.One, BodyType.Dynamic);
        var arrow = kit.Runtime.CreateObject("arrow");
        arrow.AddComponent(new RigidBody { IsBullet = true });
        arrow.AddComponent(new BoxCollider { Size = new Vector2(0.3f, 0.04f), IsTrigger = true });
        var log = PhysicsKit.Log(target);
        kit.Frames(10);
        Assert.Equal(1, log.Count("TriggerBegin", "arrow"));
        // Ten frames give one begin and then nine stays: the frame that begins an overlap reports
        // no stay as well.
        Assert.Equal(9, log.Count("TriggerStay", "arrow"));
        Assert.Equal(Vector2.Zero, target.GetComponent<RigidBody>()!.Velocity);
    }
}
