using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>Which point of a measured line sits at a text item's position: its middle height at the aligned end.</summary>
internal static class TextAnchor
{
    /// <summary>From the line's top left, y down, as Raylib places text.</summary>
    public static Vector2 Origin(TextAlignment alignment, Vector2 measured) =>
        new(measured.X * alignment.Across(), measured.Y * 0.5f);
}
