using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>A meteor breaking: a sharp crack of bright noise, a stony thud and a scatter of grit.</summary>
internal static class CrackSound
{
    public static ImmutableArray<float> Render()
    {
        var noise = new WhiteNoise(73);
        var crack = new StateVariableFilter();
        var grit = new StateVariableFilter();
        var thud = new SineOscillator();
        return Mixdown.Finish(Synth.Render(0.9, t =>
        {
            var n = noise.Next();
            return crack.High(n, 2500, 0.7) * Rise(t, 0.001) * Decay(t, 0.04)
                + thud.Next(90 + 60 * Decay(t, 0.05)) * Rise(t, 0.002) * Decay(t, 0.15)
                + 0.4 * grit.Band(n, 4000, 0.8) * Decay(t, 0.25);
        }), 0.85, fadeOut: 0.1);
    }
}
