using System.Numerics;

namespace Ragbow.Platform;

/// <summary>Draws a vector shape at its object, in world units, when enabled.</summary>
public sealed class SpriteRenderer : Component
{
    public Shape? Shape { get; set; }
    public Rgba Color { get; set; } = Rgba.White;
    public Rgba OutlineColor { get; set; } = Rgba.Hex("#1D2B3A");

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
        var context = new ShapeContext(t.TransformPoint(Offset), t.Rotation, t.LossyScale, Color,
            OutlineColor.A == 0 ? Rgba.Transparent : OutlineColor with { A = (byte)(OutlineColor.A * Color.A / 255) },
            OutlineWidth, SortingOrder, Screen: false);
        Shape.Emit(list, context);
    }
}
