namespace Ragbow.Platform;

/// <summary>Gain curves over time. Smooth ones (sine squared) so that nothing starts or stops with a click.</summary>
public static class Envelope
{
    /// <summary>0 → 1 over <paramref name="length"/>, smoothly, then 1. Any unit: seconds, or samples.</summary>
    public static double Rise(double t, double length) => t >= length ? 1 : Squared(Math.Sin(0.5 * Math.PI * t / length));

    /// <summary>0 → 1 → 0 over <paramref name="length"/>, smoothly, then silence.</summary>
    public static double Bell(double t, double length) => t < length ? Squared(Math.Sin(Math.PI * t / length)) : 0;

    /// <summary>1 falling by e every <paramref name="tau"/>: how struck and plucked things die away.</summary>
    public static double Decay(double t, double tau) => Math.Exp(-t / tau);

    private static double Squared(double v) => v * v;
}
