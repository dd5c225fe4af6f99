/*
 * Checks that seeded noise is repeatable and evenly spread, using whole arrays drawn from a fresh
 * generator each time.
 */
namespace Ragbow.Platform.Tests.Audio;

public sealed class WhiteNoiseTests
{
    private static double[] Draw(int seed, int count)
    {
        var noise = new WhiteNoise(seed);
        var values = new double[count];
        for (var i = 0; i < count; i++) values[i] = noise.Next();
        return values;
    }

    [Fact]
    public void The_same_seed_gives_the_same_noise_and_another_seed_does_not()
    {
        Assert.Equal(Draw(7, 2000), Draw(7, 2000));
        // Without this check, a generator that ignored its seed would pass.
        Assert.NotEqual(Draw(7, 2000), Draw(8, 2000));
    }

    [Fact]
    public void Noise_fills_minus_one_to_one_evenly_around_zero()
    {
        var values = Draw(3, 44100);

        Assert.All(values, v => Assert.InRange(v, -1, 1));
        Assert.InRange(values.Average(), -0.02, 0.02);
        // Flat over [-1, 1]: the mean square is a third.
        Assert.InRange(values.Average(v => v * v), 0.32, 0.35);
        // Each outer strip of 0.01 holds half a percent of the range, about 220 of the 44100
        // draws.
        Assert.True(values.Min() < -0.99 && values.Max() > 0.99, "the noise reaches both ends");
    }
}
