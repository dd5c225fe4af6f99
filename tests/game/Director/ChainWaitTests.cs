using Ragbow.Game;

namespace Ragbow.Game.Tests;

/// <summary>Both arenas played for a long while, every pickup and hazard asking for the next at once.</summary>
public sealed class LongChainRuns
{
    public const double Seconds = 900;

    public LongChainRuns()
    {
        Ground = Run(space: false);
        Space = Run(space: true);
    }

    internal IReadOnlyList<DirectorLab.Spawned> Ground { get; }
    internal IReadOnlyList<DirectorLab.Spawned> Space { get; }

    private static List<DirectorLab.Spawned> Run(bool space)
    {
        using var lab = new DirectorLab(space, seed: 21, recycle: true);
        lab.Host.RunSeconds(Seconds);
        return lab.Spawns;
    }
}

public class ChainWaitTests(LongChainRuns runs) : IClassFixture<LongChainRuns>
{
    [Theory]
    [InlineData(false, nameof(Wall_C.S_Potion), 5, 9)]
    [InlineData(false, nameof(Wall_C.BowGem), 10, 11)]
    [InlineData(false, nameof(Wall_C.MBowGem), 7, 14)]
    [InlineData(false, nameof(Wall_C.MB_1), 7, 14)]
    [InlineData(false, nameof(Wall_C.MB_2), 7, 14)]
    [InlineData(false, nameof(Wall_C.CircleGem), 9, 15)]
    [InlineData(false, nameof(Wall_C.Bomb), 5, 9)]
    [InlineData(true, nameof(Wall_C.S_Potion), 5, 9)]
    [InlineData(true, nameof(Wall_C.Blackhole), 5, 9)]
    [InlineData(true, nameof(Wall_C.Meteor), 3, 5)]
    public void Every_wait_of_a_chain_is_a_whole_number_of_seconds_from_lo_to_hi(bool space, string kind, int lo, int hi)
    {
        var frames = (space ? runs.Space : runs.Ground).Where(s => s.Kind == kind).Select(s => s.Frame).ToList();
        Assert.True(frames.Count >= LongChainRuns.Seconds / (hi + 1) - 1, $"{frames.Count} {kind}s");

        // The first wait starts in the first frame step; each later one in the frame step after the last
        // one asked again, which it did as it was made.
        var waits = new List<long> { frames[0] - 1 };
        for (var k = 1; k < frames.Count; k++) waits.Add(frames[k] - frames[k - 1] - 1);

        Assert.All(waits, w => Assert.Equal(0, w % 120));
        var seconds = waits.Select(w => (int)(w / 120)).ToHashSet();
        Assert.Equal(Enumerable.Range(lo, hi - lo + 1), seconds.Order());
    }
}
