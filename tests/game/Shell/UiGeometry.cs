/*
 * Geometry helpers for layout checks: two rectangle tests, and the points that bound a drawn item
 * once it is placed and rotated.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

internal static class UiGeometry
{
    /// <summary>
    /// Strict comparisons, so rectangles that merely share an edge do not overlap.
    /// </summary>
    public static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Inclusive comparisons, so a rectangle is inside itself.
    /// </summary>
    public static bool Inside(UiRect inner, UiRect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>Points that bound an item: its corners, or its circle's extremes, outline aside.</summary>
    public static IEnumerable<Vector2> Extent(DrawItem i)
    {
        var (sin, cos) = MathF.SinCos(i.Rotation * MathF.PI / 180);
        // Rotates about the item's own origin first and then moves to its position.
        Vector2 At(Vector2 local) => i.Position + new Vector2(local.X * cos - local.Y * sin, local.X * sin + local.Y * cos);
        switch (i.Kind)
        {
            case DrawKind.Circle:
                return [i.Position - i.Radii, i.Position + i.Radii];
            case DrawKind.Arc:
                // Bounds the full circle whatever part of it the arc covers, plus half the stroke.
                return [i.Position - new Vector2(i.Radius + i.Thickness / 2), i.Position + new Vector2(i.Radius + i.Thickness / 2)];
            case DrawKind.Polygon:
            case DrawKind.Line:
                var pad = i.Kind == DrawKind.Line ? i.Thickness / 2 : 0;
                return i.Points!.SelectMany(p => new[] { At(p * i.PointScale) - new Vector2(pad), At(p * i.PointScale) + new Vector2(pad) });
            default:
                var h = i.Size / 2;
                return [At(new(-h.X, -h.Y)), At(new(h.X, -h.Y)), At(new(h.X, h.Y)), At(new(-h.X, h.Y))];
        }
    }
}
