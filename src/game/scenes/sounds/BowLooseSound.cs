using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>The bow let go: the string's twang and a breath of air after the arrow.</summary>
internal static class BowLooseSound
{
    public static ImmutableArray<float> Render()
    {
        // The string: a plucked delay line, low and quick to die, with a falling "boing" under it.
        var pluck = new PluckedString(110, 0.995, seed: 11);
        var boing = new SineOscillator();
        var whoosh = new StateVariableFilter();
        var noise = new WhiteNoise(12);
        return Mixdown.Finish(Synth.Render(0.6, t =>
        {
            var twang = pluck.Next() * Decay(t, 0.16) + 0.35 * boing.Next(110 + 90 * Decay(t, 0.04)) * Decay(t, 0.09);
            var air = whoosh.Band(noise.Next(), 2600 * Math.Pow(0.25, t / 0.35), 1.3) * Rise(t, 0.03) * Decay(t, 0.1);
            return 0.8 * twang + 0.9 * air;
        }), 0.8);
    }
}
