using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>Struck notes for the pickup jingles: a pitch from a note number, and a voice that starts at a given time.</summary>
internal static class Chime
{
    /// <summary>The frequency of a note number (69 is the A at 440 Hz).</summary>
    public static double Midi(double note) => 440 * Math.Pow(2, (note - 69) / 12);

    /// <summary>
    /// A note of <paramref name="f"/> struck at <paramref name="at"/>: harmonics by weight, a smooth
    /// attack, an exponential decay, silent before it starts and after <paramref name="length"/>.
    /// </summary>
    public static double Note(double t, double at, double length, double f, double decay, params double[] harmonics)
    {
        var local = t - at;
        if (local < 0 || local > length) return 0;
        double sum = 0;
        for (var k = 0; k < harmonics.Length && f * (k + 1) < 16000; k++) sum += harmonics[k] * Math.Sin(Synth.Tau * f * (k + 1) * local);
        // A 20 ms taper at the end, so a held note never stops dead.
        var taper = Math.Clamp((length - local) / 0.02, 0, 1);
        return sum * Rise(local, 0.004) * Decay(local, decay) * taper;
    }
}
