using System.Numerics;

namespace Ragbow.Platform;

/// <summary>The shared look of the interface, so every screen belongs to one game.</summary>
public static class UiLook
{
    public const float CornerRadius = 16f;
    public const float TextOutlineWidth = 3f;

    public static readonly Rgba Panel = new(0x14, 0x21, 0x3D, 230);
    public static readonly Rgba Outline = new(0x1D, 0x2B, 0x3A);
    public static readonly Rgba Gold = new(0xFF, 0xB7, 0x03);
    public static readonly Rgba DisabledPanel = new(0x4A, 0x50, 0x5C, 166);

    /// <summary>A text item; its Thickness above zero asks the backend for the bold face.</summary>
    internal static DrawItem TextItem(string text, Vector2 at, float fontSize, float alignment, Rgba color,
        Rgba outline, float outlineWidth, bool bold, int order) => new()
    {
        Kind = DrawKind.Text,
        Screen = true,
        Order = order,
        Position = at,
        Size = new(alignment, 0.5f),
        Text = text,
        FontSize = fontSize,
        Fill = color,
        Outline = outline,
        OutlineWidth = outlineWidth,
        Thickness = bold ? 1f : 0f,
    };
}
