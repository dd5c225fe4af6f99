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

    // The voices' swells change slowly: worked out once every this many samples, not every sample.
    private const int ControlStep = 32;

    // (formant Hz, syllables a second, phrase swells a second)
    private static readonly (double Formant, double Syllables, double Phrase)[] Voices =
        [(430, 3.1, 0.13), (640, 4.3, 0.19), (910, 3.7, 0.11), (1300, 4.9, 0.23)];

    public static ImmutableArray<float> Render()
    {
        var noise = new WhiteNoise(131);
        var bands = Voices.Select(_ => new StateVariableFilter()).ToArray();
        var gains = new double[Voices.Length];
        var hum = new StateVariableFilter();
        var sample = 0;
        return Mixdown.Finish(Synth.Render(Seconds, t =>
        {
            if (sample++ % ControlStep == 0) Swell(t, gains);
            var n = noise.Next();
            var sum = 0.6 * hum.Low(n, 220, 0.7);
            for (var k = 0; k < Voices.Length; k++) sum += bands[k].Band(n, Voices[k].Formant, 5) * gains[k];
            return sum * Rise(t, 0.5) * Rise(Seconds - t, 0.5);
        }), 0.5, fadeIn: 0.05, fadeOut: 0.05);
    }

    private static void Swell(double t, double[] gains)
    {
        for (var k = 0; k < Voices.Length; k++)
        {
            var (_, syllables, phrase) = Voices[k];
            var syllable = Math.Sin(Synth.Tau * syllables * t * (1 + 0.15 * Math.Sin(Synth.Tau * 0.21 * t + k)) + 1.3 * k);
            gains[k] = (0.3 + 0.7 * syllable * syllable) * (0.55 + 0.45 * Math.Sin(Synth.Tau * phrase * t + 2.1 * k));
        }
    }
}
