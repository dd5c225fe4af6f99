namespace Ragbow.Platform;

/// <summary>
/// Sounds built from code rather than loaded, mono at one rate. The pieces beside this (oscillator,
/// filter, envelopes, seeded noise, plucked string, mixdown) use System.Math and fixed seeds only, so a
/// recipe renders the same samples on every run.
/// </summary>
public static class Synth
{
    public const int SampleRate = 44100;

    public const double Tau = 2 * Math.PI;

    /// <summary>
    /// <paramref name="seconds"/> of sound from a function of time, called once a sample in order, so the
    /// voices it draws on (noise, filters, oscillators) can keep their state from one sample to the next.
    /// </summary>
    public static double[] Render(double seconds, Func<double, double> sample)
    {
        var x = new double[SampleAt(seconds)];
        for (var i = 0; i < x.Length; i++) x[i] = sample(TimeOf(i));
        return x;
    }

    /// <summary>The sample nearest to <paramref name="seconds"/> from the start.</summary>
    public static int SampleAt(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static double TimeOf(int sample) => sample / (double)SampleRate;
}
