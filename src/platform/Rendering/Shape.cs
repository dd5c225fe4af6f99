using System.Numerics;

namespace Ragbow.Platform;

/// <summary>Local geometry a sprite renderer draws, in world units around its object.</summary>
public abstract record Shape
{
    /// <summary>Adds this shape's items at the given world pose.</summary>
    internal abstract void Emit(DrawList list, in ShapeContext context);
}

/// <summary>Where and how one shape is drawn this frame, and how its object is scaled.</summary>
internal readonly record struct ShapeContext(DrawPose Pose, Vector2 Scale, Paint Paint)
{
    public ShapeContext Child(Vector2 offset, float rotation, Rgba? fill, Rgba? outline, int orderBias)
    {
        var r = Degrees.ToRadians(Pose.Rotation);
        var (sin, cos) = MathF.SinCos(r);
        var s = offset * Scale;
        var p = Pose.Position + new Vector2(s.X * cos - s.Y * sin, s.X * sin + s.Y * cos);
        var own = Paint.Fill;
        return this with
        {
            Pose = Pose with { Position = p, Rotation = Pose.Rotation + rotation, Order = Pose.Order + orderBias },
            Paint = Paint with { Fill = fill.HasValue ? fill.Value.Tint(TintOf(own)) : own, Outline = outline ?? Paint.Outline },
        };
    }

    // A composite's part colours are its own; the renderer's alpha still fades them.
    private static Rgba TintOf(Rgba fill) => new(255, 255, 255, fill.A);
}

public sealed record RectShape(float Width, float Height, float CornerRadius = 0) : Shape
{
    internal override void Emit(DrawList list, in ShapeContext c)
    {
        var corner = CornerRadius * MathF.Min(MathF.Abs(c.Scale.X), MathF.Abs(c.Scale.Y));
        list.Add(DrawItem.Rect(c.Pose, new Vector2(Width, Height) * Abs(c.Scale), corner, c.Paint));
    }

    internal static Vector2 Abs(Vector2 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y));
}

/// <summary>A circle, or an ellipse when the object is scaled unevenly.</summary>
public sealed record CircleShape(float Radius) : Shape
{
    internal override void Emit(DrawList list, in ShapeContext c)
    {
        list.Add(DrawItem.Circle(c.Pose, new Vector2(Radius, Radius) * RectShape.Abs(c.Scale), c.Paint));
    }
}

public sealed record CapsuleShape(float Length, float Thickness) : Shape
{
    internal override void Emit(DrawList list, in ShapeContext c)
    {
        list.Add(DrawItem.Capsule(c.Pose, Length * MathF.Abs(c.Scale.X), Thickness * MathF.Abs(c.Scale.Y), c.Paint));
    }
}

public sealed record PolygonShape(Vector2[] Points) : Shape
{
    internal override void Emit(DrawList list, in ShapeContext c)
    {
        list.Add(DrawItem.Polygon(c.Pose, Points, c.Scale, c.Paint));
    }
}

public sealed record LineShape(Vector2[] Points, float Thickness) : Shape
{
    internal override void Emit(DrawList list, in ShapeContext c)
    {
        list.Add(DrawItem.Line(c.Pose, Points, c.Scale, Thickness * MathF.Abs(c.Scale.Y), c.Paint));
    }
}

public sealed record ArcShape(float Radius, float Thickness, float StartAngle, float EndAngle) : Shape
{
    internal override void Emit(DrawList list, in ShapeContext c)
    {
        var scale = MathF.Abs(c.Scale.X);
        list.Add(DrawItem.Arc(c.Pose, Radius * scale, Thickness * scale, StartAngle, EndAngle, c.Paint));
    }
}

/// <summary>A box whose colour runs from <paramref name="Top"/> to <paramref name="Bottom"/>.</summary>
public sealed record GradientShape(float Width, float Height, Rgba Top, Rgba Bottom) : Shape
{
    internal override void Emit(DrawList list, in ShapeContext c)
    {
        list.Add(DrawItem.Gradient(c.Pose, new Vector2(Width, Height) * RectShape.Abs(c.Scale), Top, Bottom, c.Paint.Outline, c.Paint.OutlineWidth));
    }
}

/// <summary>One part of a composite, with its own place, turn and colours.</summary>
public sealed record ShapePart(Shape Shape, Vector2 Offset = default, float Rotation = 0, Rgba? Fill = null, Rgba? Outline = null, int OrderBias = 0);

public sealed record CompositeShape(IReadOnlyList<ShapePart> Parts) : Shape
{
    internal override void Emit(DrawList list, in ShapeContext c)
    {
        // By index: a foreach over the interface would allocate an enumerator every frame.
        for (var i = 0; i < Parts.Count; i++)
        {
            var part = Parts[i];
            part.Shape.Emit(list, c.Child(part.Offset, part.Rotation, part.Fill, part.Outline, part.OrderBias));
        }
    }
}
