/*
 * Creates the fence as one object with a single box collider and a picture of two rails and four
 * pickets. Both are sized from the same Width and Height, so they change together.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>A low wooden fence in front of the player: a player's arrow that clips it drops off.</summary>
internal static class Fence
{
    public const float Width = 1.8f;
    public const float Height = 0.75f;

    public static void Build(Runtime rt, Vector2 foot)
    {
        var fence = rt.CreateObject("Fence");
        fence.Tag = Tags.CC;
        fence.Layer = Layers.Arena;
        // The foot is the bottom centre, while the box and the picture are centred on the object,
        // hence the lift by half the height, 0.375.
        fence.Transform.LocalPosition = new Vector3(foot.X, foot.Y + Height / 2, 0);
        fence.AddComponent(new BoxCollider { Size = new Vector2(Width, Height) });
        fence.AddComponent(new SpriteRenderer { Shape = Look(), Color = Rgba.White, OutlineWidth = 2, SortingOrder = SortOrders.Props });
    }

    private static CompositeShape Look()
    {
        var parts = new List<ShapePart>
        {
            new(new RectShape(Width, 0.13f, 0.05f), new Vector2(0, 0.12f), Fill: Palette.WoodDark, Outline: Palette.Ink),
            new(new RectShape(Width, 0.13f, 0.05f), new Vector2(0, -0.16f), Fill: Palette.WoodDark, Outline: Palette.Ink),
        };
        for (var i = 0; i < 4; i++)
        {
            // Spreads the pickets evenly, their centres 0.15 in from each end: x = -0.75, -0.25,
            // 0.25 and 0.75.
            var x = -Width / 2 + 0.15f + i * (Width - 0.3f) / 3;
            parts.Add(new ShapePart(new PolygonShape([new(-0.09f, -Height / 2), new(0.09f, -Height / 2), new(0.09f, Height / 2 - 0.08f), new(0, Height / 2), new(-0.09f, Height / 2 - 0.08f)]),
                new Vector2(x, 0), Fill: Palette.Wood, Outline: Palette.Ink, OrderBias: 1));
        }
        return new CompositeShape(parts);
    }
}
