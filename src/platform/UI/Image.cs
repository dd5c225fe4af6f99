namespace Ragbow.Platform;

/// <summary>
/// A filled shape in its box, in screen space. Without a <see cref="Shape"/> it is a rounded rectangle
/// filling the box; a shape is given in reference pixels around the box's centre.
/// </summary>
public sealed class Image : UiElement
{
    public bool Enabled { get; set; } = true;
    public Shape? Shape { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public float CornerRadius { get; set; } = UiLook.CornerRadius;
    public Rgba OutlineColor { get; set; } = UiLook.Outline;
    public float OutlineWidth { get; set; }

    internal override void Draw(DrawList list)
    {
        if (!Enabled || Color.A == 0) return;
        var rect = Rect;
        var outline = OutlineWidth > 0 ? OutlineColor with { A = (byte)(OutlineColor.A * Color.A / 255) } : Rgba.Transparent;
        if (Shape == null)
        {
            list.Add(new DrawItem
            {
                Kind = DrawKind.Rect,
                Screen = true,
                Order = SortingOrder,
                Position = rect.Center,
                Rotation = Transform.Rotation,
                Size = rect.Size,
                Radius = CornerRadius * UniformScale,
                Fill = Color,
                Outline = outline,
                OutlineWidth = OutlineWidth,
            });
            return;
        }
        var context = new ShapeContext(rect.Center, Transform.Rotation, Transform.LossyScale, Color, outline,
            OutlineWidth, SortingOrder, Screen: true);
        Shape.Emit(list, context);
    }
}
