using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What a struck body shows over its pieces, drawn on the pieces themselves: the flash of a hit over the
/// piece's outline and the raw end of a cut joint. Both start hidden.
/// </summary>
public static class WoundLooks
{
    /// <summary>Drawn over the piece's own look and its parts.</summary>
    public const int Above = 5;

    /// <summary>The outline of <paramref name="collider"/> filled with <paramref name="bright"/>, clear until a hit lights it.</summary>
    public static SpriteRenderer Flash(Collider collider, Rgba bright, int order) => new()
    {
        Shape = new CompositeShape([new ShapePart(Outline(collider), Rotation: Turn(collider), Fill: bright)]),
        Color = Rgba.White with { A = 0 },
        SortingOrder = order,
    };

    /// <summary>A round wound as wide as the piece is thick: dark blood, a wet centre and a bone-white core; hidden.</summary>
    public static SpriteRenderer Stump(float radius, EffectInk ink, Rgba wet, Rgba bone, int order) => new()
    {
        Shape = new CompositeShape(
        [
            new ShapePart(new CircleShape(radius), Fill: ink.Fresh, Outline: ink.Smoke),
            new ShapePart(new CircleShape(radius * 0.62f), new Vector2(radius * 0.12f, radius * 0.1f), Fill: wet, Outline: Rgba.Transparent, OrderBias: 1),
            new ShapePart(new CircleShape(radius * 0.2f), new Vector2(-radius * 0.15f, -radius * 0.1f), Fill: bone, Outline: Rgba.Transparent, OrderBias: 2),
        ]),
        OutlineWidth = 2,
        SortingOrder = order,
        Enabled = false,
    };

    /// <summary>Half the narrow side of the piece: how wide a cut through it is.</summary>
    public static float HalfThickness(Collider collider) => collider switch
    {
        CircleCollider c => c.Radius * 0.6f,
        CapsuleCollider c => MathF.Min(c.Size.X, c.Size.Y) / 2,
        BoxCollider b => MathF.Min(b.Size.X, b.Size.Y) / 2,
        _ => 0.15f,
    };

    private static Shape Outline(Collider collider) => collider switch
    {
        CircleCollider c => new CircleShape(c.Radius),
        CapsuleCollider { Direction: CapsuleDirection.Vertical } c => new CapsuleShape(c.Size.Y, c.Size.X),
        CapsuleCollider c => new CapsuleShape(c.Size.X, c.Size.Y),
        BoxCollider b => new RectShape(b.Size.X, b.Size.Y),
        _ => new CircleShape(0.2f),
    };

    private static float Turn(Collider collider) => collider is CapsuleCollider { Direction: CapsuleDirection.Vertical } ? 90 : 0;
}
