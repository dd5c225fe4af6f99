/*
 * Builds the fixed surroundings of the ground arena in world coordinates. Build makes the floor
 * with its turf and grass as children, then uses Wall and Zone to add unparented objects on the
 * same layer. Only the floor is returned, so a caller gets no direct handle on the rest.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The floor under the whole width, the side walls and the clean-up zones around the arena.</summary>
internal static class ArenaFrame
{
    public const float FloorTop = -5f;

    public static SceneObject Build(Runtime rt)
    {
        var floor = rt.CreateObject("Floor");
        floor.Tag = Tags.D_Wall;
        floor.Layer = Layers.Arena;
        // The box is 3 high and centred 1.5 below FloorTop, which puts its upper face at -5; its
        // width of 44 runs from x = -20.5 to 23.5.
        floor.Transform.LocalPosition = new Vector3(1.5f, FloorTop - 1.5f, 0);
        floor.AddComponent(new BoxCollider { Size = new Vector2(44, 3) });
        floor.AddComponent(new SpriteRenderer { Shape = new RectShape(44, 3), Color = Palette.Soil, SortingOrder = SortOrders.Ground });
        var turf = rt.CreateObject("Turf", floor);
        turf.Transform.LocalPosition = new Vector3(0, 1.25f, 0);
        turf.AddComponent(new SpriteRenderer { Shape = new RectShape(44, 0.55f, 0.2f), Color = Palette.Grass, OutlineWidth = 3, SortingOrder = SortOrders.Ground + 1 });
        var blades = rt.CreateObject("Grass tufts", floor);
        blades.AddComponent(new SpriteRenderer { Shape = Tufts(), Color = Palette.GrassLight, SortingOrder = SortOrders.Ground + 2 });

        // Walls are 1 wide and 30 high, so the inner faces stand at x = -14 and 17.1, and both
        // reach from y = -7, below the floor's top, up to 23.
        Wall(rt, "Left wall", new Vector2(-14.5f, 8f));
        Wall(rt, "Right wall", new Vector2(17.6f, 8f));

        // Far enough out that nothing in play touches them, near enough to catch every stray arrow.
        Zone(rt, "Clean-up top", new Vector2(1.5f, 44f), new Vector2(80, 4));
        Zone(rt, "Clean-up bottom", new Vector2(1.5f, -12f), new Vector2(80, 4));
        Zone(rt, "Clean-up left", new Vector2(-22f, 16f), new Vector2(4, 64));
        Zone(rt, "Clean-up right", new Vector2(25f, 16f), new Vector2(4, 64));
        return floor;
    }

    public static void Wall(Runtime rt, string name, Vector2 at)
    {
        var wall = rt.CreateObject(name);
        wall.Tag = Tags.Wall;
        wall.Layer = Layers.Arena;
        wall.Transform.LocalPosition = new Vector3(at, 0);
        wall.AddComponent(new BoxCollider { Size = new Vector2(1, 30) });
    }

    public static void Zone(Runtime rt, string name, Vector2 at, Vector2 size)
    {
        var zone = rt.CreateObject(name);
        zone.Layer = Layers.Arena;
        zone.Transform.LocalPosition = new Vector3(at, 0);
        zone.AddComponent(new BoxCollider { Size = size, IsTrigger = true });
        zone.AddComponent<DestA>();
    }

    private static CompositeShape Tufts()
    {
        var parts = new List<ShapePart>();
        // Positions are local to the floor, whose top lies 1.5 above its centre. The steps run
        // from -20 to about 21.1, so the 31 pairs stay inside the half width of 22.
        for (var x = -20f; x < 22f; x += 1.37f)
        {
            var h = 0.22f + 0.12f * MathF.Abs(MathF.Sin(x * 1.7f));
            parts.Add(new ShapePart(new PolygonShape([new(-0.12f, 0), new(0.12f, 0), new(0.02f, h)]), new Vector2(x, 1.5f)));
            parts.Add(new ShapePart(new PolygonShape([new(0.05f, 0), new(0.25f, 0), new(0.3f, h * 0.8f)]), new Vector2(x + 0.1f, 1.5f)));
        }
        return new CompositeShape(parts);
    }
}
