/*
 * Looks up the processor's model name once, from the first matching line of Linux's cpuinfo
 * listing, and keeps it for the report's header.
 */
namespace Ragbow.Bench;

/// <summary>What the figures came from, for the report's first line.</summary>
internal static class Machine
{
    public static string CpuModel { get; } = Read();

    private static string Read()
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/cpuinfo"))
                if (line.StartsWith("model name", StringComparison.Ordinal) && line.IndexOf(':', StringComparison.Ordinal) is var at and >= 0)
                    return line[(at + 1)..].Trim();
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
        // Reached when the listing is missing, unreadable or names no model, so the report still
        // gets its header.
        return "CPU unknown";
    }
}
