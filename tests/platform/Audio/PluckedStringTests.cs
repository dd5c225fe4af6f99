/*
 * Renders plucked strings into sample arrays and measures them instead of comparing stored waves.
 * Pitch is judged by correlating the wave with a shifted copy of itself, decay by comparing
 * loudness early and late.
 */
namespace Ragbow.Platform.Tests.Audio;

public sealed class PluckedStringTests
{
    private static double[] Pluck(double frequency, double loss, int seed, double seconds)
    {
        var s = new PluckedString(frequency, loss, seed);
        return Synth.Render(seconds, _ => s.Next());
    }

    /// <summary>
    /// Dividing by both windows' energies makes 1 mean the same shape whatever the loudness, so
    /// decay between the windows hardly matters. The caller must keep start + count + lag within
    /// the array, and a silent window would give NaN.
    /// </summary>
    private static double Correlation(double[] x, int lag, int start, int count)
    {
        double sum = 0, a = 0, b = 0;
        for (var i = start; i < start + count; i++)
        {
            sum += x[i] * x[i + lag];
            a += x[i] * x[i];
            b += x[i + lag] * x[i + lag];
        }
        return sum / Math.Sqrt(a * b);
    }

    private static double Rms(double[] x, int start, int count) =>
        Math.Sqrt(x.Skip(start).Take(count).Average(v => v * v));

    [Fact]
    public void The_string_repeats_at_its_pitch()
    {
        // 441 Hz: a period of exactly 100 samples.
        var s = Pluck(441, 0.996, seed: 1, seconds: 0.5);

        Assert.True(Correlation(s, 100, 5000, 2000) > 0.95, "one period later the string sounds the same");
        Assert.True(Correlation(s, 50, 5000, 2000) < 0.5, "half a period later it does not");
    }

    [Fact]
    public void A_lossy_string_dies_away_and_a_lossless_one_rings_on()
    {
        var damped = Pluck(220, 0.99, seed: 2, seconds: 1);
        var ringing = Pluck(220, 1, seed: 2, seconds: 1);

        // Samples 40000 to 43999 still lie inside the one-second render of 44100.
        Assert.True(Rms(damped, 40000, 4000) < 0.15 * Rms(damped, 0, 4000), "the damped string is still loud at the end");
        // Averaging takes the highs out even with no loss, but the fundamental keeps going.
        Assert.True(Rms(ringing, 40000, 4000) > 0.3 * Rms(ringing, 0, 4000), "the lossless string died");
    }
}
