namespace Ragbow.Platform;

/// <summary>
/// A filled shape in its box, in screen space. Without a <see cref="Shape"/> it is a rounded rectangle
/// filling the box; a shape is given in reference pixels around the box's centre.
/// </summary>
public sealed class Image : UiElement
{
    private float? cornerRadius;
    private Rgba? outlineColor;

    public bool Enabled { get; set; } = true;
    public Shape? Shape { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The theme's corner radius unless given.</summary>
    public float CornerRadius { get => cornerRadius ?? Theme.Of(this).CornerRadius; set => cornerRadius = value; }

    /// <summary>The theme's ink unless given.</summary>
    public Rgba OutlineColor { get => outlineColor ?? Theme.Of(this).Ink; set => outlineColor = value; }

    public float OutlineWidth { get; set; }

    internal override void Draw(DrawList list)
    {
        if (!Enabled || Color.A == 0) return;
        var rect = Rect;
        var ink = OutlineColor;
        var outline = OutlineWidth > 0 ? ink with { A = (byte)(ink.A * Color.A / 255) } : Rgba.Transparent;
        var at = new DrawPose(rect.Center, Transform.Rotation, SortingOrder, Screen: true);
        var paint = new Paint(Color, outline, OutlineWidth);
        if (Shape == null) list.Add(DrawItem.Rect(at, rect.Size, CornerRadius * UniformScale, paint));
        else Shape.Emit(list, new ShapeContext(at, Transform.LossyScale, paint));
    }
}
