using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;
using static Ragbow.Platform.Synth;

namespace Ragbow.Game.Scenes;

/// <summary>An arrow turned away by metal: a bright click and a ring.</summary>
internal static class DeflectSound
{
    public static ImmutableArray<float> Render()
    {
        var noise = new WhiteNoise(41);
        var click = new StateVariableFilter();
        // A free bar's modes: inharmonic, so it rings like metal rather than a note.
        (double ratio, double a, double tau)[] modes = [(1, 1, 0.35), (2.756, 0.5, 0.18), (5.404, 0.25, 0.09), (8.933, 0.12, 0.05)];
        const double f0 = 1560;
        return Mixdown.Finish(Synth.Render(0.9, t =>
        {
            double ring = 0.4 * Math.Sin(Tau * f0 * 1.004 * t) * Decay(t, 0.3);
            foreach (var (ratio, a, tau) in modes) ring += a * Math.Sin(Tau * f0 * ratio * t) * Decay(t, tau);
            return ring + 0.5 * click.High(noise.Next(), 4000, 0.7) * Decay(t, 0.002);
        }), 0.7);
    }
}
