using System.Numerics;

namespace Ragbow.Platform;

/// <summary>
/// A piece of the interface, placed in the 1920 × 1080 reference picture: the <see cref="Pivot"/> point
/// of a <see cref="Size"/> box sits at <see cref="Anchor"/> (0..1 of the picture) plus
/// <see cref="Offset"/>. A UI object's transform is in reference pixels too, so animating its position
/// slides the element and its scale grows it about the pivot. Shown only while its object is active in
/// the hierarchy; drawn above the world by <see cref="SortingOrder"/>.
/// </summary>
public abstract class UiElement : Component
{
    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);
    public Vector2 Offset { get; set; }
    public Vector2 Size { get; set; } = new(240, 96);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public int SortingOrder { get; set; }

    public bool IsShown => IsAttached && Object.Exists && Object.ActiveInHierarchy;

    /// <summary>Where the element is on screen this moment.</summary>
    public UiRect Rect
    {
        get
        {
            var at = Anchor * new Vector2(Camera.ReferenceWidth, Camera.ReferenceHeight) + Offset;
            var scale = Vector2.One;
            if (IsAttached)
            {
                at += Transform.Position2;
                scale = Vector2.Abs(Transform.LossyScale);
            }
            var size = Size * scale;
            return new UiRect(at - Pivot * size, size);
        }
    }

    /// <summary>The transform's scale, for fonts and corners that grow with a pulse.</summary>
    protected float UniformScale => IsAttached ? MathF.Abs(Transform.LossyScale.Y) : 1f;

    internal override bool Draws => true;
}
