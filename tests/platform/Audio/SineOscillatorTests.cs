/*
 * Steps a sine oscillator for one second and checks its cycle count and its smoothness across a
 * change of pitch.
 */
namespace Ragbow.Platform.Tests.Audio;

public sealed class SineOscillatorTests
{
    [Theory]
    [InlineData(55)]
    [InlineData(440)]
    [InlineData(3000)]
    public void A_second_holds_as_many_cycles_as_the_frequency(double frequency)
    {
        var oscillator = new SineOscillator();
        var cycles = 0;
        var previous = 0.0;
        for (var i = 0; i < Synth.SampleRate; i++)
        {
            var v = oscillator.Next(frequency);
            // Only upward crossings count. The opening zero is not below zero, so the start adds
            // none, and the last crossing may fall just past the end, hence the allowance of one.
            if (previous < 0 && v >= 0) cycles++;
            previous = v;
        }

        Assert.InRange(cycles, frequency - 1, frequency);
    }

    [Fact]
    public void A_change_of_pitch_bends_the_wave_without_a_jump()
    {
        var oscillator = new SineOscillator();
        var previous = 0.0;
        var largest = 0.0;
        for (var i = 0; i < Synth.SampleRate; i++)
        {
            // At 200 Hz sample 10007 lies about 45.38 cycles in, so the pitch changes mid-wave,
            // where a phase restarted or recomputed from time would show as a jump.
            var v = oscillator.Next(i < 10007 ? 200 : 800);
            largest = Math.Max(largest, Math.Abs(v - previous));
            previous = v;
        }

        // No step larger than the fastest a sine at the higher pitch can move in one sample.
        Assert.True(largest <= Synth.Tau * 800 / Synth.SampleRate, $"the wave stepped by {largest}");
    }
}
