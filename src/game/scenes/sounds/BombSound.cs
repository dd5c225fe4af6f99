using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>The bomb going off: a noise blast closing down fast, a falling thump under it and a long low rumble.</summary>
internal static class BombSound
{
    public static ImmutableArray<float> Render()
    {
        var noise = new WhiteNoise(91);
        var blast = new StateVariableFilter();
        var tail = new StateVariableFilter();
        var thump = new SineOscillator();
        var x = Synth.Render(1.8, t =>
        {
            var n = noise.Next();
            return blast.Low(n, 300 + 5700 * Decay(t, 0.12), 0.8) * Rise(t, 0.002) * Decay(t, 0.18)
                + 1.2 * thump.Next(38 + 70 * Decay(t, 0.08)) * Rise(t, 0.003) * Decay(t, 0.45)
                + 0.5 * tail.Low(n, 120, 0.7) * Decay(t, 0.5);
        });
        // Saturated like a speaker pushed hard, without ever clipping.
        var peak = x.Max(Math.Abs);
        for (var i = 0; i < x.Length; i++) x[i] = Math.Tanh(2 * x[i] / peak) / Math.Tanh(2);
        return Mixdown.Finish(x, 0.9, fadeOut: 0.15);
    }
}
