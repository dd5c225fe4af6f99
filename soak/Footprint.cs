using Ragbow.Platform;

namespace Ragbow.Soak;

/// <summary>What a scene holds at one moment: enough to tell a leak from a busy fight.</summary>
internal readonly record struct Footprint(int Objects, int Routines, int Bodies, long LiveBytes)
{
    public static Footprint Of(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var objects = 0;
        foreach (var o in runtime.Objects) if (o.Exists) objects++;
        return new Footprint(objects, runtime.RunningRoutines, runtime.Physics.BodyCount, GC.GetTotalMemory(forceFullCollection: true));
    }
}

/// <summary>
/// Samples of one scene's run. A leak raises the floor: the quietest moment of the later half is no
/// fuller than that of the earlier half, give or take. A fight's bursts only raise the peaks, which may
/// grow by no more than one busy moment adds.
/// </summary>
internal sealed class FootprintLog
{
    private const double Growth = 1.25;

    // What one busy moment may add: the shell's and the violet gem's timeouts start one routine a frame
    // for as long as they are up (5 s at 120 frames a second each), bursts add objects and bodies.
    private static readonly Footprint PeakSpare = new(150, 1300, 60, 32L << 20);
    private static readonly Footprint FloorSpare = new(40, 20, 20, 16L << 20);

    private readonly List<Footprint> samples = new();

    public void Add(Footprint sample) => samples.Add(sample);

    public Footprint Peak => Fold(samples, Math.Max);

    /// <summary>Null when bounded; otherwise what grew, and by how much.</summary>
    public string? Unbounded()
    {
        // The first sample is the scene as built, before its first wave: not a quiet moment of play.
        if (samples.Count < 5) return null;
        var half = samples.Count / 2;
        var early = samples.Skip(1).Take(half - 1).ToList();
        var late = samples.Skip(half).ToList();
        var grew = new List<string>();
        Compare(grew, "floor", Fold(early, Math.Min), Fold(late, Math.Min), FloorSpare);
        Compare(grew, "peak", Fold(early, Math.Max), Fold(late, Math.Max), PeakSpare);
        return grew.Count == 0 ? null : string.Join(", ", grew);
    }

    private static void Compare(List<string> grew, string where, Footprint early, Footprint late, Footprint spare)
    {
        Check(grew, $"{where} of objects", early.Objects, late.Objects, spare.Objects);
        Check(grew, $"{where} of routines", early.Routines, late.Routines, spare.Routines);
        Check(grew, $"{where} of bodies", early.Bodies, late.Bodies, spare.Bodies);
        Check(grew, $"{where} of live bytes", early.LiveBytes, late.LiveBytes, spare.LiveBytes);
    }

    private static void Check(List<string> grew, string what, long early, long late, long spare)
    {
        if (late > early * Growth + spare) grew.Add($"{what} {early} -> {late}");
    }

    private static Footprint Fold(IReadOnlyCollection<Footprint> all, Func<long, long, long> pick)
    {
        if (all.Count == 0) return default;
        var first = all.First();
        var (o, r, b, m) = ((long)first.Objects, (long)first.Routines, (long)first.Bodies, first.LiveBytes);
        foreach (var s in all) (o, r, b, m) = (pick(o, s.Objects), pick(r, s.Routines), pick(b, s.Bodies), pick(m, s.LiveBytes));
        return new Footprint((int)o, (int)r, (int)b, m);
    }
}
