namespace Ragbow.Platform.Tests.Audio;

public sealed class StateVariableFilterTests
{
    public enum Pass { Low, Band, High }

    [Theory]
    // At the cut-off a flat (q ≈ 0.71) low- or high-pass is 3 dB down; two octaves a decade away, 40 dB.
    [InlineData(Pass.Low, 1000, 0.7071, 100, 0.98, 1.01)]
    [InlineData(Pass.Low, 1000, 0.7071, 1000, 0.69, 0.72)]
    [InlineData(Pass.Low, 1000, 0.7071, 10000, 0, 0.01)]
    [InlineData(Pass.High, 1000, 0.7071, 100, 0, 0.011)]
    [InlineData(Pass.High, 1000, 0.7071, 1000, 0.69, 0.72)]
    [InlineData(Pass.High, 1000, 0.7071, 10000, 0.98, 1.01)]
    // A band-pass rings up to q at its centre and lets little through two octaves either side.
    [InlineData(Pass.Band, 2000, 3, 2000, 2.9, 3.01)]
    [InlineData(Pass.Band, 2000, 3, 500, 0, 0.3)]
    [InlineData(Pass.Band, 2000, 3, 8000, 0, 0.3)]
    public void Each_output_passes_its_band_and_cuts_the_rest(Pass pass, double cutoff, double q, double frequency, double min, double max)
    {
        var filter = new StateVariableFilter();
        var steady = 0.0;
        for (var i = 0; i < Synth.SampleRate / 2; i++)
        {
            var x = Math.Sin(Synth.Tau * frequency * Synth.TimeOf(i));
            var y = pass switch
            {
                Pass.Low => filter.Low(x, cutoff, q),
                Pass.Band => filter.Band(x, cutoff, q),
                _ => filter.High(x, cutoff, q),
            };
            // The last tenth of a second, long after the start has died away.
            if (i > Synth.SampleRate * 4 / 10) steady = Math.Max(steady, Math.Abs(y));
        }

        Assert.InRange(steady, min, max);
    }

    [Fact]
    public void A_resonant_filter_swept_every_sample_across_the_whole_range_stays_bounded()
    {
        var filter = new StateVariableFilter();
        var noise = new WhiteNoise(5);
        var loudest = 0.0;
        for (var i = 0; i < Synth.SampleRate; i++)
        {
            // Up and down ten times a second, from 20 Hz to past the top of the rate.
            var cutoff = 20 * Math.Pow(1500, 0.5 + 0.5 * Math.Sin(Synth.Tau * 10 * Synth.TimeOf(i)));
            var y = filter.Low(noise.Next(), cutoff, 8);
            Assert.True(double.IsFinite(y), $"sample {i} is {y}");
            loudest = Math.Max(loudest, Math.Abs(y));
        }

        Assert.InRange(loudest, 0.1, 50);
    }
}
