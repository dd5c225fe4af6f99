using System.Numerics;

namespace Ragbow.Platform;

public enum DrawKind
{
    /// <summary>A box of <see cref="DrawItem.Size"/> centred on the position, corners rounded by Radius.</summary>
    Rect,
    Circle,
    /// <summary>A stadium along local x: Size.X long overall, Size.Y thick.</summary>
    Capsule,
    /// <summary>A convex or star-shaped polygon around the position (Points, local, counter-clockwise).</summary>
    Polygon,
    /// <summary>A thick line through Points (local), with round ends.</summary>
    Line,
    /// <summary>A ring segment of Radius and Thickness from StartAngle to EndAngle (degrees).</summary>
    Arc,
    /// <summary>A box filled with a vertical gradient from Fill (top) to Fill2 (bottom).</summary>
    Gradient,
    /// <summary>Text of FontSize pixels; Size.X is the alignment: 0 left, 0.5 centre, 1 right.</summary>
    Text,
}

/// <summary>
/// One shape of a frame. World items are in world units (y up) and drawn through the camera; screen
/// items are in reference pixels (origin bottom left, y up). Outline widths are always in pixels.
/// </summary>
public record struct DrawItem
{
    public DrawKind Kind { get; set; }
    public bool Screen { get; set; }
    public int Order { get; set; }
    public long Sequence { get; set; }
    public Vector2 Position { get; set; }
    public float Rotation { get; set; }
    public Vector2 Size { get; set; }
    public float Radius { get; set; }
    public float Thickness { get; set; }
    public float StartAngle { get; set; }
    public float EndAngle { get; set; }
    public Rgba Fill { get; set; }
    public Rgba Fill2 { get; set; }
    public Rgba Outline { get; set; }
    public float OutlineWidth { get; set; }
    public Vector2[]? Points { get; set; }
    public string? Text { get; set; }
    public float FontSize { get; set; }
}
