/*
 * Feeds series of object counts to a FootprintLog and checks that it reports growth only when the
 * low points rise or the end runs away, not for passing peaks.
 */
namespace Ragbow.Soak.Tests;

public class FootprintLogTests
{
    public static TheoryData<string, int[], bool> Runs => new()
    {
        // Objects per sample; the first is the scene as built.
        { "steady", [150, 200, 190, 210, 195, 205, 200, 198], true },
        { "bursts on a flat floor", [150, 200, 320, 190, 330, 195, 340, 200], true },
        { "a floor that keeps rising", [150, 200, 240, 280, 320, 360, 400, 440], false },
        { "a late flood", [150, 200, 200, 200, 200, 200, 200, 700], false },
        { "too short to judge", [150, 900, 2000], true },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_leak_raises_the_floor_a_fight_only_the_peaks(string run, int[] objects, bool bounded)
    {
        var log = new FootprintLog();
        // Only the object count varies; the other values stay constant and cannot cause a verdict.
        foreach (var count in objects) log.Add(new Footprint(count, 10, 20, 8L << 20));

        // Unbounded answers null for a bounded run, and otherwise something to show in the failure
        // message.
        Assert.True(bounded == (log.Unbounded() == null), $"{run}: {log.Unbounded()}");
    }
}
