using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Game.Scenes.Chime;

namespace Ragbow.Game.Scenes;

/// <summary>The multi-bow taken: a quick rising arpeggio with an echo, bright and hollow.</summary>
internal static class PowerUpSound
{
    private static readonly double[] Arpeggio = [72, 76, 79, 84, 88];

    public static ImmutableArray<float> Render()
    {
        double Dry(double t)
        {
            double x = 0;
            for (var n = 0; n < Arpeggio.Length; n++)
                x += 0.85 * Note(t, 0.085 * n, 0.5, Midi(Arpeggio[n]), n == Arpeggio.Length - 1 ? 0.15 : 0.1, 1, 0, 0.3, 0, 0.15, 0, 0.07);
            return x;
        }
        return Mixdown.Finish(Synth.Render(1.0, t => Dry(t) + 0.3 * Dry(t - 0.12)), 0.7);
    }
}
