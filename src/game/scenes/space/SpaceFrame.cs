using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// What holds the space arena together: the player's floating rock, the director's wall just under the
/// view where falling pieces strike, the barrier behind the player where meteors crash, the point they
/// fly at, the zone that counts them, and the side walls and clean-up zones of the ground arena.
/// </summary>
internal static class SpaceFrame
{
    /// <summary>Where the meteors are aimed: the player's chest.</summary>
    public static readonly Vector2 MeteorTarget = PlayerRig.Feet + new Vector2(0, 2.1f);

    /// <summary>A strip across the middle of the field: each meteor that crosses it asks for the next.</summary>
    public static readonly Vector2 CounterAt = new(3f, 2.3f);
    public static readonly Vector2 CounterSize = new(1.5f, 24);

    private static readonly Rgba Rock = Rgba.Hex("#4A4E69");
    private static readonly Rgba RockDark = Rgba.Hex("#22223B");
    private static readonly Rgba Rim = Rgba.Hex("#9A8C98");

    /// <returns>The director's wall.</returns>
    public static SceneObject Build(Runtime rt)
    {
        PlayerRock(rt);

        var wall = rt.CreateObject("Director wall");
        wall.Tag = Tags.D_Wall;
        wall.Layer = Layers.Arena;
        wall.Transform.LocalPosition = new Vector3(1.5f, -7.5f, 0);
        wall.AddComponent(new BoxCollider { Size = new Vector2(44, 2) });

        var barrier = rt.CreateObject("Barrier");
        barrier.Tag = Tags.L_Wall;
        barrier.Layer = Layers.Arena;
        barrier.Transform.LocalPosition = new Vector3(-13.5f, 2.3f, 0);
        barrier.AddComponent(new BoxCollider { Size = new Vector2(1, 30), IsTrigger = true });

        var target = rt.CreateObject("Meteor target");
        target.Tag = Tags.MeteorS;
        target.Transform.LocalPosition = new Vector3(MeteorTarget, 0);

        ArenaFrame.Wall(rt, "Right wall", new Vector2(17.6f, 8f));
        ArenaFrame.Zone(rt, "Clean-up top", new Vector2(1.5f, 44f), new Vector2(80, 4));
        ArenaFrame.Zone(rt, "Clean-up bottom", new Vector2(1.5f, -12f), new Vector2(80, 4));
        ArenaFrame.Zone(rt, "Clean-up left", new Vector2(-22f, 16f), new Vector2(4, 64));
        ArenaFrame.Zone(rt, "Clean-up right", new Vector2(25f, 16f), new Vector2(4, 64));
        return wall;
    }

    /// <summary>The meteor counter's zone, told its director.</summary>
    public static void Counter(Runtime rt, Wall_C director)
    {
        var zone = rt.CreateObject("Meteor counter");
        zone.Layer = Layers.Arena;
        zone.Transform.LocalPosition = new Vector3(CounterAt, 0);
        zone.AddComponent(new BoxCollider { Size = CounterSize, IsTrigger = true });
        zone.AddComponent(new MeteorCounter { Wallc = director });
    }

    /// <summary>A solid rock under the player's feet, its flat top level with them.</summary>
    private static void PlayerRock(Runtime rt)
    {
        var rock = rt.CreateObject("Player rock");
        rock.Tag = Tags.Wall;
        rock.Layer = Layers.Arena;
        rock.Transform.LocalPosition = new Vector3(PlayerRig.Feet, 0);
        rock.AddComponent(new BoxCollider { Size = new Vector2(3.6f, 0.5f), Offset = new Vector2(0, -0.25f) });
        rock.AddComponent(new SpriteRenderer
        {
            Shape = new CompositeShape(
            [
                new ShapePart(new PolygonShape([new(-1.9f, 0), new(1.9f, 0), new(1.5f, -0.8f), new(0.5f, -1.6f), new(-0.7f, -1.3f), new(-1.6f, -0.7f)]), Fill: Rock),
                new ShapePart(new CircleShape(0.22f), new Vector2(-0.6f, -0.6f), Fill: RockDark, Outline: Rgba.Transparent, OrderBias: 1),
                new ShapePart(new CircleShape(0.15f), new Vector2(0.7f, -0.8f), Fill: RockDark, Outline: Rgba.Transparent, OrderBias: 1),
                new ShapePart(new RectShape(3.8f, 0.2f, 0.1f), new Vector2(0, -0.04f), Fill: Rim, OrderBias: 2),
            ]),
            Color = Rgba.White,
            OutlineWidth = 3,
            OutlineColor = RockDark,
            SortingOrder = SortOrders.Ground,
        });
    }
}
