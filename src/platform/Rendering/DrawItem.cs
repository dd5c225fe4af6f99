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
public struct DrawItem
{
    public DrawKind Kind;
    public bool Screen;
    public int Order;
    public long Sequence;
    public Vector2 Position;
    public float Rotation;
    public Vector2 Size;
    public float Radius;
    public float Thickness;
    public float StartAngle;
    public float EndAngle;
    public Rgba Fill;
    public Rgba Fill2;
    public Rgba Outline;
    public float OutlineWidth;
    public Vector2[]? Points;
    public string? Text;
    public float FontSize;
}
