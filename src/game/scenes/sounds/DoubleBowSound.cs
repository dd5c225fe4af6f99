using System.Collections.Immutable;
using Ragbow.Platform;
using static Ragbow.Game.Scenes.Chime;

namespace Ragbow.Game.Scenes;

/// <summary>The double bow taken: one bright struck chord, slightly detuned so it shimmers, mellowing as it rings.</summary>
internal static class DoubleBowSound
{
    private static readonly double[] Chord = [74, 78, 81, 86];

    public static ImmutableArray<float> Render()
    {
        var x = new double[Synth.SampleAt(0.7)];
        foreach (var note in Chord)
        {
            foreach (var detune in (double[])[0.997, 1.003])
            {
                // Upper partials fade first: bright at the hit, mellow as it rings.
                for (var k = 1; k <= 8; k++) Strike(x, 0, 0.64, Midi(note) * detune * k, 0.25 / (1 + 0.3 * k), 0.5 / k, 1);
            }
        }
        return Mixdown.Finish(x, 0.75);
    }
}
