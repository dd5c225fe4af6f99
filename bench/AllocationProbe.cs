using System.Diagnostics.Tracing;
using System.Globalization;
using System.Text;

namespace Ragbow.Bench;

/// <summary>
/// What a scene allocates, by type: the runtime reports a sample each time a thread has allocated about
/// 100 KB more, naming the type of the object that crossed the mark, so the counts weigh types by their bytes.
/// The physics library's step is among them (its types are in its own namespace).
/// </summary>
internal sealed class AllocationProbe : EventListener
{
    private const EventKeywords GcKeyword = (EventKeywords)0x1;
    private readonly Dictionary<string, int> samples = new();
    private volatile bool listening;

    public static string Run(IScenario scenario, int warmFrames, int frames)
    {
        using var probe = new AllocationProbe();
        for (var i = 0; i < warmFrames; i++) Step(scenario);
        probe.listening = true;
        for (var i = 0; i < frames; i++) Step(scenario);
        probe.listening = false;
        // The samples reach the listener on another thread, a little behind.
        Thread.Sleep(500);
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"{scenario.Title}: allocation samples over {frames} frames after {warmFrames}, about 100 KB each");
        lock (probe.samples)
        {
            foreach (var (type, count) in probe.samples.OrderByDescending(p => p.Value).Take(40))
                text.AppendLine(CultureInfo.InvariantCulture, $"{count,7}  {type}");
        }
        return text.ToString();
    }

    private static void Step(IScenario scenario)
    {
        scenario.Prepare();
        scenario.Frame();
    }

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, GcKeyword);
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!listening || e.EventName?.StartsWith("GCAllocationTick", StringComparison.Ordinal) != true || e.Payload == null) return;
        var at = e.PayloadNames?.IndexOf("TypeName") ?? -1;
        var type = at >= 0 ? e.Payload[at] as string ?? "?" : "?";
        lock (samples) samples[type] = samples.GetValueOrDefault(type) + 1;
    }
}
