using System.Numerics;

namespace Ragbow.Desktop;

/// <summary>The edges of the shapes the game draws, in reference pixels around the shape's own origin.</summary>
internal static class ShapeGeometry
{
    /// <summary>
    /// Segments for a curve of that radius and sweep, chosen so the chord error stays near a third of a
    /// window pixel; <paramref name="detail"/> is window pixels per reference pixel.
    /// </summary>
    public static int Segments(float radius, float sweepRadians, float detail)
    {
        var r = MathF.Max(radius * MathF.Max(detail, 0.1f), 0f);
        var full = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(r) * 4f), 12, 160);
        return Math.Max(1, (int)MathF.Ceiling(full * MathF.Abs(sweepRadians) / (2f * MathF.PI)));
    }

    /// <summary>A box of half sizes <paramref name="halfWidth"/> × <paramref name="halfHeight"/>, corners rounded by <paramref name="radius"/>.</summary>
    public static void RoundedRect(Outline into, float halfWidth, float halfHeight, float radius, float detail, float outlineWidth)
    {
        into.Clear();
        halfWidth = MathF.Max(halfWidth, 0f);
        halfHeight = MathF.Max(halfHeight, 0f);
        var r = Math.Clamp(radius, 0f, MathF.Min(halfWidth, halfHeight));
        // A sharp corner still gets an arc of normals, sized for the outline that bends around it.
        var segments = Segments(r + outlineWidth, MathF.PI / 2f, detail);
        Corner(into, new Vector2(halfWidth - r, halfHeight - r), r, 0f, segments);
        Corner(into, new Vector2(-halfWidth + r, halfHeight - r), r, MathF.PI / 2f, segments);
        Corner(into, new Vector2(-halfWidth + r, -halfHeight + r), r, MathF.PI, segments);
        Corner(into, new Vector2(halfWidth - r, -halfHeight + r), r, 1.5f * MathF.PI, segments);
    }

    private static void Corner(Outline into, Vector2 centre, float r, float from, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(from + MathF.PI / 2f * i / segments);
            var n = new Vector2(cos, sin);
            into.Add(centre + n * r, n);
        }
    }

    /// <summary>An ellipse of radii <paramref name="rx"/>, <paramref name="ry"/>.</summary>
    public static void Ellipse(Outline into, float rx, float ry, float detail)
    {
        into.Clear();
        rx = MathF.Max(rx, 1e-4f);
        ry = MathF.Max(ry, 1e-4f);
        // A multiple of four puts points on both axes, so the ellipse reaches its full radii.
        var segments = (Segments(MathF.Max(rx, ry), 2f * MathF.PI, detail) + 3) / 4 * 4;
        for (var i = 0; i < segments; i++)
        {
            var (sin, cos) = MathF.SinCos(2f * MathF.PI * i / segments);
            into.Add(new Vector2(rx * cos, ry * sin), Vector2.Normalize(new Vector2(cos / rx, sin / ry)));
        }
    }

    /// <summary>A stadium along x: <paramref name="length"/> long overall, <paramref name="thickness"/> thick.</summary>
    public static void Capsule(Outline into, float length, float thickness, float detail)
    {
        into.Clear();
        var r = MathF.Max(thickness, 0f) / 2f;
        var half = MathF.Max(0f, length / 2f - r);
        var segments = (Segments(r, MathF.PI, detail) + 1) / 2 * 2;
        Cap(into, new Vector2(half, 0), r, -MathF.PI / 2f, segments);
        Cap(into, new Vector2(-half, 0), r, MathF.PI / 2f, segments);
    }

    private static void Cap(Outline into, Vector2 centre, float r, float from, int segments)
    {
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(from + MathF.PI * i / segments);
            var n = new Vector2(cos, sin);
            into.Add(centre + n * r, n);
        }
    }

    /// <summary>
    /// A polygon in either winding. Convex corners get round outline joins, reflex corners mitred ones
    /// (capped so a needle-thin notch cannot throw a spike).
    /// </summary>
    public static void Polygon(Outline into, ReadOnlySpan<Vector2> points, float detail, float outlineWidth)
    {
        into.Clear();
        Span<Vector2> p = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
        var n = 0;
        foreach (var q in points)
            if (n == 0 || Vector2.DistanceSquared(p[n - 1], q) > 1e-8f) p[n++] = q;
        while (n > 1 && Vector2.DistanceSquared(p[0], p[n - 1]) <= 1e-8f) n--;
        if (n < 3) return;
        p = p[..n];
        if (SignedArea(p) < 0) p.Reverse();

        var joinSegments = Segments(outlineWidth, MathF.PI, detail);
        for (var i = 0; i < n; i++)
        {
            var prev = p[(i + n - 1) % n];
            var here = p[i];
            var next = p[(i + 1) % n];
            var nIn = EdgeNormal(prev, here);
            var nOut = EdgeNormal(here, next);
            var turn = Cross(here - prev, next - here);
            if (turn >= 0)
            {
                var a0 = MathF.Atan2(nIn.Y, nIn.X);
                var sweep = MathF.Atan2(Cross(nIn, nOut), Vector2.Dot(nIn, nOut));
                var steps = Math.Max(1, (int)MathF.Ceiling(joinSegments * sweep / MathF.PI));
                for (var s = 0; s <= steps; s++)
                {
                    var (sin, cos) = MathF.SinCos(a0 + sweep * s / steps);
                    into.Add(here, new Vector2(cos, sin));
                }
            }
            else
            {
                var miter = (nIn + nOut) / MathF.Max(1f + Vector2.Dot(nIn, nOut), 1e-3f);
                if (miter.Length() > 3f) miter = Vector2.Normalize(miter) * 3f;
                into.Add(here, miter);
            }
        }
    }

    /// <summary>Where a fan over the polygon should start: the origin when it lies inside, else the vertex mean.</summary>
    public static Vector2 FanCentre(ReadOnlySpan<Vector2> polygon, Vector2 origin)
    {
        if (Contains(polygon, origin)) return origin;
        var sum = Vector2.Zero;
        foreach (var q in polygon) sum += q;
        return polygon.Length == 0 ? origin : sum / polygon.Length;
    }

    public static bool Contains(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (int i = 0, j = polygon.Length - 1; i < polygon.Length; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }

    /// <summary>A ring segment as a triangle strip (inner, outer, inner, outer…) from <paramref name="from"/> to <paramref name="to"/> radians.</summary>
    public static void Ring(List<Vector2> strip, Vector2 centre, float inner, float outer, float from, float to, float detail)
    {
        strip.Clear();
        inner = MathF.Max(inner, 0f);
        outer = MathF.Max(outer, inner);
        var segments = Segments(outer, to - from, detail);
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(from + (to - from) * i / segments);
            var d = new Vector2(cos, sin);
            strip.Add(centre + d * inner);
            strip.Add(centre + d * outer);
        }
    }

    public static float SignedArea(ReadOnlySpan<Vector2> p)
    {
        var twice = 0f;
        for (int i = 0, j = p.Length - 1; i < p.Length; j = i++) twice += Cross(p[j], p[i]);
        return twice / 2f;
    }

    private static Vector2 EdgeNormal(Vector2 a, Vector2 b)
    {
        var e = Vector2.Normalize(b - a);
        return new Vector2(e.Y, -e.X);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
