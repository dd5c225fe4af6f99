using System.Numerics;

namespace Ragbow.Platform;

public enum DrawKind
{
    Rect,
    Circle,
    Capsule,
    Polygon,
    Line,
    Arc,
    Gradient,
    Text,
}

/// <summary>Where an item lands: its place and turn (degrees), its sorting order, and world or screen.</summary>
public readonly record struct DrawPose(Vector2 Position, float Rotation = 0, int Order = 0, bool Screen = false);

/// <summary>An item's fill and its outline, <see cref="OutlineWidth"/> reference pixels wide (0: none).</summary>
public readonly record struct Paint(Rgba Fill, Rgba Outline = default, float OutlineWidth = 0);

/// <summary>
/// One shape of a frame, made by the factory of its kind; every member means one thing whatever the
/// kind, and kinds leave the members of others at their defaults. World items are in world units (y up)
/// and drawn through the camera; screen items are in reference pixels (origin bottom left, y up).
/// Outline widths are always in pixels. A value type, so a frame's list is filled without allocating.
/// </summary>
public readonly record struct DrawItem
{
    public DrawKind Kind { get; private init; }
    public bool Screen { get; private init; }
    public int Order { get; private init; }
    public Vector2 Position { get; private init; }
    public float Rotation { get; private init; }
    public Rgba Fill { get; private init; }
    public Rgba Outline { get; private init; }
    public float OutlineWidth { get; private init; }

    /// <summary>Rect, gradient, capsule: the full extent along local x and y.</summary>
    public Vector2 Size { get; private init; }

    /// <summary>Rect: the radius its corners are rounded by.</summary>
    public float CornerRadius { get; private init; }

    /// <summary>Circle: its radii along local x and y (an ellipse when they differ).</summary>
    public Vector2 Radii { get; private init; }

    /// <summary>Arc: the radius of the ring's middle line.</summary>
    public float Radius { get; private init; }

    /// <summary>Line, arc: the width of the stroke.</summary>
    public float Thickness { get; private init; }

    /// <summary>Arc: where the ring starts and ends, degrees counter-clockwise from local x.</summary>
    public float StartAngle { get; private init; }

    public float EndAngle { get; private init; }

    /// <summary>Polygon, line: the local points, counter-clockwise for a polygon.</summary>
    public Vector2[]? Points { get; private init; }

    /// <summary>Polygon, line: the scale the points are stretched by.</summary>
    public Vector2 PointScale { get; private init; }

    /// <summary>Gradient: the colour at its bottom edge; <see cref="Fill"/> is the colour at its top.</summary>
    public Rgba FillBottom { get; private init; }

    /// <summary>Text: the line, at <see cref="Position"/> on its middle height.</summary>
    public string? Text { get; private init; }

    public float FontSize { get; private init; }

    /// <summary>Text: which end of the line, or its centre, sits at <see cref="Position"/>.</summary>
    public TextAlignment Alignment { get; private init; }

    public bool Bold { get; private init; }

    /// <summary>A box centred on the pose, corners rounded by <paramref name="cornerRadius"/>.</summary>
    public static DrawItem Rect(in DrawPose at, Vector2 size, float cornerRadius, in Paint paint) =>
        new(DrawKind.Rect, in at, in paint) { Size = size, CornerRadius = cornerRadius };

    public static DrawItem Circle(in DrawPose at, Vector2 radii, in Paint paint) =>
        new(DrawKind.Circle, in at, in paint) { Radii = radii };

    /// <summary>A stadium along local x: <paramref name="length"/> long overall, <paramref name="thickness"/> thick.</summary>
    public static DrawItem Capsule(in DrawPose at, float length, float thickness, in Paint paint) =>
        new(DrawKind.Capsule, in at, in paint) { Size = new Vector2(length, thickness) };

    /// <summary>A convex or star-shaped polygon around the pose.</summary>
    public static DrawItem Polygon(in DrawPose at, Vector2[] points, Vector2 scale, in Paint paint) =>
        new(DrawKind.Polygon, in at, in paint) { Points = points, PointScale = scale };

    /// <summary>A thick line through the points, with round ends and joins.</summary>
    public static DrawItem Line(in DrawPose at, Vector2[] points, Vector2 scale, float thickness, in Paint paint) =>
        new(DrawKind.Line, in at, in paint) { Points = points, PointScale = scale, Thickness = thickness };

    /// <summary>A ring segment around the pose.</summary>
    public static DrawItem Arc(in DrawPose at, float radius, float thickness, float startAngle, float endAngle, in Paint paint) =>
        new(DrawKind.Arc, in at, in paint) { Radius = radius, Thickness = thickness, StartAngle = startAngle, EndAngle = endAngle };

    /// <summary>A box whose colour runs from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static DrawItem Gradient(in DrawPose at, Vector2 size, Rgba top, Rgba bottom, Rgba outline, float outlineWidth) =>
        new(DrawKind.Gradient, in at, new Paint(top, outline, outlineWidth)) { Size = size, FillBottom = bottom };

    /// <summary>A line of text in the paint's fill, ringed by its outline.</summary>
    public static DrawItem Label(in DrawPose at, string text, float fontSize, TextAlignment alignment, bool bold, in Paint paint) =>
        new(DrawKind.Text, in at, in paint) { Text = text, FontSize = fontSize, Alignment = alignment, Bold = bold };

    private DrawItem(DrawKind kind, in DrawPose at, in Paint paint)
    {
        Kind = kind;
        Screen = at.Screen;
        Order = at.Order;
        Position = at.Position;
        Rotation = at.Rotation;
        Fill = paint.Fill;
        Outline = paint.Outline;
        OutlineWidth = paint.OutlineWidth;
    }
}
