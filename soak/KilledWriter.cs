using System.Diagnostics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Soak;

/// <summary>What the file read back after one kill.</summary>
internal readonly record struct KillRound(int LastFlushed, int ReadBack, IReadOnlyList<string> Repairs)
{
    /// <summary>Never older than the last flush that finished, and read without a repair.</summary>
    public bool Held => ReadBack >= LastFlushed && Repairs.Count == 0;
}

/// <summary>
/// Starts a child that writes the settings file without pause, kills it after a number of finished
/// flushes (the kill then lands wherever the child is in its next write), and reads the file back.
/// </summary>
internal static class KilledWriter
{
    public static KillRound Round(string file, int flushesBeforeKill)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(flushesBeforeKill, 1);
        var start = new ProcessStartInfo(DotnetHost(), [typeof(SettingsWriter).Assembly.Location, "--write-settings", file])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start) ?? throw new InvalidOperationException("the writer did not start");
        child.ErrorDataReceived += static (_, _) => { };
        child.BeginErrorReadLine();
        var last = 0;
        var seen = 0;
        try
        {
            while (seen < flushesBeforeKill && child.StandardOutput.ReadLine() is { } line)
            {
                if (!line.StartsWith(SettingsWriter.FlushedLine, StringComparison.Ordinal)) continue;
                last = int.Parse(line.AsSpan(SettingsWriter.FlushedLine.Length), System.Globalization.CultureInfo.InvariantCulture);
                seen++;
            }
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            child.WaitForExit();
        }
        if (seen < flushesBeforeKill) throw new InvalidOperationException($"the writer stopped after {seen} flushes (exit {child.ExitCode})");
        var repairs = new List<string>();
        using var store = new FileSettingsStore(file, repairs.Add, schema: Keys.Schema);
        return new KillRound(last, store.GetInt(Keys.AllGold), repairs);
    }

    /// <summary>The dotnet host that runs this program, so the child runs on the same runtime.</summary>
    private static string DotnetHost()
    {
        if (Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host)) return host;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
