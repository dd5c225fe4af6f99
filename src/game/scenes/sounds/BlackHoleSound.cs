using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>A black hole waking: a deep hum sinking in pitch under a rushing, narrowing whoosh.</summary>
internal static class BlackHoleSound
{
    public static ImmutableArray<float> Render()
    {
        var noise = new WhiteNoise(57);
        var rush = new StateVariableFilter();
        var hum = new SineOscillator();
        var under = new SineOscillator();
        const double length = 1.6;
        return Mixdown.Finish(Synth.Render(1.7, t =>
            Bell(t, length) * (0.8 * hum.Next(110 - 55 * t / length) + 0.35 * under.Next(55 - 25 * t / length)
                + 0.5 * rush.Band(noise.Next(), 1800 - 1500 * t / length, 0.6))), 0.8);
    }
}
