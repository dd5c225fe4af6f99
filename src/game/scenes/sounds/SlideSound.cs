/*
 * Runs seeded noise through two filters in series under one bell envelope.
 */
using System.Collections.Immutable;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>A soft sweep of filtered air, rising in pitch.</summary>
internal static class SlideSound
{
    public static ImmutableArray<float> Render()
    {
        var noise = new WhiteNoise(101);
        var band = new StateVariableFilter();
        var soft = new StateVariableFilter();
        const double length = 0.45;
        // The band's centre climbs from 500 to 1400 Hz at 0.45 s before the low-pass softens the
        // result.
        return Mixdown.Finish(Synth.Render(0.5, t =>
            Envelope.Bell(t, length) * soft.Low(band.Band(noise.Next(), 500 + 900 * t / length, 0.9), 3000, 0.7)), 0.45);
    }
}
