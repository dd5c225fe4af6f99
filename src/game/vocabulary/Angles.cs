using System.Numerics;

namespace Ragbow.Game;

/// <summary>The game's angles: degrees counter-clockwise from +x, converted by its own factor.</summary>
public static class Angles
{
    /// <summary>Degrees in a radian, as the game's rules write it.</summary>
    public const float Degrees = 57.29578f;

    /// <summary>The direction of <paramref name="d"/>, in degrees.</summary>
    public static float Of(Vector2 d) => MathF.Atan2(d.Y, d.X) * Degrees;

    public static float ToRadians(float degrees) => Platform.Degrees.ToRadians(degrees);

    /// <summary>The shortest signed turn from <paramref name="from"/> to <paramref name="to"/>, in degrees.</summary>
    public static float Delta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
