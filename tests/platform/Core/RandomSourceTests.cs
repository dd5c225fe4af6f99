/*
 * Checks the random source through its two range draws, its raw draws and the copy each runtime
 * holds. The tests build sources from fixed seeds, so a failure repeats on the next run. Range
 * tests sample many draws and check limits or the set of values seen, while seed tests compare
 * whole sequences from separate instances.
 */
namespace Ragbow.Platform.Tests.Core;

public class RandomSourceTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3f, 7.5f)]
    [InlineData(2f, 2f)]
    [InlineData(5f, -5f)]
    public void A_real_range_stays_within_both_ends(float lo, float hi)
    {
        var random = new RandomSource(7);
        // InRange needs its limits in order, but the draw may get them swapped: 5 and -5 must
        // still land within -5 to 5.
        var (min, max) = (Math.Min(lo, hi), Math.Max(lo, hi));

        for (var i = 0; i < 10_000; i++) Assert.InRange(random.Range(lo, hi), min, max);
    }

    [Fact]
    public void A_real_range_reaches_both_ends()
    {
        var random = new RandomSource(3);
        // The next float above 1 leaves just two possible results, so 200 draws can show that the
        // upper end is included.
        var hi = MathF.BitIncrement(1f);
        var seen = new HashSet<float>();

        for (var i = 0; i < 200; i++) seen.Add(random.Range(1f, hi));

        Assert.Equal([1f, hi], seen.Order());
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MinValue + 4)]
    [InlineData(int.MaxValue - 3, int.MaxValue)]
    public void A_whole_range_gives_every_value_from_lo_and_never_hi(int lo, int hi)
    {
        var random = new RandomSource(11);
        var seen = new HashSet<int>();

        for (var i = 0; i < 2_000; i++) seen.Add(random.Range(lo, hi));

        // Here hi is excluded: 0 to 3 must give 0, 1, 2. The set has no order of its own, hence
        // the sort.
        Assert.Equal(Enumerable.Range(0, hi - lo).Select(k => lo + k), seen.Order());
    }

    [Fact]
    public void A_whole_range_with_hi_not_above_lo_gives_lo()
    {
        var random = new RandomSource(1);

        Assert.Equal(4, random.Range(4, 4));
        Assert.Equal(4, random.Range(4, 1));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    public void The_same_seed_gives_the_same_sequence(int seed)
    {
        var a = new RandomSource(seed);
        var b = new RandomSource(seed);

        for (var i = 0; i < 100; i++) Assert.Equal(a.NextUInt(), b.NextUInt());
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(0, -1)]
    [InlineData(1, -1)]
    [InlineData(int.MaxValue, int.MinValue)]
    public void Different_seeds_give_different_sequences(int seedA, int seedB)
    {
        var a = new RandomSource(seedA);
        var b = new RandomSource(seedB);

        var first = Enumerable.Range(0, 8).Select(_ => a.NextUInt()).ToArray();
        var second = Enumerable.Range(0, 8).Select(_ => b.NextUInt()).ToArray();

        Assert.NotEqual(first, second);
    }

    [Fact]
    public void Each_runtime_draws_from_its_own_seeded_source()
    {
        var one = new Runtime(new RuntimeOptions { Seed = 42 });
        var two = new Runtime(new RuntimeOptions { Seed = 42 });

        var fromOne = Enumerable.Range(0, 5).Select(_ => one.Random.Range(0, 1000)).ToArray();
        // A third runtime draws between the two samples. ToArray has already forced the first five
        // draws, so a generator shared by runtimes would shift the second sample and fail the
        // comparison.
        _ = new Runtime(new RuntimeOptions { Seed = 42 }).Random.Range(0, 1000);
        var fromTwo = Enumerable.Range(0, 5).Select(_ => two.Random.Range(0, 1000)).ToArray();

        Assert.Equal(fromOne, fromTwo);
    }
}
