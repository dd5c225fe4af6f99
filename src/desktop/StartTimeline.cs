using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Ragbow.Desktop;

/// <summary>
/// When each piece of the start was done, in milliseconds since the process began, from any thread:
/// <c>--start-timeline</c> prints it once the first game frame is drawn, to see where a start goes.
/// </summary>
internal sealed class StartTimeline
{
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly double beforeClock;
    private readonly List<(double Ms, string What, string Thread, long Jitted, double JitMs, int Collections)> marks = new();

    /// <param name="beforeClock">Milliseconds the process ran before this timeline started.</param>
    public StartTimeline(double beforeClock) => this.beforeClock = Math.Max(0, beforeClock);

    /// <summary>A timeline whose zero is this process's start, as the system saw it.</summary>
    public static StartTimeline SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return new StartTimeline((DateTime.Now - self.StartTime).TotalMilliseconds);
    }

    public void Mark(string what)
    {
        var ms = beforeClock + clock.Elapsed.TotalMilliseconds;
        var thread = Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture);
        // What the JIT compiled so far, in every thread: code the ahead-of-time compilation left to it.
        var jitted = JitInfo.GetCompiledMethodCount();
        var jitMs = JitInfo.GetCompilationTime().TotalMilliseconds;
        lock (marks) marks.Add((ms, what, thread, jitted, jitMs, GC.CollectionCount(0)));
    }

    /// <summary>One line a mark, in the order they happened, with the milliseconds since the one before.</summary>
    public string Report()
    {
        List<(double Ms, string What, string Thread, long Jitted, double JitMs, int Collections)> sorted;
        lock (marks) sorted = marks.OrderBy(m => m.Ms).ToList();
        var text = new StringBuilder("start timeline (ms since the process began, +ms since the mark before, methods the JIT compiled and its ms so far, collections so far, thread):\n");
        var before = 0.0;
        foreach (var (ms, what, thread, jitted, jitMs, collections) in sorted)
        {
            text.Append(CultureInfo.InvariantCulture, $"{ms,8:0.0} {"+" + (ms - before).ToString("0.0", CultureInfo.InvariantCulture),8} {jitted,6} {jitMs,6:0.0} {collections,3}  [{thread,2}] {what}\n");
            before = ms;
        }
        return text.ToString();
    }
}
