/*
 * Adds three layers sample by sample, fixed-pitch decaying sines, a pulsing low pair and a burst
 * of high-passed noise, then passes the 0.4 s result to the mixdown.
 */
using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;
using static Ragbow.Platform.Synth;

namespace Ragbow.Game.Scenes;

/// <summary>An arrow into wood: a hollow tock, a click, and the shaft left quivering.</summary>
internal static class ArrowHitWallSound
{
    public static ImmutableArray<float> Render()
    {
        // Noise and filter carry state between samples, so they live outside the callback.
        var noise = new WhiteNoise(31);
        var click = new StateVariableFilter();
        (double f, double a, double tau)[] modes = [(820, 1, 0.045), (1930, 0.5, 0.025), (3150, 0.25, 0.015), (480, 0.4, 0.06)];
        return Mixdown.Finish(Synth.Render(0.4, t =>
        {
            double tock = 0;
            // Pitches are fixed, so the phase comes straight from t; higher modes have a shorter
            // tau, leaving 480 Hz to ring longest.
            foreach (var (f, a, tau) in modes) tock += a * Math.Sin(Tau * f * t) * Decay(t, tau);
            // The shaft quivering in the wood.
            var quiver = (Math.Sin(Tau * 68 * t) + 0.3 * Math.Sin(Tau * 204 * t)) * (0.5 + 0.5 * Math.Sin(Tau * 17 * t))
                * Rise(t, 0.01) * Decay(t, 0.12);
            return tock + 0.4 * click.High(noise.Next(), 3000, 0.7) * Decay(t, 0.003) + 0.22 * quiver;
        }), 0.8);
    }
}
