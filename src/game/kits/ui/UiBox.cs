using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Where a widget stands in the 1920 × 1080 reference picture: the <see cref="Pivot"/> point of a
/// <see cref="Size"/> box at <see cref="Anchor"/> (0..1 of the picture) plus <see cref="Offset"/> pixels.
/// </summary>
internal sealed record UiBox(Vector2 Anchor, Vector2 Offset, Vector2 Pivot, Vector2 Size)
{
    public static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The whole picture.</summary>
    public static UiBox Whole => new(Middle, Vector2.Zero, Middle, new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight));

    /// <summary>The box's <paramref name="pivot"/> at <paramref name="point"/>, counted from the picture's bottom left.</summary>
    public static UiBox At(Vector2 point, Vector2 pivot, Vector2 size) => new(Vector2.Zero, point, pivot, size);

    /// <summary>Centred on a point of the picture: its centre by default, or <paramref name="anchor"/>, moved by <paramref name="offset"/>.</summary>
    public static UiBox Around(Vector2 offset, Vector2 size, Vector2? anchor = null) => new(anchor ?? Middle, offset, Middle, size);

    /// <summary>
    /// In a corner of the picture, (0, 0) bottom left to (1, 1) top right, <paramref name="margin"/> pixels in
    /// from both edges.
    /// </summary>
    public static UiBox Corner(Vector2 corner, float margin, Vector2 size) =>
        new(corner, margin * (Vector2.One - 2 * corner), corner, size);

    /// <summary>As wide as the picture, along its bottom (0) or top (1) edge.</summary>
    public static UiBox Strip(float edge, float height)
    {
        var side = new Vector2(0.5f, edge);
        return new(side, Vector2.Zero, side, new Vector2(Camera.ReferenceWidth, height));
    }

    public T Place<T>(T element) where T : UiElement
    {
        element.Anchor = Anchor;
        element.Offset = Offset;
        element.Pivot = Pivot;
        element.Size = Size;
        return element;
    }
}
