using System.Collections.Immutable;

namespace Ragbow.Platform;

/// <summary>Turns a rendered buffer into a clip's samples.</summary>
public static class Mixdown
{
    /// <summary>
    /// Takes out any offset, sets the peak, and fades both ends so the clip starts and stops silently.
    /// Works in <paramref name="x"/>, which is left changed.
    /// </summary>
    public static ImmutableArray<float> Finish(double[] x, double peak, double fadeIn = 0.003, double fadeOut = 0.03)
    {
        var lowState = 0.0;
        var a = 1 - Math.Exp(-Synth.Tau * 15 / Synth.SampleRate);
        for (var i = 0; i < x.Length; i++)
        {
            lowState += a * (x[i] - lowState);
            x[i] -= lowState;
        }
        Normalize(x, peak);
        var inLength = Synth.SampleAt(fadeIn);
        var outLength = Synth.SampleAt(fadeOut);
        var result = ImmutableArray.CreateBuilder<float>(x.Length);
        for (var i = 0; i < x.Length; i++)
        {
            var gain = Envelope.Rise(i, inLength) * Envelope.Rise(x.Length - 1 - i, outLength);
            result.Add((float)(x[i] * gain));
        }
        return result.MoveToImmutable();
    }

    private static void Normalize(double[] x, double peak)
    {
        var max = 0.0;
        foreach (var v in x) max = Math.Max(max, Math.Abs(v));
        if (max == 0) return;
        var gain = peak / max;
        for (var i = 0; i < x.Length; i++) x[i] *= gain;
    }
}
