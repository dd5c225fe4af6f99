/*
 * Mixes swept band-passed noise with six flickering sines under one shared bell envelope.
 */
using System.Collections.Immutable;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The shell raised: a swell of airy noise with high sparkles that flicker as it rises and settles.</summary>
internal static class ShellSound
{
    private static readonly double[] Sparkle = [2093, 2637, 3136, 3520, 4186, 5274];
    private const double Length = 1.0;

    public static ImmutableArray<float> Render()
    {
        var noise = new WhiteNoise(61);
        var band = new StateVariableFilter();
        return Mixdown.Finish(Synth.Render(1.1, t =>
        {
            // The centre goes from 800 Hz up to 3500 at 0.5 s and back; without the Min it would
            // drop below zero by 1.1 s.
            var air = band.Band(noise.Next(), 800 + 2700 * Math.Sin(Math.PI * Math.Min(t / Length, 1)), 1.5);
            double shimmer = 0;
            // Flicker rates run from 9 to 17.5 Hz, so the partials do not pulse together.
            for (var k = 0; k < Sparkle.Length; k++)
                shimmer += Math.Sin(Synth.Tau * Sparkle[k] * t + k) * (0.5 + 0.5 * Math.Sin(Synth.Tau * (9 + 1.7 * k) * t + 2 * k));
            return Envelope.Bell(t, Length) * (0.8 * air + 0.12 * shimmer);
        }), 0.65);
    }
}
