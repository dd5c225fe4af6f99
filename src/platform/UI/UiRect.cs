using System.Numerics;

namespace Ragbow.Platform;

/// <summary>A box in reference pixels (origin bottom left, y up).</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;
    public Vector2 Center => Min + Size * 0.5f;

    /// <summary>Edges count as inside, so a finger on the border still presses.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.X <= Min.X + Size.X && point.Y >= Min.Y && point.Y <= Min.Y + Size.Y;
}
