using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>How the two archers are drawn: crimson bodies, cream faces; a hood for slot 1, a mask for slot 2.</summary>
public static partial class EnemyArchers
{
    private static readonly Rgba Hood = Rgba.Hex("#7A1C24");
    private static readonly Rgba Mask = Rgba.Hex("#2B2D42");
    private static readonly Rgba LimbsDeep = Rgba.Hex("#8E1F2A");
    private static readonly Rgba Boot = Rgba.Hex("#3D2B1F");
    private static readonly Rgba SoilDark = Rgba.Hex("#5E3B26");

    /// <param name="Eye">Where the eye sits on the head.</param>
    /// <param name="EyeBacking">What the crossed-out eye is drawn on.</param>
    private sealed record Outfit(Rgba Body, Rgba Limbs, Func<Shape> Head, Vector2 Eye, Rgba EyeBacking);

    private static readonly Outfit Hooded = new(Palette.Enemy, Palette.EnemyDark, HoodedHead, new Vector2(-0.21f, 0.0f), Palette.Face);
    private static readonly Outfit Masked = new(Palette.EnemyDark, LimbsDeep, MaskedHead, new Vector2(-0.2f, 0.05f), Mask);

    private static readonly Rgba None = Rgba.Transparent;

    /// <summary>A dark-red hood round a cream face that looks to the left, with a hard brow.</summary>
    private static Shape HoodedHead() => new CompositeShape(
    [
        new ShapePart(new PolygonShape([new(0.12f, 0.3f), new(0.58f, 0.12f), new(0.3f, -0.05f)]), Fill: Hood),
        new ShapePart(new CircleShape(0.41f), new Vector2(0.03f, 0.02f), Fill: Hood, OrderBias: 1),
        new ShapePart(new CircleShape(0.28f), new Vector2(-0.09f, -0.03f), Fill: Palette.Face, Outline: None, OrderBias: 2),
        new ShapePart(new CircleShape(0.055f), new Vector2(-0.21f, 0.0f), Fill: Palette.Ink, Outline: None, OrderBias: 3),
        new ShapePart(new LineShape([new(-0.3f, 0.12f), new(-0.12f, 0.07f)], 0.045f), Fill: Palette.Ink, Outline: None, OrderBias: 3),
    ]);

    /// <summary>A cream face under dark hair, a dark mask band across the eyes whose ends fly out behind.</summary>
    private static Shape MaskedHead() => new CompositeShape(
    [
        new ShapePart(new PolygonShape([new(0.3f, 0.1f), new(0.66f, 0.2f), new(0.56f, 0.02f)]), Fill: Mask),
        new ShapePart(new PolygonShape([new(0.3f, 0.0f), new(0.62f, -0.14f), new(0.46f, -0.2f)]), Fill: Mask),
        new ShapePart(new CircleShape(0.38f), Fill: Palette.Face, OrderBias: 1),
        new ShapePart(new ArcShape(0.3f, 0.14f, 15, 165), new Vector2(0.02f, 0.02f), Fill: Mask, Outline: None, OrderBias: 2),
        new ShapePart(new RectShape(0.76f, 0.17f, 0.06f), new Vector2(0, 0.05f), Fill: Mask, Outline: None, OrderBias: 2),
        new ShapePart(new CircleShape(0.07f), new Vector2(-0.2f, 0.05f), Fill: Rgba.Hex("#F1FAEE"), Outline: None, OrderBias: 3),
        new ShapePart(new CircleShape(0.035f), new Vector2(-0.23f, 0.05f), Fill: Palette.Ink, Outline: None, OrderBias: 4),
    ]);

    /// <summary>Two ink strokes crossing over a patch that hides the open eye.</summary>
    private static Shape CrossedEye(Rgba backing) => new CompositeShape(
    [
        new ShapePart(new CircleShape(0.09f), Fill: backing),
        new ShapePart(new LineShape([new(-0.07f, -0.07f), new(0.07f, 0.07f)], 0.045f), Fill: Palette.Ink, OrderBias: 1),
        new ShapePart(new LineShape([new(-0.07f, 0.07f), new(0.07f, -0.07f)], 0.045f), Fill: Palette.Ink, OrderBias: 1),
    ]);

    /// <summary>A tunic with a belt, and a quiver on the back with crimson fletchings showing.</summary>
    private static Shape TorsoLook(Outfit look) => new CompositeShape(
    [
        new ShapePart(new RectShape(0.22f, 0.74f, 0.08f), new Vector2(0.3f, 0.1f), -18, Fill: Palette.Wood, OrderBias: -1),
        new ShapePart(new PolygonShape([new(0.36f, 0.45f), new(0.5f, 0.62f), new(0.45f, 0.42f)]), Fill: Palette.Enemy, OrderBias: -2),
        new ShapePart(new PolygonShape([new(0.26f, 0.43f), new(0.3f, 0.64f), new(0.36f, 0.42f)]), Fill: Palette.Enemy, OrderBias: -2),
        new ShapePart(new CapsuleShape(1.1f, 0.58f), Rotation: 90, Fill: look.Body),
        new ShapePart(new RectShape(0.6f, 0.1f, 0.03f), new Vector2(0, -0.22f), Fill: Palette.Ink, Outline: None, OrderBias: 1),
        new ShapePart(new RectShape(0.12f, 0.12f, 0.02f), new Vector2(-0.1f, -0.22f), Fill: Palette.Gold, Outline: None, OrderBias: 2),
    ]);

    /// <summary>A leg with a boot whose toe points at the player.</summary>
    private static Shape LegLook(Outfit look) => new CompositeShape(
    [
        new ShapePart(new CapsuleShape(1.1f, 0.27f), Rotation: 90, Fill: look.Limbs),
        new ShapePart(new RectShape(0.36f, 0.17f, 0.07f), new Vector2(-0.06f, -0.5f), Fill: Boot, OrderBias: 1),
    ]);

    /// <summary>An arm along its piece's x axis with a cream hand at one end (−1 or +1), over the bow it holds.</summary>
    private static Shape ArmLook(Outfit look, float length, int handAtEnd) => new CompositeShape(
    [
        new ShapePart(new CapsuleShape(length, 0.22f), Fill: look.Limbs),
        new ShapePart(new CircleShape(0.1f), new Vector2(handAtEnd * (length / 2 - 0.02f), 0), Fill: Palette.Face, OrderBias: 2),
    ]);

    /// <summary>A floating grassy island under the feet, drawn only: a corpse falls straight through it.</summary>
    private static readonly Rgba Moonrock = Rgba.Hex("#5C5470");
    private static readonly Rgba MoonrockDark = Rgba.Hex("#352F44");
    private static readonly Rgba Frost = Rgba.Hex("#B9B4C7");

    /// <summary>A floating grey rock with craters and a pale rim, drawn only, as the island is.</summary>
    private static void Rock(Runtime rt, SceneObject root)
    {
        var rock = rt.CreateObject("Rock", root);
        rock.Transform.LocalPosition = new Vector3(0.05f, -2.05f, 0);
        rock.AddComponent(new SpriteRenderer { Shape = RockLook, OutlineWidth = 3, SortingOrder = SortOrders.Props });
    }

    private static readonly Shape RockLook = new CompositeShape(
        [
            new ShapePart(new PolygonShape([new(-1.05f, 0), new(1.05f, 0), new(0.8f, -0.5f), new(0.25f, -0.95f), new(-0.4f, -0.7f), new(-0.9f, -0.35f)]),
                Fill: Moonrock),
            new ShapePart(new CircleShape(0.14f), new Vector2(-0.4f, -0.3f), Fill: MoonrockDark, Outline: None, OrderBias: 1),
            new ShapePart(new CircleShape(0.1f), new Vector2(0.35f, -0.45f), Fill: MoonrockDark, Outline: None, OrderBias: 1),
            new ShapePart(new RectShape(2.15f, 0.16f, 0.08f), new Vector2(0, -0.02f), Fill: Frost, OrderBias: 2),
        ]);

    private static void Island(Runtime rt, SceneObject root)
    {
        var island = rt.CreateObject("Island", root);
        island.Transform.LocalPosition = new Vector3(0.05f, -2.05f, 0);
        island.AddComponent(new SpriteRenderer { Shape = IslandLook, OutlineWidth = 3, SortingOrder = SortOrders.Props });
    }

    private static readonly Shape IslandLook = MakeIslandLook();

    private static Shape MakeIslandLook()
    {
        var tufts = new List<ShapePart>();
        for (var x = -0.85f; x < 0.9f; x += 0.3f)
            tufts.Add(new ShapePart(new PolygonShape([new(-0.07f, 0), new(0.07f, 0), new(0.01f, 0.16f)]), new Vector2(x, 0.08f),
                Fill: Palette.GrassLight, Outline: None, OrderBias: 3));
        List<ShapePart> parts =
        [
            new ShapePart(new PolygonShape([new(-1.0f, 0), new(1.0f, 0), new(0.7f, -0.42f), new(0.2f, -0.9f), new(-0.35f, -0.62f), new(-0.85f, -0.32f)]),
                Fill: Palette.Soil),
            new ShapePart(new PolygonShape([new(-0.55f, -0.45f), new(0.55f, -0.5f), new(0.2f, -0.9f)]), Fill: SoilDark, Outline: None, OrderBias: 1),
            new ShapePart(new RectShape(2.1f, 0.24f, 0.12f), new Vector2(0, -0.02f), Fill: Palette.Grass, OrderBias: 2),
        ];
        parts.AddRange(tufts);
        return new CompositeShape(parts);
    }
}
