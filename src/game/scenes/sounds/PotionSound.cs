using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Game.Scenes.Chime;

namespace Ragbow.Game.Scenes;

/// <summary>The potion drunk: three rising bubbles, then a soft two-note sparkle.</summary>
internal static class PotionSound
{
    private static readonly (double At, double F0)[] Bubbles = [(0, 240), (0.11, 300), (0.22, 270)];
    private const double BubbleLength = 0.07;

    public static ImmutableArray<float> Render()
    {
        var bubbles = Synth.Render(1.1, t =>
        {
            double x = 0;
            foreach (var (at, f0) in Bubbles)
            {
                var local = t - at;
                if (local < 0 || local > BubbleLength) continue;
                // The pitch climbs through the bubble; its phase is the integral of that climb.
                var phase = Synth.Tau * f0 * (local + local * local / (2 * 0.06));
                x += 0.9 * Math.Sin(phase) * Envelope.Bell(local, BubbleLength);
            }
            return x;
        });
        foreach (var note in (double[])[88, 95]) Strike(bubbles, 0.34, 0.7, Midi(note), 0.25, 0.45, 1, 0, 0, 0.2);
        return Mixdown.Finish(bubbles, 0.75);
    }
}
