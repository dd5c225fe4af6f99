/*
 * Holds a polygon outline that is checked when assigned and turned into a body-frame shape only
 * when BuildShapes runs, so every outline reaching the library has passed Validate or is the
 * default triangle.
 */
using System.Numerics;
using AeVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Ragbow.Platform;

/// <summary>A convex polygon of 3 to 8 points in the object's local frame, either winding.</summary>
public sealed class PolygonCollider : Collider
{
    public const int MaxPoints = 8;

    private Vector2[] points = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            // Copying first keeps later edits to the caller's list out of the collider, and a
            // throw from Validate leaves the old points in place.
            var copy = new Vector2[value.Count];
            for (var i = 0; i < copy.Length; i++) copy[i] = value[i];
            Validate(copy);
            points = copy;
            ShapeChanged();
        }
    }

    internal override void BuildShapes(in ShapeFrame frame)
    {
        var vertices = new AeVertices(points.Length);
        // Offset is added before mapping, so the object's scale stretches it too.
        foreach (var p in points) vertices.Add(frame.Map(p + Offset).ToAether());
        AddPolygon(frame, vertices);
    }

    private static void Validate(Vector2[] p)
    {
        if (p.Length < 3 || p.Length > MaxPoints)
            throw new ArgumentException($"A polygon has 3 to {MaxPoints} points, not {p.Length}.", nameof(p));
        // Sign of the first real turn, which later turns must match; either winding passes.
        var sign = 0;
        var area = 0f;
        for (var i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var b = p[(i + 1) % p.Length];
            var c = p[(i + 2) % p.Length];
            var cross = (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X);
            // Sums to twice the signed area: 1 for the default triangle, whose area is 0.5.
            area += a.X * b.Y - b.X * a.Y;
            // Nearly straight corners have no reliable sign, so collinear points are allowed.
            if (MathF.Abs(cross) < 1e-7f) continue;
            var s = Math.Sign(cross);
            if (sign == 0) sign = s;
            else if (s != sign) throw new ArgumentException("A polygon collider must be convex.", nameof(p));
        }
        if (MathF.Abs(area) < 1e-6f) throw new ArgumentException("A polygon collider must enclose an area.", nameof(p));
    }
}
