/*
 * Turns each item of a draw list into triangles or text for Raylib, in list order, so later items
 * cover earlier ones. Draw sets the clip, camera and blend state, and DrawItem places each item
 * and picks its shape method. Most shapes are built by ShapeGeometry into the shared outline or
 * strip, then go through Fan, Stroke or Strip, which flip y and submit. Those buffers are reused
 * from shape to shape, so each must be refilled before use and nothing may hold on to them.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Draws a frame's draw list into the letterboxed picture. Geometry is built in reference pixels with
/// y up and flipped to Raylib's y down only at the call, so every shape turns the way the game means.
/// </summary>
internal sealed unsafe class DrawListRenderer
{
    private readonly FontBook fonts;
    /// <summary>
    /// Holds one shape at a time. Outline.Place moves its points for good, so a shape must be
    /// rebuilt before it can be placed again.
    /// </summary>
    private readonly Outline outline = new();
    private readonly List<Vector2> strip = new();
    private readonly List<Vector2> local = new();
    private Vector2[] scratch = new Vector2[1024];
    private Rgba[] colourScratch = new Rgba[256];
    /// <summary>
    /// Window pixels per reference pixel, set from the letterbox on each Draw; curves take their
    /// segment count from it.
    /// </summary>
    private float detail = 1f;

    public DrawListRenderer(FontBook fonts) => this.fonts = fonts;

    public static Color Bars { get; } = new(8, 10, 16, 255);

    public void Draw(DrawList list, Letterbox box)
    {
        var view = list.Camera;
        if (box.IsEmpty)
        {
            Raylib.ClearBackground(Bars);
            return;
        }
        // Clearing to the picture's colour and painting the thin bars spares the software renderer a
        // whole multisampled layer a frame.
        Raylib.ClearBackground(ToColor(view.Background));
        // Bars are measured in window pixels, so they come before the scissor and the camera,
        // which would clip and scale them.
        DrawBars(box);
        detail = box.Scale;
        Raylib.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        // Maps reference pixels to the window: with scale 0.5 and the box at (0, 60), the point
        // (960, 540) lands at (480, 330).
        Raylib.BeginMode2D(new Camera2D(new Vector2(box.X, box.Y), Vector2.Zero, 0f, box.Scale));
        // Opaque runs skip blending: the software renderer then writes samples without reading them back.
        // Multisampling still smooths their edges.
        var blending = true;
        foreach (ref readonly var item in list.Items)
        {
            var opaque = IsOpaque(in item);
            // True when the blend state is the wrong one for this item. The batch is flushed
            // first, because shapes already queued would otherwise be drawn with the new state.
            if (opaque == blending)
            {
                Rlgl.DrawRenderBatchActive();
                if (opaque) Rlgl.DisableColorBlend(); else Rlgl.EnableColorBlend();
                blending = !opaque;
            }
            DrawItem(in item, in view);
        }
        // Blending is switched back on so that whatever is drawn after the list does not inherit
        // the opaque state.
        if (!blending)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        Raylib.EndMode2D();
        Raylib.EndScissorMode();
    }

    /// <summary>
    /// Text never counts, since its glyph edges are partly transparent. An outline of alpha 0 does
    /// no harm because it is not drawn, while a gradient needs both its colours solid.
    /// </summary>
    private static bool IsOpaque(in DrawItem item) =>
        item.Kind != DrawKind.Text && item.Fill.A == 255 && (item.Kind != DrawKind.Gradient || item.FillBottom.A == 255)
        && (item.OutlineWidth <= 0 || item.Outline.A is 0 or 255);

    private static void DrawBars(Letterbox box)
    {
        // The right and bottom bars take what is left of the window, so an odd pixel is covered
        // too: at 1921 × 1080 the box starts at x 0, is 1920 wide, and the right bar is one pixel.
        var right = box.X + box.Width;
        var bottom = box.Y + box.Height;
        var w = Raylib.GetRenderWidth();
        var h = Raylib.GetRenderHeight();
        if (box.X > 0) Raylib.DrawRectangle(0, 0, box.X, h, Bars);
        if (right < w) Raylib.DrawRectangle(right, 0, w - right, h, Bars);
        if (box.Y > 0) Raylib.DrawRectangle(0, 0, w, box.Y, Bars);
        if (bottom < h) Raylib.DrawRectangle(0, bottom, w, h - bottom, Bars);
    }

    private void DrawItem(in DrawItem item, in CameraView view)
    {
        // A gradient is exempt because Fill is only its top colour; FillBottom may still show.
        if (item.Fill.A == 0 && (item.Outline.A == 0 || item.OutlineWidth <= 0) && item.Kind != DrawKind.Gradient) return;
        var at = Placement.Of(in item, in view);
        switch (item.Kind)
        {
            case DrawKind.Rect:
                // Sizes are multiplied by the placement's scale but OutlineWidth is not: it is in
                // reference pixels for world items too.
                ShapeGeometry.RoundedRect(outline, item.Size.X * at.Scale / 2f, item.Size.Y * at.Scale / 2f, item.CornerRadius * at.Scale, detail, item.OutlineWidth);
                FilledOutline(in item, at);
                break;
            case DrawKind.Circle:
                ShapeGeometry.Ellipse(outline, item.Radii.X * at.Scale, item.Radii.Y * at.Scale, detail);
                FilledOutline(in item, at);
                break;
            case DrawKind.Capsule:
                ShapeGeometry.Capsule(outline, item.Size.X * at.Scale, item.Size.Y * at.Scale, detail);
                FilledOutline(in item, at);
                break;
            case DrawKind.Polygon:
                DrawPolygon(in item, at);
                break;
            case DrawKind.Line:
                DrawLine(in item, at);
                break;
            case DrawKind.Arc:
                DrawArc(in item, at);
                break;
            case DrawKind.Gradient:
                DrawGradient(in item, at);
                break;
            case DrawKind.Text:
                DrawText(in item, at);
                break;
        }
    }

    private void FilledOutline(in DrawItem item, Placement at, Vector2? hub = null)
    {
        if (outline.Count < 2) return;
        outline.Place(at.Origin, at.Radians);
        // The hub is given around the shape's own origin, so it needs the same turn and move as
        // the outline's points.
        Vector2? placedHub = hub is { } h ? at.Origin + Outline.Turn(h, MathF.Sin(at.Radians), MathF.Cos(at.Radians)) : null;
        if (item.Fill.A > 0) Fan(placedHub, outline.Points, item.Fill);
        if (item.Outline.A > 0 && item.OutlineWidth > 0) Stroke(item.OutlineWidth, item.Outline);
    }

    private void DrawPolygon(in DrawItem item, Placement at)
    {
        if (item.Points is not { Length: >= 3 } points) return;
        local.Clear();
        foreach (var p in points) local.Add(p * item.PointScale * at.Scale);
        var span = CollectionsMarshal.AsSpan(local);
        // A concave shape fanned from one of its corners could spill outside its edge, so the fan
        // starts from a centre point instead.
        var centre = ShapeGeometry.FanCentre(span, Vector2.Zero);
        ShapeGeometry.Polygon(outline, span, detail, item.OutlineWidth);
        FilledOutline(in item, at, centre);
    }

    private void DrawLine(in DrawItem item, Placement at)
    {
        if (item.Points is not { Length: >= 1 } points) return;
        local.Clear();
        // Apply scales, turns and moves, so the points are final here and only the thickness still
        // needs scaling.
        foreach (var p in points) local.Add(at.Apply(p * item.PointScale));
        var thickness = item.Thickness * at.Scale;
        // The outline is a wider line underneath: thickness 10 with outline 2 is drawn 14 wide,
        // leaving 2 showing on each side.
        if (item.Outline.A > 0 && item.OutlineWidth > 0) Polyline(thickness + 2f * item.OutlineWidth, item.Outline);
        if (item.Fill.A > 0) Polyline(thickness, item.Fill);
    }

    // Quads along the segments and a disc at every point: round caps and round joins.
    private void Polyline(float thickness, Rgba colour)
    {
        if (thickness <= 0) return;
        var r = thickness / 2f;
        for (var i = 0; i + 1 < local.Count; i++)
        {
            var a = local[i];
            var b = local[i + 1];
            var d = b - a;
            // Normalizing a zero-length segment would give NaN. The discs below still cover its
            // ends, so a line of a single point shows as a dot.
            if (d.LengthSquared() < 1e-8f) continue;
            var n = Vector2.Normalize(new Vector2(-d.Y, d.X)) * r;
            strip.Clear();
            // The left side of the direction of travel comes first, matching Stroke's inner edge
            // on a counter-clockwise outline; the order sets the triangles' winding.
            strip.Add(a + n);
            strip.Add(a - n);
            strip.Add(b + n);
            strip.Add(b - n);
            Strip(strip, colour);
        }
        foreach (var p in local)
        {
            ShapeGeometry.Ellipse(outline, r, r, detail);
            outline.Place(p, 0f);
            Fan(null, outline.Points, colour);
        }
    }

    private void DrawArc(in DrawItem item, Placement at)
    {
        var radius = item.Radius * at.Scale;
        var half = item.Thickness * at.Scale / 2f;
        var from = Degrees.ToRadians(item.StartAngle) + at.Radians;
        var to = Degrees.ToRadians(item.EndAngle) + at.Radians;
        if (radius <= 0 || half <= 0 || from == to) return;
        var w = item.OutlineWidth;
        if (item.Outline.A > 0 && w > 0)
        {
            var full = MathF.Abs(to - from) >= 2f * MathF.PI - 1e-4f;
            // Lengthens each end by w along the centre line, as an angle: radius 50 and w 2 give
            // 0.04 radians. The sign keeps this outward when the arc runs backwards, and a full
            // circle has no ends to grow.
            var grow = full ? 0f : MathF.Sign(to - from) * w / radius;
            ShapeGeometry.Ring(strip, at.Origin, radius - half - w, radius + half + w, from - grow, to + grow, detail);
            Strip(strip, item.Outline);
        }
        if (item.Fill.A == 0) return;
        ShapeGeometry.Ring(strip, at.Origin, radius - half, radius + half, from, to, detail);
        Strip(strip, item.Fill);
    }

    private void DrawGradient(in DrawItem item, Placement at)
    {
        var hh = item.Size.Y * at.Scale / 2f;
        ShapeGeometry.RoundedRect(outline, item.Size.X * at.Scale / 2f, hh, 0f, detail, item.OutlineWidth);
        if (outline.Count < 2 || hh <= 0) return;
        var top = item.Fill;
        var bottom = item.FillBottom;
        var (sin, cos) = MathF.SinCos(at.Radians);
        // Colour is linear in y, so any triangulation shades it exactly; a fan from the first corner
        // keeps a full-screen sky to two triangles.
        var count = 0;
        var ring = Scratch(outline.Count);
        var colours = ColourScratch(outline.Count);
        // The points are still unplaced, so p.Y is the height within the box and the colours turn
        // with it.
        foreach (var p in outline.Points)
        {
            var q = Down(at.Origin + Outline.Turn(p, sin, cos));
            // Sharp corners repeat their point for the outline's normals; dropping repeats leaves
            // four points.
            if (count > 0 && Vector2.DistanceSquared(ring[count - 1], q) < 1e-4f) continue;
            ring[count] = q;
            // The fraction runs from 0 at the bottom edge to 1 at the top: with hh 50, a p.Y of
            // -50, 0 and 50 gives 0, 0.5 and 1. The hh check above keeps the division valid.
            colours[count++] = bottom.Lerp(top, (p.Y + hh) / (2f * hh));
        }
        Rlgl.SetTexture(Raylib.GetShapesTexture().Id);
        Rlgl.Begin(DrawMode.Triangles);
        for (var i = 1; i + 1 < count; i++)
        {
            Vertex(ring[0], colours[0]);
            Vertex(ring[i], colours[i]);
            Vertex(ring[i + 1], colours[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        if (item.Outline.A > 0 && item.OutlineWidth > 0)
        {
            // Placed only now, since the fill needed the local heights.
            outline.Place(at.Origin, at.Radians);
            Stroke(item.OutlineWidth, item.Outline);
        }
    }

    private static void Vertex(Vector2 p, Rgba c)
    {
        // Rlgl gives a vertex the colour current when it is added, so the colour must be set
        // first.
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>The line in its face, its anchor where the item is, ringed by the item's outline.</summary>
    private void DrawText(in DrawItem item, Placement at)
    {
        if (string.IsNullOrEmpty(item.Text) || item.FontSize <= 0 || item.Fill.A == 0) return;
        var font = fonts.For(item.Bold);
        var size = item.FontSize;
        var spacing = FontBook.Spacing(size);
        var origin = TextAnchor.Origin(item.Alignment, Raylib.MeasureTextEx(font, item.Text, size, spacing));
        var position = Down(at.Origin);
        // Positive angles turn counter-clockwise with y up but clockwise in Raylib, hence the
        // sign.
        var degrees = -item.Rotation;

        var width = item.OutlineWidth;
        if (width > 0 && item.Outline.A > 0)
        {
            var c = ToColor(item.Outline);
            // The outline is the text itself repeated around a circle of radius width: every 45
            // degrees up to width 2, every 30 beyond, where gaps would show sooner.
            var steps = width <= 2f ? 8 : 12;
            for (var i = 0; i < steps; i++)
            {
                var (s, k) = MathF.SinCos(2f * MathF.PI * i / steps);
                Raylib.DrawTextPro(font, item.Text, position + new Vector2(k, s) * width, origin, degrees, size, spacing, c);
            }
        }
        Raylib.DrawTextPro(font, item.Text, position, origin, degrees, size, spacing, ToColor(item.Fill));
    }

    /// <summary>Fills the shape inside <paramref name="ring"/>: from <paramref name="hub"/> when given (star shapes),
    /// else from its own first point (convex shapes), which keeps long thin slivers out of big fills.</summary>
    private void Fan(Vector2? hub, List<Vector2> ring, Rgba colour)
    {
        // Two spare places: one for the hub, one for the closing point.
        var buffer = Scratch(ring.Count + 2);
        var n = 0;
        if (hub is { } h) buffer[n++] = Down(h);
        var first = n;
        foreach (var p in ring)
        {
            var q = Down(p);
            if (n > first && Vector2.DistanceSquared(buffer[n - 1], q) < 1e-4f) continue;
            buffer[n++] = q;
        }
        // A fan around a hub must return to its first edge point or its last wedge stays open: a
        // square takes 6 points for 4 triangles. Without a hub, 4 points make 2 triangles and
        // close by themselves.
        if (hub != null) buffer[n++] = buffer[first];
        if (n < 3) return;
        fixed (Vector2* p = buffer) Raylib.DrawTriangleFan(p, n, ToColor(colour));
    }

    /// <summary>
    /// Expects a placed outline with points in it, as the modulo fails on a count of zero; callers
    /// return early below two. The extra last step wraps to the first point and closes the band,
    /// which grows outward from the edge.
    /// </summary>
    private void Stroke(float width, Rgba colour)
    {
        strip.Clear();
        for (var i = 0; i <= outline.Count; i++)
        {
            var k = i % outline.Count;
            strip.Add(outline.Points[k]);
            strip.Add(outline.Points[k] + outline.Normals[k] * width);
        }
        Strip(strip, colour);
    }

    private void Strip(List<Vector2> points, Rgba colour)
    {
        var n = points.Count;
        if (n < 3) return;
        var buffer = Scratch(n);
        for (var i = 0; i < n; i++) buffer[i] = Down(points[i]);
        fixed (Vector2* p = buffer) Raylib.DrawTriangleStrip(p, n, ToColor(colour));
    }

    private Rgba[] ColourScratch(int n)
    {
        if (colourScratch.Length < n) colourScratch = new Rgba[Math.Max(n, colourScratch.Length * 2)];
        return colourScratch;
    }

    /// <summary>
    /// The array may be longer than n and holds old data, so callers keep their own count. Growing
    /// copies nothing, and the next call may hand out the same array, so finish with one result
    /// before asking again.
    /// </summary>
    private Vector2[] Scratch(int n)
    {
        if (scratch.Length < n) scratch = new Vector2[Math.Max(n, scratch.Length * 2)];
        return scratch;
    }

    /// <summary>
    /// Applied once per point, just before submission; a second flip would undo the first.
    /// </summary>
    private static Vector2 Down(Vector2 p) => new(p.X, Camera.ReferenceHeight - p.Y);

    public static Color ToColor(Rgba c) => new(c.R, c.G, c.B, c.A);
}
