namespace Ragbow.Bench;

/// <summary>Collections and their pauses over a measured run, read from the runtime's own records of each
/// collection. Asked between frames, and only when a count moved: reading a record allocates.</summary>
internal sealed class GcWatch
{
    private static readonly GCKind[] Kinds = [GCKind.Ephemeral, GCKind.FullBlocking, GCKind.Background];

    private readonly (int, int, int) startCounts = Counts();
    private readonly TimeSpan startPause = GC.GetTotalPauseDuration();
    private long lastIndex = GC.GetGCMemoryInfo(GCKind.Any).Index;
    private int lastTotal = GC.CollectionCount(0);

    public TimeSpan LongestPause { get; private set; }

    public void Check()
    {
        // Every collection counts as gen-0 too, so one count tells whether any ran.
        var total = GC.CollectionCount(0);
        if (total == lastTotal) return;
        lastTotal = total;
        foreach (var kind in Kinds)
        {
            var info = GC.GetGCMemoryInfo(kind);
            if (info.Index <= lastIndex) continue;
            foreach (var pause in info.PauseDurations)
                if (pause > LongestPause) LongestPause = pause;
        }
        lastIndex = GC.GetGCMemoryInfo(GCKind.Any).Index;
    }

    public (int Gen0, int Gen1, int Gen2) Collections
    {
        get
        {
            var (g0, g1, g2) = Counts();
            return (g0 - startCounts.Item1, g1 - startCounts.Item2, g2 - startCounts.Item3);
        }
    }

    public TimeSpan TotalPause => GC.GetTotalPauseDuration() - startPause;

    private static (int, int, int) Counts() => (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
}
