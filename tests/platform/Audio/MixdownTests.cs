namespace Ragbow.Platform.Tests.Audio;

public sealed class MixdownTests
{
    [Theory]
    [InlineData(0.9, 0.003, 0.03)]
    [InlineData(0.45, 0.01, 0.15)]
    public void A_finished_buffer_has_the_peak_asked_for_no_offset_and_silent_ends(double peak, double fadeIn, double fadeOut)
    {
        // A loud 440 Hz tone swelling on an offset.
        var x = Synth.Render(0.5, t => 0.6 + 3 * Envelope.Rise(t, 0.05) * Math.Sin(Synth.Tau * 440 * t));

        var samples = Mixdown.Finish(x, peak, fadeIn, fadeOut);

        Assert.Equal(x.Length, samples.Length);
        Assert.Equal(peak, samples.Max(MathF.Abs), 1e-6);
        Assert.Equal(0f, samples[0]);
        Assert.Equal(0f, samples[^1]);
        // Quiet through the first quarter of each fade.
        var fadeInEnd = Synth.SampleAt(fadeIn);
        var fadeOutStart = samples.Length - Synth.SampleAt(fadeOut);
        Assert.True(samples[..(fadeInEnd / 4)].Max(MathF.Abs) < 0.2 * peak, "the start does not fade in");
        Assert.True(samples[(fadeOutStart + 3 * Synth.SampleAt(fadeOut) / 4)..].Max(MathF.Abs) < 0.2 * peak, "the end does not fade out");
        // After the first tenth of a second the offset is gone.
        Assert.InRange(samples[4410..fadeOutStart].Average(), -0.01, 0.01);
    }

    [Fact]
    public void Silence_stays_silence()
    {
        var samples = Mixdown.Finish(Synth.Render(0.1, _ => 0), 0.8);

        Assert.All(samples, s => Assert.Equal(0f, s));
    }
}
