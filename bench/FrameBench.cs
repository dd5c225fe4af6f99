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
    WarmUp WarmUp,
    int Frames,
    double GameSeconds,
    double WallSeconds,
    double MeanSeconds,
    double P50Seconds,
    double P99Seconds,
    double MaxSeconds,
    double LibraryStepSeconds,
    PlayFigures? Play,
    double Bytes,
    double LibraryBytes,
    (int Frames, double BytesOutsideLibrary) Quiet,
    (int Frames, double BytesOutsideLibrary) Still,
    double DrawSeconds,
    double DrawBytes,
    GcWatch.Tally Collections,
    GcWatch.Tally LoadCollections)
{
    public double GameSecondsPerWallSecond => GameSeconds / WallSeconds;

    public double OverLibrary => MeanSeconds / LibraryStepSeconds;

    public double BytesOutsideLibrary => Bytes - LibraryBytes;
}

/// <summary>How long the warm-up played, and the engine's share while the JIT was still at work.</summary>
internal sealed record WarmUp(double GameSeconds, double WallSeconds, bool WaitedForJit, long MethodsCompiled, double OverLibrary);

/// <summary>The frames of real play among the measured ones.</summary>
internal sealed record PlayFigures(int Frames, double MeanSeconds, double LibraryStepSeconds, int[] ByKind)
{
    public double OverLibrary => MeanSeconds / LibraryStepSeconds;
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
    /// <see cref="JitQuietSeconds"/>; then measures <paramref name="gameSeconds"/> of game time. With
    /// <paramref name="playFrame"/>, the frames it accepts are also weighed on their own.</summary>
    public static FrameFigures Run(IScenario scenario, double warmGameSeconds, double warmWallSeconds, double gameSeconds, bool waitForJit, Func<Runtime, FrameKind>? playFrame = null)
    {
        var clock = scenario.Runtime.Clock;
        var physics = scenario.Runtime.Physics;
        // Read once now: first read at the start of the measured frames, their compilation would hold
        // the JIT's promotions of everything else back for a while inside them.
        _ = (physics.LibraryStepTime, physics.LibraryStepBytes);
        var drawList = new DrawList();
        var warmUp = WarmUpFor(scenario, drawList, warmGameSeconds, warmWallSeconds, waitForJit);

        // Sized up front: the bench's own bookkeeping must not allocate inside the measured run. Twice the
        // frames of the span at full speed, since the game slows time down around a death.
        var times = new double[(int)Math.Ceiling(2 * gameSeconds / GameClock.FixedStep) + 16];
        var frames = 0;
        long bytes = 0;
        long drawBytes = 0;
        long drawTicks = 0;
        var (playFrames, playTime, playLibrary) = (0, 0.0, 0.0);
        var byKind = new int[PlayFrame.Kinds];
        var (quietFrames, quietBytes, madeBefore) = (0, 0L, true);
        var (stillFrames, stillBytes) = (0, 0L);
        var start = clock.GameTime;
        var libraryTime = physics.LibraryStepTime;
        var libraryBytes = physics.LibraryStepBytes;
        var gc = new GcWatch();
        Action loaded = () => gc.Check(atLoad: true);
        scenario.Runtime.Scenes.Loaded += loaded;
        var total = Stopwatch.StartNew();
        while (clock.GameTime - start < gameSeconds - 1e-9 && frames < times.Length)
        {
            scenario.Prepare();
            var library = physics.LibraryStepTime;
            var (made, started, libraryBytesBefore) = (scenario.Runtime.CreatedCount, scenario.Runtime.RoutinesStarted, physics.LibraryStepBytes);
            var before = GC.GetAllocatedBytesForCurrentThread();
            var t = Stopwatch.GetTimestamp();
            scenario.Frame();
            var took = Stopwatch.GetElapsedTime(t).TotalSeconds;
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes += allocated;
            times[frames++] = took;
            // A body made in one frame enters the world in the next one's physics.
            var makes = scenario.Runtime.CreatedCount != made;
            if (!makes && !madeBefore)
            {
                var outside = allocated - (physics.LibraryStepBytes - libraryBytesBefore);
                quietFrames++;
                quietBytes += outside;
                // A timed routine is an object the rules make too: several run one a frame while a power-up lasts.
                if (scenario.Runtime.RoutinesStarted == started)
                {
                    stillFrames++;
                    stillBytes += outside;
                }
            }
            madeBefore = makes;
            var kind = playFrame?.Invoke(scenario.Runtime);
            if (kind is { } k) byKind[(int)k]++;
            if (kind == FrameKind.Play)
            {
                playFrames++;
                playTime += took;
                playLibrary += (physics.LibraryStepTime - library).TotalSeconds;
            }

            before = GC.GetAllocatedBytesForCurrentThread();
            t = Stopwatch.GetTimestamp();
            scenario.Runtime.Draw(drawList);
            drawTicks += Stopwatch.GetTimestamp() - t;
            drawBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            gc.Check();
        }
        total.Stop();
        scenario.Runtime.Scenes.Loaded -= loaded;

        var measured = times.AsSpan(0, frames);
        var mean = 0.0;
        foreach (var x in measured) mean += x;
        mean /= frames;
        measured.Sort();
        return new FrameFigures(
            scenario.Title,
            scenario.Contents(),
            warmUp,
            frames,
            clock.GameTime - start,
            // Headless: the drawing the loop also did is not part of it.
            total.Elapsed.TotalSeconds - drawTicks / (double)Stopwatch.Frequency,
            mean,
            measured[frames / 2],
            measured[Math.Min(frames - 1, (int)(frames * 0.99))],
            measured[frames - 1],
            (physics.LibraryStepTime - libraryTime).TotalSeconds / frames,
            playFrame == null || playFrames == 0 ? null : new PlayFigures(playFrames, playTime / playFrames, playLibrary / playFrames, byKind),
            bytes / (double)frames,
            (physics.LibraryStepBytes - libraryBytes) / (double)frames,
            (quietFrames, quietFrames == 0 ? 0 : quietBytes / (double)quietFrames),
            (stillFrames, stillFrames == 0 ? 0 : stillBytes / (double)stillFrames),
            drawTicks / (double)Stopwatch.Frequency / frames,
            drawBytes / (double)frames,
            gc.Play,
            gc.Loads);
    }

    private static WarmUp WarmUpFor(IScenario scenario, DrawList drawList, double warmGameSeconds, double warmWallSeconds, bool waitForJit)
    {
        var clock = scenario.Runtime.Clock;
        var physics = scenario.Runtime.Physics;
        var warmStart = clock.GameTime;
        var libraryStart = physics.LibraryStepTime;
        var warmWall = Stopwatch.StartNew();
        var jitStart = JitInfo.GetCompiledMethodCount();
        var jitCount = jitStart;
        var jitQuietSince = 0.0;
        long frameTicks = 0;
        while (clock.GameTime - warmStart < warmGameSeconds || warmWall.Elapsed.TotalSeconds < warmWallSeconds
            || (waitForJit && warmWall.Elapsed.TotalSeconds - jitQuietSince < JitQuietSeconds && warmWall.Elapsed.TotalSeconds < JitWaitLimitSeconds))
        {
            scenario.Prepare();
            var t = Stopwatch.GetTimestamp();
            scenario.Frame();
            frameTicks += Stopwatch.GetTimestamp() - t;
            scenario.Runtime.Draw(drawList);
            if (!waitForJit) continue;
            var compiled = JitInfo.GetCompiledMethodCount();
            if (compiled == jitCount) continue;
            jitCount = compiled;
            jitQuietSince = warmWall.Elapsed.TotalSeconds;
        }
        var library = (physics.LibraryStepTime - libraryStart).TotalSeconds;
        return new WarmUp(clock.GameTime - warmStart, warmWall.Elapsed.TotalSeconds, waitForJit,
            JitInfo.GetCompiledMethodCount() - jitStart, frameTicks / (double)Stopwatch.Frequency / library);
    }
}
