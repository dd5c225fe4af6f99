using System.Globalization;
using System.Text;

namespace Ragbow.Bench;

/// <summary>The figures on one screen, each budget beside the figure it limits.</summary>
internal sealed class Report
{
    /// <summary>A quarter and a half of the 8.33 ms a frame has at 120 frames a second.</summary>
    public const double FrameP99BudgetMs = 2.0;
    public const double StressMeanBudgetMs = 1000.0 / 120 / 2;
    public const double OverheadBudget = 1.5;
    public const double GameSecondsPerWallBudget = 50;
    public const double OutsideLibraryBytesBudget = 512;
    public const double SoakGameSeconds = 600;

    private readonly StringBuilder text = new();

    public bool AllWithinBudget { get; private set; } = true;

    public override string ToString() => text.ToString();

    public void Header(string mode)
    {
        Line($"ragbow bench, {mode}: Release, .NET {Environment.Version}, {Environment.ProcessorCount} cores; frames of 1/120 s");
        Line($"{"",-44}{"measured",14}   {"budget",-12}");
    }

    public void Ground(FrameFigures f, bool soak)
    {
        Section(f);
        Check("game seconds per wall second", $"{f.GameSecondsPerWallSecond:F0}", f.GameSecondsPerWallSecond >= GameSecondsPerWallBudget, $">= {GameSecondsPerWallBudget:F0}");
        Times(f, p99Budget: true);
        Check("frame / library step", $"{f.OverLibrary:F2} x", f.OverLibrary <= OverheadBudget, $"<= {OverheadBudget} x");
        Bytes(f, budget: true);
        Draw(f);
        if (soak) Check("gen-2 collections", $"{f.Gen2}", f.Gen2 == 0 && f.GameSeconds >= SoakGameSeconds - 1, "0 in 10 min");
        else Row("collections gen-0 / gen-1 / gen-2", $"{f.Gen0} / {f.Gen1} / {f.Gen2}", "(--soak: 10 min)");
    }

    public void Stress(FrameFigures f)
    {
        Section(f);
        Row("game seconds per wall second", $"{f.GameSecondsPerWallSecond:F1}");
        Check("frame, mean", Ms(f.MeanSeconds), f.MeanSeconds * 1000 <= StressMeanBudgetMs, $"<= {StressMeanBudgetMs:F2} ms");
        Row("frame, 99th percentile / slowest", $"{Ms(f.P99Seconds)} / {Ms(f.MaxSeconds)}");
        Row("library World.Step, same frames", Ms(f.LibraryStepSeconds));
        Row("frame / library step", $"{f.OverLibrary:F2} x");
        Bytes(f, budget: false);
        Draw(f);
        Row("collections gen-0 / gen-1 / gen-2", $"{f.Gen0} / {f.Gen1} / {f.Gen2}");
    }

    public void Verdict() =>
        Line(AllWithinBudget ? "every budget met" : "OVER BUDGET: see the rows marked OVER");

    private void Section(FrameFigures f)
    {
        Line("");
        var jit = !f.WaitedForJit ? "" : f.WarmUpWallSeconds < FrameBench.JitWaitLimitSeconds ? ", the JIT then quiet" : ", the JIT still compiling";
        Line($"{f.Title}: {f.GameSeconds:F0} game s, {f.Frames} frames, after {f.WarmUpGameSeconds:F0} game s ({f.WarmUpWallSeconds:F1} s wall) of warm-up{jit}");
        Line($"  ({f.Contents})");
    }

    private void Times(FrameFigures f, bool p99Budget)
    {
        Row("frame, mean", Ms(f.MeanSeconds));
        if (p99Budget) Check("frame, 99th percentile", Ms(f.P99Seconds), f.P99Seconds * 1000 <= FrameP99BudgetMs, $"<= {FrameP99BudgetMs:F0} ms");
        Row("frame, slowest", Ms(f.MaxSeconds));
        Row("library World.Step, same frames", Ms(f.LibraryStepSeconds));
    }

    private void Bytes(FrameFigures f, bool budget)
    {
        Row("allocated per frame, all", $"{f.Bytes:F0} B");
        Row("  inside the library's step", $"{f.LibraryBytes:F0} B");
        if (budget) Check("  outside it (engine and game)", $"{f.BytesOutsideLibrary:F0} B", f.BytesOutsideLibrary < OutsideLibraryBytesBudget, $"< {OutsideLibraryBytesBudget:F0} B");
        else Row("  outside it (engine and game)", $"{f.BytesOutsideLibrary:F0} B");
    }

    private void Draw(FrameFigures f) =>
        Row("draw list, filled after each frame", $"{Ms(f.DrawSeconds)}, {f.DrawBytes:F0} B");

    private static string Ms(double seconds) => (seconds * 1000).ToString(seconds < 0.001 ? "F4" : "F3", CultureInfo.InvariantCulture) + " ms";

    private void Check(string name, string value, bool ok, string budget)
    {
        AllWithinBudget &= ok;
        Line($"  {name,-42}{value,14}   {budget,-12} {(ok ? "ok" : "OVER")}");
    }

    private void Row(string name, string value, string note = "") => Line($"  {name,-42}{value,14}   {note}".TrimEnd());

    private void Line(string s) => text.AppendLine(s);
}
