/*
 * Builds one circle centred on the inherited offset; a valid new radius marks the shape stale
 * through the base class.
 */
namespace Ragbow.Platform;

public sealed class CircleCollider : Collider
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            // Negated so that NaN is refused too.
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A radius is positive.");
            radius = value;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame) => AddCircle(frame, Offset, radius);
}
