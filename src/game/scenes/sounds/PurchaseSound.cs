using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Game.Scenes.Chime;

namespace Ragbow.Game.Scenes;

/// <summary>Something bought in the shop: two bright coin notes a fifth apart, the second ringing on.</summary>
internal static class PurchaseSound
{
    public static ImmutableArray<float> Render()
    {
        double Coin(double t) =>
            0.7 * Note(t, 0, 0.12, Midi(88), 0.06, 1, 0, 0.4, 0, 0.2) +
            0.8 * Note(t, 0.08, 0.6, Midi(95), 0.22, 1, 0, 0.35, 0, 0.15, 0, 0.08);
        return Mixdown.Finish(Synth.Render(0.8, t => Coin(t) + 0.25 * Coin(t - 0.1)), 0.7);
    }
}
