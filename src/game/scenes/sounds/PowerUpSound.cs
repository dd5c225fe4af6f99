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
        var x = new double[Synth.SampleAt(1.0)];
        // The arpeggio, and its echo 120 ms later at a third of its level.
        foreach (var (delay, level) in (ReadOnlySpan<(double, double)>)[(0, 1), (0.12, 0.3)])
        {
            for (var n = 0; n < Arpeggio.Length; n++)
                Strike(x, delay + 0.085 * n, 0.5, Midi(Arpeggio[n]), n == Arpeggio.Length - 1 ? 0.15 : 0.1, 0.85 * level, 1, 0, 0.3, 0, 0.15, 0, 0.07);
        }
        return Mixdown.Finish(x, 0.7);
    }
}
