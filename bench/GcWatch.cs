namespace Ragbow.Bench;

/// <summary>Collections and their pauses over a measured run, read from the runtime's own records of each
/// collection. Asked between frames, and only when a count moved: reading a record allocates. Those asked
/// for at a scene load (the collection the program makes as each scene is built, and any the build itself
/// set off) are kept apart from those of play.</summary>
internal sealed class GcWatch
{
    private static readonly GCKind[] Kinds = [GCKind.Ephemeral, GCKind.FullBlocking, GCKind.Background];

    private (int, int, int) lastCounts = Counts();
    private TimeSpan lastPause = GC.GetTotalPauseDuration();
    private long lastIndex = GC.GetGCMemoryInfo(GCKind.Any).Index;

    public Tally Play { get; } = new();

    public Tally Loads { get; } = new();

    public void Check(bool atLoad = false)
    {
        var counts = Counts();
        if (counts == lastCounts) return;
        var into = atLoad ? Loads : Play;
        into.Gen0 += counts.Item1 - lastCounts.Item1;
        into.Gen1 += counts.Item2 - lastCounts.Item2;
        into.Gen2 += counts.Item3 - lastCounts.Item3;
        lastCounts = counts;
        var pause = GC.GetTotalPauseDuration();
        into.TotalPause += pause - lastPause;
        lastPause = pause;
        foreach (var kind in Kinds)
        {
            var info = GC.GetGCMemoryInfo(kind);
            if (info.Index <= lastIndex) continue;
            foreach (var p in info.PauseDurations)
                if (p > into.LongestPause) into.LongestPause = p;
        }
        lastIndex = GC.GetGCMemoryInfo(GCKind.Any).Index;
    }

    // Every collection counts as gen-0 too, as the runtime counts them.
    private static (int, int, int) Counts() => (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));

    internal sealed class Tally
    {
        public int Gen0 { get; set; }

        public int Gen1 { get; set; }

        public int Gen2 { get; set; }

        public TimeSpan LongestPause { get; set; }

        public TimeSpan TotalPause { get; set; }
    }
}
