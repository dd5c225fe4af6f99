using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Ragbow.Bench;

/// <summary>What the real window gave beside the bare one, in seconds and frames a second.</summary>
internal sealed record WindowFigures(string Program, string Display, string Size, int Launches, double Start, double BareStart, double Fps, double BareFps, int FpsFrames);

/// <summary>
/// Starts the ragbow program and the bench's own bare window as processes, alternately, so that both pay for
/// a process, the runtime and a window, as a player's launch does: an in-process window would start warm.
/// A start is a launch that runs one game frame (<c>--frames 1</c>), timed from launch to the line ragbow
/// prints once it has drawn it, before it closes its window; the bare one is timed to its line after as
/// many drawn frames.
/// </summary>
internal static partial class WindowBench
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <summary>Game frames of the frame-rate run: five seconds of play.</summary>
    public const int FpsGameFrames = 600;

    public static WindowFigures Run(string ragbow, int launches)
    {
        var data = Directory.CreateTempSubdirectory("ragbow-bench-");
        try
        {
            var size = FormattableString.Invariant($"{Width}x{Height}");
            string[] game = ["--window", size, "--seed", "1", "--data-dir", data.FullName];
            string[] bare = [BareWindow.Mode, size];
            // One of each first, unmeasured: the disk cache, the font cache and the X server warm up.
            Launch(ragbow, [.. game, "--frames", "1"]);
            Launch(Self, [.. bare, "1"]);
            var starts = new List<double>();
            var bareStarts = new List<double>();
            for (var i = 0; i < launches; i++)
            {
                // Ragbow's first drawn frame shows the scene as loaded, before any game frame: the bare
                // window draws as many as ragbow drew up to its line.
                var (seconds, output) = Launch(ragbow, [.. game, "--frames", "1"]);
                starts.Add(seconds);
                bareStarts.Add(Launch(Self, [.. bare, Drawn(output).Drawn.ToString(CultureInfo.InvariantCulture)]).Seconds);
            }
            var (drawn, fpsSeconds) = Drawn(Launch(ragbow, [.. game, "--frames", FpsGameFrames.ToString(CultureInfo.InvariantCulture)]).Output);
            var (bareDrawn, bareSeconds) = Drawn(Launch(Self, [.. bare, drawn.ToString(CultureInfo.InvariantCulture)]).Output);
            return new WindowFigures(Path.GetFileName(ragbow), Environment.GetEnvironmentVariable("DISPLAY") ?? "?", size, launches,
                Median(starts), Median(bareStarts), drawn / fpsSeconds, bareDrawn / bareSeconds, drawn);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The bench itself, as it was started, to run its bare window.</summary>
    private static string[] Self
    {
        get
        {
            var process = Environment.ProcessPath ?? throw new InvalidOperationException("no process path");
            var host = Path.GetFileNameWithoutExtension(process) == "dotnet";
            return host ? [process, typeof(WindowBench).Assembly.Location] : [process];
        }
    }

    private static (double Seconds, string Output) Launch(string program, string[] args) =>
        Launch(program.EndsWith(".dll", StringComparison.OrdinalIgnoreCase) ? ["dotnet", program] : [program], args);

    /// <summary>Runs to its end; the seconds from launch to the line that counts the drawn frames.</summary>
    private static (double Seconds, string Output) Launch(string[] command, string[] args)
    {
        var info = new ProcessStartInfo(command[0]) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in command.Skip(1).Concat(args)) info.ArgumentList.Add(a);
        var output = new StringBuilder();
        var drawnAt = double.NaN;
        var clock = Stopwatch.StartNew();
        void Heard(object sender, DataReceivedEventArgs e)
        {
            if (e.Data == null) return;
            lock (output)
            {
                if (double.IsNaN(drawnAt) && DrawnLine().IsMatch(e.Data)) drawnAt = clock.Elapsed.TotalSeconds;
                output.AppendLine(e.Data);
            }
        }
        using var p = new Process { StartInfo = info };
        p.OutputDataReceived += Heard;
        p.ErrorDataReceived += Heard;
        if (!p.Start()) throw new InvalidOperationException($"cannot start {command[0]}");
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        p.WaitForExit();
        lock (output)
        {
            if (p.ExitCode != 0 || double.IsNaN(drawnAt))
                throw new InvalidOperationException($"{string.Join(' ', command)} {string.Join(' ', args)} exited with {p.ExitCode}: {output.ToString().Trim()}");
            return (drawnAt, output.ToString());
        }
    }

    private static (int Drawn, double Seconds) Drawn(string output)
    {
        var m = DrawnLine().Match(output);
        if (!m.Success) throw new InvalidOperationException($"no count of drawn frames in: {output.Trim()}");
        return (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    private static double Median(List<double> xs)
    {
        xs.Sort();
        return xs.Count % 2 == 1 ? xs[xs.Count / 2] : (xs[xs.Count / 2 - 1] + xs[xs.Count / 2]) / 2;
    }

    [GeneratedRegex(@"(\d+) drawn in ([0-9.]+) s")]
    private static partial Regex DrawnLine();
}
