/*
 * Checks that StartTimeline lists marks from several threads in time order, counted from the
 * process start by adding the 40 ms given as already gone.
 */
namespace Ragbow.Desktop.Tests;

public sealed class StartTimelineTests
{
    [Fact]
    public async Task Marks_from_every_thread_are_listed_in_time_order_from_the_process_start()
    {
        var timeline = new StartTimeline(beforeClock: 40);
        timeline.Mark("main first");
        // Awaiting the worker fixes the expected order.
        await Task.Run(() => timeline.Mark("worker"));
        timeline.Mark("main last");

        // The report's first line is no mark, so it is skipped.
        var lines = timeline.Report().Split('\n', StringSplitOptions.RemoveEmptyEntries)[1..];

        Assert.Equal(["main first", "worker", "main last"], lines.Select(l => l[(l.IndexOf(']', StringComparison.Ordinal) + 2)..]));
        var times = lines.Select(l => double.Parse(l.Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.True(times[0] >= 40, $"the first mark is at {times[0]} ms, before the time the process ran first");
        Assert.Equal(times.Order(), times);
    }
}
