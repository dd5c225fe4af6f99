using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Platform.Envelope;

namespace Ragbow.Game.Scenes;

/// <summary>An arrow into a body: a falling thud, the dull knock of flesh and a short wet tail.</summary>
internal static class ArrowHitBodySound
{
    public static ImmutableArray<float> Render()
    {
        var noise = new WhiteNoise(21);
        var thump = new SineOscillator();
        var body = new StateVariableFilter();
        var squelch = new StateVariableFilter();
        return Mixdown.Finish(Synth.Render(0.35, t =>
        {
            var thud = thump.Next(55 + 110 * Decay(t, 0.03)) * Rise(t, 0.002) * Decay(t, 0.08);
            var n = noise.Next();
            var flesh = body.Low(n, 450, 0.7) * Decay(t, 0.03);
            var wet = t < 0.004 ? 0 : squelch.Band(n, 900, 3) * Decay(t - 0.004, 0.025);
            return thud + 0.7 * flesh + 0.35 * wet;
        }), 0.85);
    }
}
