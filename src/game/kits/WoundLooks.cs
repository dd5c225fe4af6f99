using System.Collections.Concurrent;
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
        Shape = Flashes.GetOrAdd(new FlashKey(Outline(collider), Turn(collider), bright), static k => new CompositeShape([new ShapePart(k.Outline, Rotation: k.Turn, Fill: k.Bright)])),
        Color = Rgba.White with { A = 0 },
        SortingOrder = order,
    };

    /// <summary>A round wound as wide as the piece is thick: dark blood, a wet centre and a bone-white core; hidden.</summary>
    public static SpriteRenderer Stump(float radius, EffectInk ink, Rgba wet, Rgba bone, int order) => new()
    {
        Shape = Stumps.GetOrAdd(new StumpKey(radius, ink.Fresh, ink.Smoke, wet, bone), static k => new CompositeShape(
        [
            new ShapePart(new CircleShape(k.Radius), Fill: k.Fresh, Outline: k.Smoke),
            new ShapePart(new CircleShape(k.Radius * 0.62f), new Vector2(k.Radius * 0.12f, k.Radius * 0.1f), Fill: k.Wet, Outline: Rgba.Transparent, OrderBias: 1),
            new ShapePart(new CircleShape(k.Radius * 0.2f), new Vector2(-k.Radius * 0.15f, -k.Radius * 0.1f), Fill: k.Bone, Outline: Rgba.Transparent, OrderBias: 2),
        ])),
        OutlineWidth = 2,
        SortingOrder = order,
        Enabled = false,
    };

    // Shapes are values that no one changes, and every archer's pieces ask for the same few: one of each is
    // made, not one a piece.
    private static readonly ConcurrentDictionary<FlashKey, CompositeShape> Flashes = new();
    private static readonly ConcurrentDictionary<StumpKey, CompositeShape> Stumps = new();

    private readonly record struct FlashKey(Shape Outline, float Turn, Rgba Bright);

    private readonly record struct StumpKey(float Radius, Rgba Fresh, Rgba Smoke, Rgba Wet, Rgba Bone);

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
