/*
 * Checks the note synthesiser against a plain recomputation of its formula, sample by sample, and
 * then its behaviour at the end of a buffer that is too short for the note.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests.Sounds;

public sealed class ChimeTests
{
    [Theory]
    [InlineData(440, 0.2, new[] { 1.0 })]
    [InlineData(523.25, 0.05, new[] { 1, 0, 0.3, 0, 0.15 })]
    // The upper partials of this one are past 16 kHz and left out.
    [InlineData(5000, 0.3, new[] { 1, 0.5, 0.25, 0.125 })]
    public void A_struck_note_is_its_harmonics_summed_under_its_envelope(double f, double decay, double[] harmonics)
    {
        // The note fills 0.1 to 0.4 s of a 0.5 s buffer, so silence is checked before and after
        // it.
        const double at = 0.1, length = 0.3, amp = 0.6;
        var x = new double[Synth.SampleAt(0.5)];

        Chime.Strike(x, at, length, f, decay, amp, harmonics);

        var start = Synth.SampleAt(at);
        var count = Synth.SampleAt(length);
        for (var i = 0; i < x.Length; i++)
        {
            var local = (i - start) / (double)Synth.SampleRate;
            var expected = 0.0;
            if (i >= start && i < start + count)
            {
                // At 5000 Hz the partials at 5000, 10000 and 15000 count, and the fourth, at
                // 20000, ends the loop.
                for (var k = 0; k < harmonics.Length && f * (k + 1) < 16000; k++) expected += harmonics[k] * Math.Sin(Synth.Tau * f * (k + 1) * local);
                // The last factor is a linear fade over the final 0.02 s.
                expected *= amp * Envelope.Rise(local, 0.004) * Envelope.Decay(local, decay) * Math.Min(1, (start + count - i) / (0.02 * Synth.SampleRate));
            }
            Assert.True(Math.Abs(x[i] - expected) < 1e-6, $"sample {i}: {x[i]} where {expected} was due");
        }
    }

    [Fact]
    public void A_note_that_rings_past_the_buffer_stops_at_its_end_and_adds_to_what_is_there()
    {
        // The note would run to 0.65 s in a 0.2 s buffer; the 0.25 fill shows which samples were
        // touched.
        var x = Enumerable.Repeat(0.25, Synth.SampleAt(0.2)).ToArray();

        Chime.Strike(x, 0.15, 0.5, 440, 0.2, 1, 1);

        Assert.All(x[..Synth.SampleAt(0.15)], v => Assert.Equal(0.25, v));
        Assert.Contains(x[Synth.SampleAt(0.15)..], v => Math.Abs(v - 0.25) > 0.1);
    }
}
