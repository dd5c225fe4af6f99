using System.Numerics;

namespace Ragbow.Platform;

/// <summary>A box with a half circle at each end; the library has no capsule, so it is built of three shapes.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 size = new(0.5f, 1);
    private CapsuleDirection direction = CapsuleDirection.Vertical;

    /// <summary>Full width and height, round ends included.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            if (!(value.X > 0) || !(value.Y > 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule has a positive width and height.");
            size = value;
            ShapeChanged();
        }
    }

    /// <summary>The axis the round ends lie on.</summary>
    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame)
    {
        var vertical = direction == CapsuleDirection.Vertical;
        var across = vertical ? size.X : size.Y;
        var along = vertical ? size.Y : size.X;
        var radius = across / 2;
        var straight = along - across;
        if (straight <= 1e-4f)
        {
            // Shorter than it is wide: all round.
            AddCircle(frame, Offset, radius);
            return;
        }
        var axis = vertical ? Vector2.UnitY : Vector2.UnitX;
        AddBox(frame, Offset, vertical ? new Vector2(across, straight) : new Vector2(straight, across));
        // Half of each end circle lies inside the box: half density keeps the mass that of the capsule.
        AddCircle(frame, Offset + axis * (straight / 2), radius, 0.5f);
        AddCircle(frame, Offset - axis * (straight / 2), radius, 0.5f);
    }
}
