/*
 * Builds two ringed targets, each a trigger circle with a post down to the floor. Red and Blue
 * share Make for the body, then each adds the one component that sets its behaviour, RedD or
 * BlueD. No state is kept between calls.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The lesson's two targets on posts: rings of their colour that a player's arrow passes through.</summary>
internal static class TutorialTargets
{
    /// <summary>
    /// Sizes both the collider and the outermost ring, so the area that reacts matches the one
    /// drawn.
    /// </summary>
    public const float Radius = 0.75f;
    private static readonly Rgba BlueRing = Rgba.Hex("#3A86FF");

    public static SceneObject Red(Runtime rt, Vector2 at)
    {
        var target = Make(rt, "Red target", at, Palette.Enemy);
        target.AddComponent<RedD>();
        return target;
    }

    public static SceneObject Blue(Runtime rt, Vector2 at)
    {
        var target = Make(rt, "Blue target", at, BlueRing);
        target.AddComponent<BlueD>();
        return target;
    }

    private static SceneObject Make(Runtime rt, string name, Vector2 at, Rgba colour)
    {
        var target = rt.CreateObject(name);
        target.Transform.LocalPosition = new Vector3(at, 0);
        target.AddComponent(new CircleCollider { Radius = Radius, IsTrigger = true });
        target.AddComponent(new SpriteRenderer { Shape = Rings(colour), Color = Rgba.White, SortingOrder = SortOrders.Targets + 1 });
        var post = rt.CreateObject("Post", target);
        // Needs a centre above the floor. A height of 2 puts the post's middle 1 below the centre,
        // so it spans centre to floor, its top hidden behind the rings.
        var height = at.Y - ArenaFrame.FloorTop;
        post.Transform.LocalPosition = new Vector3(0, -height / 2, 0);
        post.AddComponent(new SpriteRenderer { Shape = new RectShape(0.18f, height), Color = Palette.Wood, OutlineWidth = 2, SortingOrder = SortOrders.Targets });
        return target;
    }

    /// <summary>
    /// Discs of radius 0.75, 0.51, 0.3 and 0.105; the rising bias keeps each smaller one on top.
    /// </summary>
    private static CompositeShape Rings(Rgba colour) => new(
    [
        new ShapePart(new CircleShape(Radius), Fill: colour, Outline: Palette.Ink),
        new ShapePart(new CircleShape(Radius * 0.68f), Fill: Rgba.White, Outline: Rgba.Transparent, OrderBias: 1),
        new ShapePart(new CircleShape(Radius * 0.4f), Fill: colour, Outline: Rgba.Transparent, OrderBias: 2),
        new ShapePart(new CircleShape(Radius * 0.14f), Fill: Rgba.White, Outline: Rgba.Transparent, OrderBias: 3),
    ]);
}
