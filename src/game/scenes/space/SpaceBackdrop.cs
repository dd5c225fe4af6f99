/*
 * Builds a still sky and planet and two drifting star layers, once, while the space arena is being
 * set up. Each star layer is a parent holding two copies of one star field side by side, and a
 * looping clip moves the parent one tile width to the left. The copies are identical, so the jump
 * back to the start shows the same picture. No code here runs per frame: the animators carry the
 * motion.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The space arena's sky: a deep gradient, two layers of stars sliding left at two speeds (the far ones
/// slower, so the near ones seem closer), and a blue planet and its moon low at the right.
/// </summary>
internal static class SpaceBackdrop
{
    public static readonly Rgba SkyTop = Rgba.Hex("#0B0C2A");
    public static readonly Rgba SkyBottom = Rgba.Hex("#1B1F4B");

    private static readonly Rgba Planet = Rgba.Hex("#3A86FF");
    private static readonly Rgba PlanetShade = Rgba.Hex("#2541B2");
    private static readonly Rgba Moon = Rgba.Hex("#E0E1DD");

    /// <summary>One tile of stars is a little wider than the view; two side by side slide a tile's width and start over.</summary>
    private const float TileWidth = 34;
    private const float TileHeight = 18;

    public static void Build(Runtime rt)
    {
        var centre = GroundArena.CameraCenter;
        Add(rt, "Sky", centre, new GradientShape(TileWidth, TileHeight, SkyTop, SkyBottom), SortOrders.Sky);
        // 34 units in 140 seconds is about 0.24 a second, against about 0.62 for the near layer.
        // Different seeds give the two layers different patterns.
        Stars(rt, "Stars far", count: 90, size: 0.045f, Rgba.White.WithAlpha(0.55f), seconds: 140, seed: 7, SortOrders.Sky + 2);
        Stars(rt, "Stars near", count: 40, size: 0.08f, Rgba.White.WithAlpha(0.9f), seconds: 55, seed: 31, SortOrders.Sky + 4);
        PlanetLook(rt, new Vector2(12.8f, -3.8f));
    }

    private static void Stars(Runtime rt, string name, int count, float size, Rgba color, double seconds, int seed, int order)
    {
        var layer = rt.CreateObject(name);
        var centre = GroundArena.CameraCenter;
        layer.Transform.LocalPosition = new Vector3(centre, 0);
        var field = Field(count, size, seed);
        for (var tile = 0; tile < 2; tile++)
        {
            var part = rt.CreateObject(name + " " + tile, layer);
            // Tile 1 starts a full width to the right and stands exactly where tile 0 began when
            // the slide ends.
            part.Transform.LocalPosition = new Vector3(tile * TileWidth, 0, 0);
            part.AddComponent(new SpriteRenderer { Shape = field, Color = color, SortingOrder = order });
        }
        // The keys are positions, not offsets, so both include centre.X; without it the layer
        // would start from the origin instead of the camera's centre.
        var slide = new AnimationClip(seconds, loop: true).PositionX("", (0, centre.X), (seconds, centre.X - TileWidth));
        layer.AddComponent(new Animator { Controller = new AnimatorController().State("Slide", slide) });
    }

    /// <summary>Stars scattered over a tile by a fixed little hash, the same at every launch.</summary>
    private static CompositeShape Field(int count, float size, int seed)
    {
        var parts = new ShapePart[count];
        // The multiplication wraps in 32 bits. The state must not be zero, since the shifts and
        // xors below would then yield zero forever; the odd multiplier keeps a nonzero seed
        // nonzero.
        var state = (uint)seed * 2654435761u;
        float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state & 0xFFFFFF) / (float)0x1000000;
        }
        for (var i = 0; i < count; i++)
        {
            // Each star draws x, then y, then its size from one sequence, so changing the number
            // or order of draws rearranges the stars that follow.
            var at = new Vector2((Next() - 0.5f) * TileWidth, (Next() - 0.5f) * TileHeight);
            // The radius runs from 0.6 to just under 1.6 times size: 0.048 to 0.128 for the near
            // layer.
            parts[i] = new ShapePart(new CircleShape(size * (0.6f + Next())), at, Fill: Rgba.White, Outline: Rgba.Transparent);
        }
        return new CompositeShape(parts);
    }

    private static void PlanetLook(Runtime rt, Vector2 at)
    {
        var shape = new CompositeShape(
        [
            new ShapePart(new CircleShape(3.5f), Fill: Planet.WithAlpha(0.18f), Outline: Rgba.Transparent),
            new ShapePart(new CircleShape(3f), Fill: Planet, Outline: Rgba.Transparent, OrderBias: 1),
            new ShapePart(new CircleShape(2.6f), new Vector2(0.7f, -0.6f), Fill: PlanetShade.WithAlpha(0.6f), Outline: Rgba.Transparent, OrderBias: 2),
            new ShapePart(new CircleShape(0.5f), new Vector2(-1.2f, 1.1f), Fill: PlanetShade.WithAlpha(0.5f), Outline: Rgba.Transparent, OrderBias: 3),
            new ShapePart(new CircleShape(0.55f), new Vector2(-4.6f, 2.4f), Fill: Moon, Outline: Rgba.Transparent, OrderBias: 4),
        ]);
        var planet = Add(rt, "Planet", at, shape, SortOrders.Sun);
        // Turns the shading and the moon together round the planet's centre.
        planet.Transform.LocalRotation = -18;
    }

    private static SceneObject Add(Runtime rt, string name, Vector2 at, Shape shape, int order)
    {
        var obj = rt.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.AddComponent(new SpriteRenderer { Shape = shape, Color = Rgba.White, SortingOrder = order });
        return obj;
    }
}
