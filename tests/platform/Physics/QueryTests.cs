/*
 * Checks what ray casts and point lookups on the physics world find and what they pass over:
 * disabled colliders, inactive objects, triggers when not wanted, masked layers and things out of
 * reach. No test here runs a frame, so the queries must see objects and changes made since the
 * last step, or before any step.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

public class QueryTests
{
    [Theory]
    [InlineData(true, true, "near")]
    [InlineData(false, true, "far")]
    [InlineData(true, false, "far")]
    public void A_ray_finds_the_nearest_live_collider(bool nearEnabled, bool includeTriggers, string expected)
    {
        var kit = new PhysicsKit();
        var near = kit.Box("near", new Vector2(2, 0), Vector2.One, null, trigger: true);
        kit.Box("far", new Vector2(5, 0), Vector2.One, BodyType.Dynamic);
        near.GetComponent<Collider>()!.Enabled = nearEnabled;
        Assert.True(kit.World.RayCast(Vector2.Zero, Vector2.UnitX, 10, out var hit, includeTriggers: includeTriggers));
        Assert.Equal(expected, hit.Collider.Object.Name);
        // Distance runs to the near face, not the centre: a unit box at x = 2 is hit at 1.5, one
        // at x = 5 at 4.5.
        Assert.Equal(expected == "near" ? 1.5f : 4.5f, hit.Distance, 3);
        // The normal points back towards the start of the ray.
        Assert.Equal(-1f, hit.Normal.X, 3);
    }

    [Fact]
    public void A_ray_respects_the_layer_mask_and_its_length()
    {
        var kit = new PhysicsKit();
        kit.Box("wall", new Vector2(5, 0), Vector2.One, null, layer: 3);
        // The mask has every bit but 3 set, so the wall on layer 3 is skipped though it is within
        // reach.
        Assert.False(kit.World.RayCast(Vector2.Zero, Vector2.UnitX, 10, out _, layerMask: ~(1 << 3)));
        // The wall's face is at 4.5: a length of 4 stops short of it and 5 reaches it.
        Assert.False(kit.World.RayCast(Vector2.Zero, Vector2.UnitX, 4, out _));
        Assert.True(kit.World.RayCast(Vector2.Zero, Vector2.UnitX, 5, out _));
    }

    [Fact]
    public void A_point_finds_the_collider_under_it_unless_it_is_off()
    {
        var kit = new PhysicsKit();
        var zone = kit.Box("zone", Vector2.Zero, new Vector2(2, 2), null, trigger: true);
        // The zone reaches 1 from its centre on both axes, so 0.9 is inside and 1.1 outside.
        Assert.Same(zone.GetComponent<Collider>(), kit.World.OverlapPoint(new Vector2(0.9f, 0.9f)));
        Assert.Null(kit.World.OverlapPoint(new Vector2(1.1f, 0)));
        zone.SetActive(false);
        Assert.Null(kit.World.OverlapPoint(Vector2.Zero));
    }
}
