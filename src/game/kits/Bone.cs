using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// One row of a ragdoll's bone table: a piece at <paramref name="At"/> in its holder's frame, the collider
/// <paramref name="Shape"/> and the <paramref name="Mass"/> of its body. Names are unique in a table:
/// hinges and holders refer to them.
/// </summary>
public sealed record Bone(string Name, Vector2 At, BoneShape Shape, float Mass)
{
    /// <summary>The bone it hangs from, where and how far it turns; none for the bone the others hang from.</summary>
    public BoneHinge? Hinge { get; init; }

    /// <summary>A child of the ragdoll's root that carries the piece (made before it); the root itself when null.</summary>
    public string? Holder { get; init; }

    public float Rotation { get; init; }

    public int Order { get; init; }

    /// <summary>Draws the collider's own outline in this colour when no <see cref="Look"/> is given.</summary>
    public Rgba? Fill { get; init; }

    public Shape? Look { get; init; }

    /// <summary>Instead of the style's friction.</summary>
    public float? Friction { get; init; }
}

/// <summary>A hinge to bone <paramref name="To"/> at <paramref name="Anchor"/> (in the piece's frame), limited to the angles given.</summary>
public sealed record BoneHinge(string To, Vector2 Anchor, float Lower, float Upper);

/// <summary>A bone's collider: a capsule of full size along one axis, or a circle.</summary>
public sealed record BoneShape(Vector2 Size, CapsuleDirection Direction, bool Round)
{
    /// <summary>Upright: <paramref name="width"/> across, <paramref name="length"/> long, round ends included.</summary>
    public static BoneShape Capsule(float width, float length) => new(new Vector2(width, length), CapsuleDirection.Vertical, Round: false);

    /// <summary>Lying along x: <paramref name="length"/> long, <paramref name="thickness"/> across.</summary>
    public static BoneShape Bar(float length, float thickness) => new(new Vector2(length, thickness), CapsuleDirection.Horizontal, Round: false);

    public static BoneShape Circle(float radius) => new(new Vector2(radius, radius), CapsuleDirection.Vertical, Round: true);

    internal Collider NewCollider()
    {
        if (Round) return new CircleCollider { Radius = Size.X };
        return Direction == CapsuleDirection.Vertical
            ? new CapsuleCollider { Size = Size }
            : new CapsuleCollider { Size = Size, Direction = Direction };
    }

    /// <summary>The collider's own outline, filled.</summary>
    internal CompositeShape Drawn(Rgba fill, Rgba? outline)
    {
        if (Round) return new([new ShapePart(new CircleShape(Size.X), Fill: fill, Outline: outline)]);
        var upright = Direction == CapsuleDirection.Vertical;
        var shape = upright ? new CapsuleShape(Size.Y, Size.X) : new CapsuleShape(Size.X, Size.Y);
        return new([new ShapePart(shape, Rotation: upright ? 90 : 0, Fill: fill, Outline: outline)]);
    }
}
