namespace Ragbow.Game;

internal static class Angles
{
    /// <summary>The shortest signed turn from <paramref name="from"/> to <paramref name="to"/>, in degrees.</summary>
    public static float Delta(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        if (d < -180f) d += 360f;
        return d;
    }
}
