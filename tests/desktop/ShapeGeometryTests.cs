/*
 * Checks the outlines, strips and segment counts that ShapeGeometry makes for drawing shapes. Most
 * tests have it fill one outline and then compare the points and their outward normals with plain
 * geometry worked out here; the normals matter because an edge is widened by stepping along them.
 * Outlines are expected counter-clockwise with y up, whatever the winding of the input.
 */
using System.Numerics;

namespace Ragbow.Desktop.Tests;

public class ShapeGeometryTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no outline carries over between them.
    /// Within a test a further call replaces the old points, as the expected count of 0 after a
    /// second call shows.
    /// </summary>
    private readonly Outline outline = new();

    [Theory]
    [InlineData(100, 50, 0)]
    [InlineData(100, 50, 16)]
    [InlineData(100, 50, 80)]
    [InlineData(30, 30, 30)]
    public void A_rounded_box_keeps_to_its_size_and_its_normals_point_out(float w, float h, float radius)
    {
        ShapeGeometry.RoundedRect(outline, w / 2, h / 2, radius, 1f, 3f);
        // The radius is limited to half the shorter side: 80 on a 100 by 50 box becomes 25.
        var r = MathF.Min(radius, MathF.Min(w, h) / 2);
        Assert.Equal(w / 2, outline.Points.Max(p => p.X), 3);
        Assert.Equal(-h / 2, outline.Points.Min(p => p.Y), 3);
        foreach (var (p, n) in outline.Points.Zip(outline.Normals))
        {
            Assert.Equal(1f, n.Length(), 3);
            // Stepping along the normal by the outline width lands exactly that far outside the box.
            Assert.Equal(3f, DistanceOutside(p + n * 3f, w, h, r), 2);
            Assert.Equal(0f, DistanceOutside(p, w, h, r), 2);
        }
        Assert.True(ShapeGeometry.SignedArea(outline.Points.ToArray()) > 0, "counter-clockwise, y up");
    }

    private static float DistanceOutside(Vector2 q, float w, float h, float r)
    {
        // Measures from the box shrunk by r on each side, then takes r off. For 100 by 50 with r
        // 16, the point (53, 0) is 53 - 34 = 19 from the inner box, so 3 outside. Within the inner
        // box the result is -r at any depth, so it is exact only from there outward.
        var d = Vector2.Max(new Vector2(MathF.Abs(q.X) - (w / 2 - r), MathF.Abs(q.Y) - (h / 2 - r)), Vector2.Zero);
        return d.Length() - r;
    }

    [Fact]
    public void An_ellipse_reaches_both_radii_with_normals_across_its_edge()
    {
        ShapeGeometry.Ellipse(outline, 80, 20, 1f);
        Assert.Equal(80, outline.Points.Max(p => p.X), 2);
        Assert.Equal(20, outline.Points.Max(p => p.Y), 2);
        Assert.Equal(-80, outline.Points.Min(p => p.X), 2);
        for (var i = 0; i < outline.Count; i++)
        {
            // The tangent is taken between the two neighbours, with indices wrapping at the ends.
            // A dot product under 0.05 keeps the normal within about 3 degrees of square to it.
            var tangent = outline.Points[(i + 1) % outline.Count] - outline.Points[(i + outline.Count - 1) % outline.Count];
            Assert.True(MathF.Abs(Vector2.Dot(Vector2.Normalize(tangent), outline.Normals[i])) < 0.05f);
            Assert.True(Vector2.Dot(outline.Points[i], outline.Normals[i]) > 0);
        }
    }

    [Theory]
    [InlineData(200, 40, 100, 20)]
    [InlineData(20, 40, 20, 20)]
    public void A_capsule_is_its_length_overall_and_never_shorter_than_round(float length, float thickness, float halfX, float halfY)
    {
        ShapeGeometry.Capsule(outline, length, thickness, 1f);
        // A length of 20 with a thickness of 40 is raised to 40, a circle with a half-width of 20.
        Assert.Equal(halfX, outline.Points.Max(p => p.X), 2);
        Assert.Equal(-halfX, outline.Points.Min(p => p.X), 2);
        Assert.Equal(halfY, outline.Points.Max(p => p.Y), 2);
    }

    private static Vector2[] Star()
    {
        var star = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            // Corners go counter-clockwise from the top in steps of 36 degrees, alternating radius
            // 100 and 40, which makes every second corner a concave one.
            var (s, c) = MathF.SinCos(MathF.PI / 2 + i * MathF.PI / 5);
            star[i] = (i % 2 == 0 ? 100f : 40f) * new Vector2(c, s);
        }
        return star;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_polygon_outline_grows_outward_whichever_way_it_winds(bool clockwise)
    {
        var star = Star();
        if (clockwise) Array.Reverse(star);
        ShapeGeometry.Polygon(outline, star, 1f, 4f);
        foreach (var (p, n) in outline.Points.Zip(outline.Normals))
        {
            Assert.Contains(p, star);
            Assert.False(ShapeGeometry.Contains(star, p + n * 4f), $"{p} + {n} points inside");
        }
        // Distinct allows for a corner that is listed more than once.
        Assert.True(ShapeGeometry.SignedArea(outline.Points.Distinct().ToArray()) > 0);
    }

    [Fact]
    public void A_needle_notch_does_not_throw_a_spike()
    {
        // The notch is 2 wide and 190 deep. An exact mitre at its tip (0, -90) would be about 190
        // times the outline width, so the normal's length has to be capped, here at 3.
        Vector2[] notched = [new(-100, -100), new(100, -100), new(100, 100), new(1, 100), new(0, -90), new(-1, 100), new(-100, 100)];
        ShapeGeometry.Polygon(outline, notched, 1f, 4f);
        Assert.All(outline.Normals, n => Assert.True(n.Length() <= 3.0001f));
    }

    [Fact]
    public void Repeated_points_and_a_closing_copy_are_ignored()
    {
        // Three corners remain once the repeats are gone; the next call has only two, which
        // enclose nothing and give an empty outline.
        ShapeGeometry.Polygon(outline, [new(0, 0), new(0, 0), new(10, 0), new(0, 10), new(0, 0)], 1f, 0f);
        Assert.Equal(3, outline.Points.Distinct().Count());
        ShapeGeometry.Polygon(outline, [new(0, 0), new(10, 0), new(10, 0)], 1f, 0f);
        Assert.Equal(0, outline.Count);
    }

    [Fact]
    public void A_fan_starts_at_the_origin_when_it_is_inside_and_at_the_middle_otherwise()
    {
        Assert.Equal(Vector2.Zero, ShapeGeometry.FanCentre(Star(), Vector2.Zero));
        // The origin lies outside this square, so the centre falls back to (15, 5).
        Vector2[] offside = [new(10, 0), new(20, 0), new(20, 10), new(10, 10)];
        Assert.Equal(new Vector2(15, 5), ShapeGeometry.FanCentre(offside, Vector2.Zero));
    }

    [Fact]
    public void A_ring_runs_from_its_start_to_its_end_between_its_radii()
    {
        var strip = new List<Vector2>();
        // Points come in pairs, inner then outer: 5 + 90 = 95 and 5 + 110 = 115 at the start. The
        // last is the outer one a quarter turn on, compared with a tolerance because the cosine of
        // a float π/2 is not exactly zero.
        ShapeGeometry.Ring(strip, new Vector2(5, 5), 90, 110, 0, MathF.PI / 2, 1f);
        Assert.Equal(new Vector2(95, 5), strip[0]);
        Assert.Equal(new Vector2(115, 5), strip[1]);
        Assert.True(Vector2.Distance(new Vector2(5, 115), strip[^1]) < 1e-3f);
        for (var i = 0; i < strip.Count; i++)
            Assert.Equal(i % 2 == 0 ? 90 : 110, Vector2.Distance(new Vector2(5, 5), strip[i]), 2);
    }

    [Fact]
    public void Curves_get_more_segments_when_bigger_on_screen_and_always_at_least_one()
    {
        var small = ShapeGeometry.Segments(10, 2 * MathF.PI, 1f);
        Assert.True(ShapeGeometry.Segments(500, 2 * MathF.PI, 1f) > small);
        Assert.True(ShapeGeometry.Segments(10, 2 * MathF.PI, 4f) > small);
        Assert.True(small >= 12);
        // Even a radius of zero gives one segment.
        Assert.Equal(1, ShapeGeometry.Segments(0, 0.01f, 1f));
    }
}
