/*
 * Checks the matrix that says which pairs of the 32 layers may touch. The tests set pairs in it,
 * place boxes on those layers, run some frames, and tell from the box's height and the logged
 * events whether the two met. Solid contacts, trigger overlaps, the top layer and changes made
 * during a contact are covered.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

public class LayerTests
{
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(4, 0, false)]
    [InlineData(31, 0, false)]
    [InlineData(31, 31, false)]
    [InlineData(20, 3, false)]
    public void The_matrix_decides_whether_a_box_lands_on_the_floor(int boxLayer, int floorLayer, bool stillCollides)
    {
        var kit = new PhysicsKit();
        // The pair is set before the boxes exist, so the first step already obeys it. The cases
        // include a layer paired with itself and the highest index, 31.
        kit.World.Layers.SetCollides(boxLayer, floorLayer, stillCollides);
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null, layer: floorLayer);
        var box = kit.Box("box", new Vector2(0, 1), Vector2.One, BodyType.Dynamic, layer: boxLayer);
        var log = PhysicsKit.Log(box);
        kit.Frames(120);
        // The floor's top is at 0, so a box that lands rests with its centre near 0.5, while one
        // that misses is far below 0 after 120 frames.
        Assert.Equal(stillCollides, box.Transform.Position.Y > 0);
        Assert.Equal(stillCollides ? 1 : 0, log.Count("CollisionBegin", "floor"));
    }

    [Fact]
    public void The_top_layer_meets_others_by_default()
    {
        // Bit 31 is the one the library's "all" leaves out.
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null, layer: 0);
        var box = kit.Box("box", new Vector2(0, 1), Vector2.One, BodyType.Dynamic, layer: 31);
        kit.Frames(120);
        Assert.True(box.Transform.Position.Y > 0);
    }

    [Fact]
    public void The_matrix_is_symmetric()
    {
        var kit = new PhysicsKit();
        kit.World.Layers.SetCollides(3, 17, false);
        // Set as (3, 17) and read as (17, 3): both orders must give one answer.
        Assert.False(kit.World.Layers.Collides(17, 3));
        // Turning off one pair must leave the layer's other pairs alone, its pair with itself
        // included.
        Assert.True(kit.World.Layers.Collides(3, 3));
        // Layers run from 0 to 31, so 32 must be refused and not wrap round to another layer.
        Assert.Throws<ArgumentOutOfRangeException>(() => kit.World.Layers.SetCollides(32, 0, true));
    }

    [Theory]
    [InlineData(BodyType.Kinematic)]
    [InlineData(BodyType.Dynamic)]
    public void The_matrix_also_stops_trigger_overlaps(BodyType partType)
    {
        var kit = new PhysicsKit();
        kit.World.Gravity = Vector2.Zero;
        kit.World.Layers.SetCollides(20, 9, false);
        var zone = kit.Box("zone", Vector2.Zero, Vector2.One, null, trigger: true, layer: 9);
        // The part sits wholly inside the zone from the first frame, so an empty log means the
        // pair was filtered out and not that they failed to meet.
        kit.Box("part", Vector2.Zero, new Vector2(0.5f, 0.5f), partType, layer: 20);
        var log = PhysicsKit.Log(zone);
        kit.Frames(10);
        Assert.Empty(log.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_an_object_to_a_layer_that_misses_ends_its_contact(bool changeMatrixInstead)
    {
        var kit = new PhysicsKit();
        // Prepares layer 20 for the case that moves the box. In the other case the box stays on
        // layer 0 and this pair plays no part.
        kit.World.Layers.SetCollides(20, 0, false);
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(10, 1), null);
        var box = kit.Box("box", new Vector2(0, 0.5f), Vector2.One, BodyType.Dynamic);
        var log = PhysicsKit.Log(box);
        // Long enough to fall asleep: the change must wake it.
        kit.Frames(240);
        Assert.Equal(1, log.Count("CollisionBegin", "floor"));
        // Two ways to the same end: turn off the pair that both objects are on, or move the box to
        // a layer that already misses the floor.
        if (changeMatrixInstead) kit.World.Layers.SetCollides(0, 0, false);
        else box.Layer = 20;
        kit.Frames(90);
        Assert.Equal(1, log.Count("CollisionEnd", "floor"));
        // The floor's underside is at -1, so the box has fallen right through it and is not merely
        // sinking in.
        Assert.True(box.Transform.Position.Y < -1);
    }
}
