using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Where an item lands in the reference picture (pixels, y up): world items through the camera, screen
/// items as they are. <see cref="Scale"/> turns the item's lengths into reference pixels.
/// </summary>
internal readonly record struct Placement(Vector2 Origin, float Scale, float Radians)
{
    public static Placement Of(in DrawItem item, in CameraView view)
    {
        var radians = Degrees.ToRadians(item.Rotation);
        return item.Screen
            ? new Placement(item.Position, 1f, radians)
            : new Placement(view.WorldToScreen(item.Position), view.PixelsPerUnit, radians);
    }

    /// <summary>A point given in the item's local units (already scaled by its Size) in reference pixels.</summary>
    public Vector2 Apply(Vector2 local)
    {
        var (sin, cos) = MathF.SinCos(Radians);
        return Origin + Outline.Turn(local * Scale, sin, cos);
    }
}
