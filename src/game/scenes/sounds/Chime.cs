using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>Struck notes for the pickup jingles: a pitch from a note number, and a note struck into a buffer at a given time.</summary>
internal static class Chime
{
    /// <summary>The frequency of a note number (69 is the A at 440 Hz).</summary>
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>
    /// Adds to <paramref name="x"/> a note of <paramref name="f"/> struck at <paramref name="at"/> seconds:
    /// harmonics by weight (those above 16 kHz left out), a smooth attack, an exponential decay, silent
    /// after <paramref name="length"/>; what would run past the buffer's end is left out.
    /// </summary>
    public static void Strike(double[] x, double at, double length, double f, double decay, double amp, params double[] harmonics)
    {
        var start = Synth.SampleAt(at);
        var count = Math.Min(Synth.SampleAt(length), x.Length - start);
        var partials = 0;
        while (partials < harmonics.Length && f * (partials + 1) < 16000) partials++;
        // The pitch turns a phasor and the partials follow by recurrence; the decay falls by a factor a
        // sample; the attack and the 20 ms taper are shaped only while they last: no curve a sample.
        var (turnSin, turnCos) = Math.SinCos(Synth.Tau * f / Synth.SampleRate);
        var (sin, cos) = (0.0, 1.0);
        var fall = Decay(1.0 / Synth.SampleRate, decay);
        var level = amp;
        var attack = 0.004 * Synth.SampleRate;
        var taper = Synth.SampleAt(0.02);
        for (var i = 0; i < count; i++, level *= fall)
        {
            var v = Partials(sin, cos, harmonics, partials);
            var env = level;
            if (i < attack) env *= Rise(i, attack);
            if (count - i < taper) env *= (count - i) / (double)taper;
            x[start + i] += env * v;
            (sin, cos) = (sin * turnCos + cos * turnSin, cos * turnCos - sin * turnSin);
        }
    }

    /// <summary>
    /// The first <paramref name="count"/> harmonics by weight, from the phasor of the first at one moment
    /// (its sine and cosine): sin((k + 1)θ) follows from the two before it, with no sine of its own.
    /// </summary>
    public static double Partials(double sin, double cos, double[] harmonics, int count)
    {
        if (count == 0) return 0;
        double previous = 0, current = sin, v = harmonics[0] * sin;
        for (var k = 1; k < count; k++)
        {
            var next = 2 * cos * current - previous;
            previous = current;
            current = next;
            v += harmonics[k] * current;
        }
        return v;
    }
}
