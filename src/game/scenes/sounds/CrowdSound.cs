using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The onlookers: a murmur of far-off voices, each a band of noise at a voice's formant that swells in
/// syllables and phrases of its own, over a low hum of the crowd. It loops; its ends fade softly.
/// </summary>
internal static class CrowdSound
{
    private const double Seconds = 8;

    private const int ControlStep = 32;

    // (formant Hz, syllables a second, phrase swells a second)
    private static readonly (double Formant, double Syllables, double Phrase)[] Voices =
        [(430, 3.1, 0.13), (640, 4.3, 0.19), (910, 3.7, 0.11), (1300, 4.9, 0.23)];

    /// <summary>Its length, known without rendering it.</summary>
    public static int SampleCount => Synth.SampleAt(Seconds);

    /// <summary>Each voice, and the hum, from its own seed into its own buffer, side by side; summed in one order.</summary>
    public static ImmutableArray<float> Render()
    {
        var layers = new double[Voices.Length + 1][];
        Parallel.For(0, layers.Length, k => layers[k] = k == Voices.Length ? Hum() : Voice(k));
        var x = layers[0];
        for (var k = 1; k < layers.Length; k++)
            for (var i = 0; i < x.Length; i++) x[i] += layers[k][i];
        for (var i = 0; i < x.Length; i++)
        {
            var t = Synth.TimeOf(i);
            x[i] *= Rise(t, 0.5) * Rise(Seconds - t, 0.5);
        }
        return Mixdown.Finish(x, 0.5, fadeIn: 0.05, fadeOut: 0.05);
    }

    private static double[] Voice(int k)
    {
        var (formant, syllables, phrase) = Voices[k];
        var noise = new WhiteNoise(131 + k);
        var band = new StateVariableFilter();
        var gain = 0.0;
        var sample = 0;
        return Synth.Render(Seconds, t =>
        {
            // The swells change slowly: worked out once every few samples, not every sample.
            if (sample++ % ControlStep == 0)
            {
                var syllable = Math.Sin(Synth.Tau * syllables * t * (1 + 0.15 * Math.Sin(Synth.Tau * 0.21 * t + k)) + 1.3 * k);
                gain = (0.3 + 0.7 * syllable * syllable) * (0.55 + 0.45 * Math.Sin(Synth.Tau * phrase * t + 2.1 * k));
            }
            return band.Band(noise.Next(), formant, 5) * gain;
        });
    }

    private static double[] Hum()
    {
        var noise = new WhiteNoise(130);
        var low = new StateVariableFilter();
        return Synth.Render(Seconds, _ => 0.6 * low.Low(noise.Next(), 220, 0.7));
    }
}
