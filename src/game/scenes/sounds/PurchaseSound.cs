using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Game.Scenes.Chime;

namespace Ragbow.Game.Scenes;

/// <summary>Something bought in the shop: two bright coin notes a fifth apart, the second ringing on.</summary>
internal static class PurchaseSound
{
    public static ImmutableArray<float> Render()
    {
        var x = new double[Synth.SampleAt(0.8)];
        // The coin, and its echo 100 ms later at a quarter of its level.
        foreach (var (delay, level) in (ReadOnlySpan<(double, double)>)[(0, 1), (0.1, 0.25)])
        {
            Strike(x, delay, 0.12, Midi(88), 0.06, 0.7 * level, 1, 0, 0.4, 0, 0.2);
            Strike(x, delay + 0.08, 0.6, Midi(95), 0.22, 0.8 * level, 1, 0, 0.35, 0, 0.15, 0, 0.08);
        }
        return Mixdown.Finish(x, 0.7);
    }
}
