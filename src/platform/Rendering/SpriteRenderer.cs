using System.Numerics;

namespace Ragbow.Platform;

/// <summary>Draws a vector shape at its object, in world units, when enabled.</summary>
public sealed class SpriteRenderer : Component
{
    private Rgba? outlineColor;

    public Shape? Shape { get; set; }
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The theme's ink unless given.</summary>
    public Rgba OutlineColor { get => outlineColor ?? Theme.Of(this).Ink; set => outlineColor = value; }

    /// <summary>Outline width in reference pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    public int SortingOrder { get; set; }
    public bool Enabled { get; set; } = true;

    /// <summary>Where the shape sits relative to the object, in its local units.</summary>
    public Vector2 Offset { get; set; }

    internal override bool Draws => true;

    internal override void Draw(DrawList list)
    {
        if (!Enabled || Shape == null || Color.A == 0) return;
        var t = Transform;
        var outline = OutlineColor;
        var paint = new Paint(Color, outline.A == 0 ? Rgba.Transparent : outline with { A = (byte)(outline.A * Color.A / 255) }, OutlineWidth);
        var context = new ShapeContext(new DrawPose(t.TransformPoint(Offset), t.Rotation, SortingOrder), t.LossyScale, paint);
        Shape.Emit(list, context);
    }
}
