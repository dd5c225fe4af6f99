/*
 * Builds one box from its size and the inherited offset; a valid new size marks the shape stale
 * through the base class.
 */
using System.Numerics;

namespace Ragbow.Platform;

public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    /// <summary>Full width and height, in the object's local units.</summary>
    public Vector2 Size
    {
        get => size;
        set
        {
            // The negated comparisons also refuse NaN, which fails every comparison.
            if (!(value.X > 0) || !(value.Y > 0) || !float.IsFinite(value.X) || !float.IsFinite(value.Y))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box has a positive width and height.");
            size = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame) => AddBox(frame, Offset, size);
}
