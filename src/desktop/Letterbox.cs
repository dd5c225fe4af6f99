using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Where the 1920 × 1080 reference picture sits in a window of any size: as large as fits, centred,
/// whole pixels, bars on the long sides.
/// </summary>
internal readonly record struct Letterbox(float Scale, int X, int Y, int Width, int Height)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0) return new Letterbox(0, 0, 0, 0, 0);
        var scale = MathF.Min(windowWidth / Camera.ReferenceWidth, windowHeight / Camera.ReferenceHeight);
        var w = Math.Min(windowWidth, (int)MathF.Round(Camera.ReferenceWidth * scale));
        var h = Math.Min(windowHeight, (int)MathF.Round(Camera.ReferenceHeight * scale));
        return new Letterbox(scale, (windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    public bool IsEmpty => Scale <= 0;

    /// <summary>A window pixel (origin top left, y down) in reference points (origin bottom left, y up).</summary>
    public Vector2 WindowToReference(Vector2 window)
    {
        if (IsEmpty) return Vector2.Zero;
        var x = (window.X - X) / Scale;
        var yDown = (window.Y - Y) / Scale;
        return new Vector2(x, Camera.ReferenceHeight - yDown);
    }
}
