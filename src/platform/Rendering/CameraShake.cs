using System.Numerics;

namespace Ragbow.Platform;

/// <summary>
/// A short shake of the picture, in reference pixels, that dies away in real time. It moves what is
/// drawn of the world and nothing else: the camera's conversions, which aiming reads, stay still.
/// </summary>
public sealed class CameraShake
{
    // Two unrelated rates, so the picture wobbles rather than swings along one line.
    private const float RateX = 2 * MathF.PI * 23;
    private const float RateY = 2 * MathF.PI * 31;

    private double startedAt;
    private double seconds;
    private float pixels;

    /// <summary>Shakes by up to <paramref name="amplitude"/> pixels for <paramref name="duration"/> seconds from
    /// <paramref name="now"/>; a weaker shake does not cut a stronger one short.</summary>
    public void Start(double now, float amplitude, double duration)
    {
        if (!(amplitude > 0) || !(duration > 0)) return;
        if (Left(now) >= amplitude) return;
        startedAt = now;
        seconds = duration;
        pixels = amplitude;
    }

    public void Stop() => seconds = 0;

    /// <summary>How far the picture is pushed at <paramref name="now"/>.</summary>
    public Vector2 OffsetAt(double now)
    {
        var left = Left(now);
        if (left <= 0) return Vector2.Zero;
        var t = (float)(now - startedAt);
        return new Vector2(MathF.Sin(t * RateX + 0.7f), MathF.Cos(t * RateY)) * left;
    }

    // The strength left: it falls off as the square of the time remaining, so the end is soft.
    private float Left(double now)
    {
        if (seconds <= 0) return 0;
        var f = 1 - (now - startedAt) / seconds;
        return f <= 0 || f > 1 ? 0 : pixels * (float)(f * f);
    }
}
