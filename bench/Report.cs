/*
 * Builds the bench's report as text and decides whether the run passed. Each section method turns
 * one set of figures into rows: Check writes a row with a target and folds the outcome into
 * AllWithinBudget, while Row only informs. Everything is appended to one buffer in call order, so
 * Header goes first and Verdict after the last section, since it reads the flag as it stands at
 * that moment. ToString then gives the whole text, and the program takes its exit code from the
 * flag.
 */
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Ragbow.Bench;

/// <summary>The figures on one screen, each target beside the figure it limits.</summary>
internal sealed class Report
{
    /// <summary>The 8.33 ms a frame has at 120 frames a second.</summary>
    public const double FrameBudgetMs = 1000.0 / 120;
    public const double FrameP99BudgetMs = 2.0;
    /// <summary>
    /// A share of FrameBudgetMs: 0.5 lets the mean stress frame take about 4.17 ms.
    /// </summary>
    public const double StressShareBudget = 0.5;
    /// <summary>
    /// Whole frame over the library's own step, so 1.5 lets everything else add half the step's
    /// time: a 2 ms step allows a 3 ms frame.
    /// </summary>
    public const double OverheadBudget = 1.5;
    public const double PlayOverheadBudget = 1.3;
    /// <summary>
    /// Only printed beside the measured share; missing it does not change the verdict.
    /// </summary>
    public const double PlayShareAim = 0.8;
    public const double GameSecondsPerWallBudget = 50;
    public const double LongestPauseBudgetMs = 2.0;
    public const double StartBudget = 1.3;
    /// <summary>
    /// Both the default length of the ground run and the length from which its collections are held
    /// to targets.
    /// </summary>
    public const double GroundGameSeconds = 600;

    private readonly StringBuilder text = new();

    /// <summary>
    /// Starts true and can only fall: one missed Check settles it, and sections left out do not
    /// touch it.
    /// </summary>
    public bool AllWithinBudget { get; private set; } = true;

    public override string ToString() => text.ToString();

    public void Header(string mode)
    {
        Line($"ragbow bench, {mode}: Release, .NET {Environment.Version}, {Environment.ProcessorCount} cores, {Machine.CpuModel}; game frames of 1/120 s; GC {GCSettings.LatencyMode}");
        // 44 is the two-space indent plus the 42-wide name column of Check and Row; change these
        // widths together or the headings drift off their columns.
        Line($"{"",-44}{"measured",22}   {"target",-12}");
    }

    public void Ground(FrameFigures f)
    {
        Section(f);
        Check("frame / library step, steady play", $"{f.OverLibrary:F2} x", f.OverLibrary <= OverheadBudget, $"<= {OverheadBudget} x");
        // Null when no measured frame counted as play; the play target is then not checked.
        if (f.Play is { } play)
        {
            var share = play.Frames / (double)f.Frames;
            Check("frame / library step, play frames", $"{play.OverLibrary:F2} x", play.OverLibrary <= PlayOverheadBudget, $"<= {PlayOverheadBudget} x");
            Row("  play frames among the measured", $"{share:P0}", $"(aim {PlayShareAim:P0})");
            Row("  rest: no archer, no arrow, slowed, down", string.Join(" / ", NotPlay(play, f.Frames)));
        }
        Row("frame / library step, warm-up", $"{f.WarmUp.OverLibrary:F2} x", "(the JIT at work)");
        Check("game seconds per wall second", $"{f.GameSecondsPerWallSecond:F0}", f.GameSecondsPerWallSecond >= GameSecondsPerWallBudget, $">= {GameSecondsPerWallBudget:F0}");
        // Only the p99 is held to the target; the median and the slowest frame are there to read.
        Check("frame p50 / p99 / slowest", Ms(f.P50Seconds, f.P99Seconds, f.MaxSeconds), f.P99Seconds * 1000 <= FrameP99BudgetMs, $"p99 <= {FrameP99BudgetMs:F0} ms");
        Row("frame mean / library World.Step", $"{Ms(f.MeanSeconds)} / {Ms(f.LibraryStepSeconds)}");
        Bytes(f, budget: true);
        Draw(f);
        // The second of slack lets a run that ends just short of the full length still be judged;
        // shorter runs only list their collections.
        Collections(f, budget: f.GameSeconds >= GroundGameSeconds - 1);
    }

    public void Stress(FrameFigures f)
    {
        Section(f);
        var share = f.MeanSeconds * 1000 / FrameBudgetMs;
        Check("frame mean / 8.33 ms", $"{share:F2}", share <= StressShareBudget, $"<= {StressShareBudget}");
        Row("frame p50 / p99 / slowest", Ms(f.P50Seconds, f.P99Seconds, f.MaxSeconds));
        Row("frame / library step", $"{f.OverLibrary:F2} x");
        Row("game seconds per wall second", $"{f.GameSecondsPerWallSecond:F1}");
        Bytes(f, budget: false);
        Collections(f, budget: false);
    }

    public void Window(WindowFigures w)
    {
        Line("");
        Line($"The window, {w.Size} under {w.Display}: ragbow ({w.Program}) beside a bare Raylib window, {w.Launches} launches each, medians");
        Check("start to the first drawn frame / bare", $"{w.Start / w.BareStart:F2} x", w.Start / w.BareStart <= StartBudget, $"<= {StartBudget} x");
        Row("  ragbow / bare", $"{w.Start * 1000:F0} / {w.BareStart * 1000:F0} ms");
        Row("drawn frames a second / bare filling as many", $"{w.Fps / w.BareFps:F2} x");
        Row("  ragbow / bare", $"{w.Fps:F1} / {w.BareFps:F1}", $"({w.FpsFrames} drawn frames each)");
    }

    public void WindowSkipped(string why)
    {
        Line("");
        Line($"The window: not measured ({why})");
    }

    public void Verdict() =>
        Line(AllWithinBudget ? "every target met" : "OVER: see the rows marked OVER");

    private void Section(FrameFigures f)
    {
        Line("");
        var w = f.WarmUp;
        // A waiting warm-up that ended before the time limit can only have ended because the JIT
        // went quiet; one that reached the limit is reported as still compiling.
        var jit = !w.WaitedForJit ? ", the JIT not waited for" : w.WallSeconds < FrameBench.JitWaitLimitSeconds ? ", the JIT then quiet" : ", the JIT still compiling";
        Line($"{f.Title}: {f.GameSeconds:F0} game s, {f.Frames} frames");
        Line($"  after {w.GameSeconds:F0} game s ({w.WallSeconds:F1} s wall, {w.MethodsCompiled} methods compiled) of warm-up{jit}");
        Line($"  ({f.Contents})");
    }

    /// <summary>
    /// The order must match the row's label in Ground: no archer, no arrow, slowed, down. Shares
    /// are of all measured frames, so with the play share they add up to the whole.
    /// </summary>
    private static IEnumerable<string> NotPlay(PlayFigures play, int frames) =>
        new[] { FrameKind.NoArcher, FrameKind.NoArrow, FrameKind.Slowed, FrameKind.PlayerDown }
            .Select(k => (play.ByKind[(int)k] / (double)frames).ToString("P0", CultureInfo.InvariantCulture));

    private void Bytes(FrameFigures f, bool budget)
    {
        Row("bytes a frame inside the library's step", $"{f.LibraryBytes:F0} B");
        // Below 0.5 is what F0 prints as 0, so row and outcome agree: 0.4 B shows 0 and passes,
        // 0.6 B shows 1 and is over.
        if (budget) Check("bytes a frame outside it (engine and game)", $"{f.BytesOutsideLibrary:F0} B", f.BytesOutsideLibrary < 0.5, "0 B");
        else Row("bytes a frame outside it (engine and game)", $"{f.BytesOutsideLibrary:F0} B");
        Row($"  in frames that make nothing ({f.Quiet.Frames / (double)f.Frames:P0})", $"{f.Quiet.BytesOutsideLibrary:F1} B", "(no object made then or a frame before)");
        Row($"    and start no timed routine ({f.Still.Frames / (double)f.Frames:P0})", $"{f.Still.BytesOutsideLibrary:F1} B");
    }

    private void Collections(FrameFigures f, bool budget)
    {
        var c = f.Collections;
        var longest = c.LongestPause.TotalMilliseconds;
        var counts = $"{c.Gen0} / {c.Gen1} / {c.Gen2}";
        var pauses = $"{longest:F2} / {c.TotalPause.TotalMilliseconds:F1} ms";
        if (budget)
        {
            // Gen-0 and gen-1 collections are expected in play and only shown; a single gen-2
            // misses the target.
            Check("collections gen-0 / gen-1 / gen-2 in play", counts, c.Gen2 == 0, "no gen-2");
            Check("GC pause in play, longest / all", pauses, longest <= LongestPauseBudgetMs, $"<= {LongestPauseBudgetMs:F0} ms");
        }
        else
        {
            Row("collections gen-0 / gen-1 / gen-2", counts, f.GameSeconds < GroundGameSeconds ? $"(over {f.GameSeconds:F0} game s)" : "");
            Row("GC pause, longest / all", pauses);
        }
        var l = f.LoadCollections;
        // The gen-0 count includes collections of every generation, so zero here means no load
        // collected anything.
        if (l.Gen0 > 0)
            Row("  at scene loads: collections, longest pause", $"{l.Gen0} / {l.Gen1} / {l.Gen2}, {l.LongestPause.TotalMilliseconds:F2} ms", "(inside the load)");
    }

    private void Draw(FrameFigures f) =>
        Row("draw list, filled after each frame", $"{Ms(f.DrawSeconds)}, {f.DrawBytes:F0} B");

    private static string Ms(double seconds) => (seconds * 1000).ToString("F3", CultureInfo.InvariantCulture) + " ms";

    private static string Ms(double a, double b, double c) => FormattableString.Invariant($"{a * 1000:F3} / {b * 1000:F3} / {c * 1000:F2} ms");

    private void Check(string name, string value, bool ok, string budget)
    {
        AllWithinBudget &= ok;
        Line($"  {name,-42}{value,22}   {budget,-12} {(ok ? "ok" : "OVER")}");
    }

    /// <summary>
    /// Trimming drops the padding left behind when there is no note.
    /// </summary>
    private void Row(string name, string value, string note = "") => Line($"  {name,-42}{value,22}   {note}".TrimEnd());

    private void Line(string s) => text.AppendLine(s);
}
