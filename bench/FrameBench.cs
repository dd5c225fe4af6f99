using System.Diagnostics;
using System.Runtime;
using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>A scene the bench can play a frame at a time.</summary>
internal interface IScenario
{
    string Title { get; }

    Runtime Runtime { get; }

    /// <summary>Scripted input for the next frame; runs outside the measured span.</summary>
    void Prepare();

    /// <summary>One whole headless frame.</summary>
    void Frame();

    /// <summary>What the scene held at the end, for the report.</summary>
    string Contents();
}

/// <summary>What one measured run gave, per frame unless named otherwise.</summary>
internal sealed record FrameFigures(
    string Title,
    string Contents,
    int Frames,
    double WarmUpGameSeconds,
    double WarmUpWallSeconds,
    bool WaitedForJit,
    double GameSeconds,
    double WallSeconds,
    double MeanSeconds,
    double P99Seconds,
    double MaxSeconds,
    double LibraryStepSeconds,
    double Bytes,
    double LibraryBytes,
    double DrawSeconds,
    double DrawBytes,
    int Gen0,
    int Gen1,
    int Gen2)
{
    public double GameSecondsPerWallSecond => GameSeconds / WallSeconds;

    public double OverLibrary => MeanSeconds / LibraryStepSeconds;

    public double BytesOutsideLibrary => Bytes - LibraryBytes;
}

/// <summary>
/// Times frames one by one with a stopwatch; beside each frame it reads the time and the bytes the physics
/// library's own step took inside it, so the engine's share is the difference, measured in the same frames.
/// Filling the draw list, which the desktop does after each frame, is timed apart.
/// </summary>
internal static class FrameBench
{
    /// <summary>A JIT this long without compiling a method counts as settled.</summary>
    public const double JitQuietSeconds = 1;

    /// <summary>The longest the warm-up waits for the JIT to settle.</summary>
    public const double JitWaitLimitSeconds = 60;

    /// <summary>Plays until both warm-up spans have passed (the JIT does most of its work in wall time, the
    /// scene settles in game time) and, with <paramref name="waitForJit"/>, until the JIT has compiled nothing for
    /// <see cref="JitQuietSeconds"/>; then measures <paramref name="gameSeconds"/> of game time.</summary>
    public static FrameFigures Run(IScenario scenario, double warmGameSeconds, double warmWallSeconds, double gameSeconds, bool waitForJit = false)
    {
        var clock = scenario.Runtime.Clock;
        var physics = scenario.Runtime.Physics;
        // Read once now: first read at the start of the measured frames, their compilation would hold
        // the JIT's promotions of everything else back for a while inside them.
        _ = (physics.LibraryStepTime, physics.LibraryStepBytes);
        var drawList = new DrawList();
        var warmStart = clock.GameTime;
        var warmWall = Stopwatch.StartNew();
        var jitCount = JitInfo.GetCompiledMethodCount();
        var jitQuietSince = 0.0;
        while (clock.GameTime - warmStart < warmGameSeconds || warmWall.Elapsed.TotalSeconds < warmWallSeconds
            || (waitForJit && warmWall.Elapsed.TotalSeconds - jitQuietSince < JitQuietSeconds && warmWall.Elapsed.TotalSeconds < JitWaitLimitSeconds))
        {
            scenario.Prepare();
            scenario.Frame();
            scenario.Runtime.Draw(drawList);
            if (!waitForJit) continue;
            var compiled = JitInfo.GetCompiledMethodCount();
            if (compiled == jitCount) continue;
            jitCount = compiled;
            jitQuietSince = warmWall.Elapsed.TotalSeconds;
        }
        var warmedFor = clock.GameTime - warmStart;
        var warmedWall = warmWall.Elapsed.TotalSeconds;

        // Sized up front: the bench's own bookkeeping must not allocate inside the measured run. Twice the
        // frames of the span at full speed, since the game slows time down around a death.
        var times = new double[(int)Math.Ceiling(2 * gameSeconds / GameClock.FixedStep) + 16];
        var frames = 0;
        long bytes = 0;
        long drawBytes = 0;
        long drawTicks = 0;
        var start = clock.GameTime;
        var libraryTime = physics.LibraryStepTime;
        var libraryBytes = physics.LibraryStepBytes;
        var (gen0, gen1, gen2) = (GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2));
        var total = Stopwatch.StartNew();
        while (clock.GameTime - start < gameSeconds - 1e-9 && frames < times.Length)
        {
            scenario.Prepare();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            scenario.Frame();
            times[frames++] = Stopwatch.GetElapsedTime(t).TotalSeconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;

            before = GC.GetAllocatedBytesForCurrentThread();
            t = Stopwatch.GetTimestamp();
            scenario.Runtime.Draw(drawList);
            drawTicks += Stopwatch.GetTimestamp() - t;
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        total.Stop();

        var measured = times.AsSpan(0, frames);
        var mean = 0.0;
        foreach (var x in measured) mean += x;
        mean /= frames;
        measured.Sort();
        return new FrameFigures(
            scenario.Title,
            scenario.Contents(),
            frames,
            warmedFor,
            warmedWall,
            waitForJit,
            clock.GameTime - start,
            // Headless: the drawing the loop also did is not part of it.
            total.Elapsed.TotalSeconds - drawTicks / (double)Stopwatch.Frequency,
            mean,
            measured[Math.Min(frames - 1, (int)(frames * 0.99))],
            measured[frames - 1],
            (physics.LibraryStepTime - libraryTime).TotalSeconds / frames,
            bytes / (double)frames,
            (physics.LibraryStepBytes - libraryBytes) / (double)frames,
            drawTicks / (double)Stopwatch.Frequency / frames,
            drawBytes / (double)frames,
            GC.CollectionCount(0) - gen0,
            GC.CollectionCount(1) - gen1,
            GC.CollectionCount(2) - gen2);
    }
}
