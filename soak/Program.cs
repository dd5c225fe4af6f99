using System.Globalization;
using Ragbow.Platform;

namespace Ragbow.Soak;

/// <summary>
/// The long checks: every scene played for a while, an input storm in each, and a settings writer killed
/// over and over. Prints what it saw and exits 1 on the first failure of any of them.
/// </summary>
internal static class Program
{
    private const string Usage = "ragbow-soak [--minutes M] [--fuzz-frames F] [--kills K] [--seed S]";

    public static int Main(string[] args)
    {
        if (args is ["--write-settings", var file]) return SettingsWriter.Run(file);
        var options = new Dictionary<string, int> { ["--minutes"] = 30, ["--fuzz-frames"] = 100_000, ["--kills"] = 200, ["--seed"] = 1 };
        for (var i = 0; i < args.Length; i += 2)
        {
            if (!options.ContainsKey(args[i]) || i + 1 >= args.Length || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 0)
            {
                Console.Error.WriteLine($"ragbow-soak: cannot read '{args[i]}'. Usage: {Usage}");
                return 2;
            }
            options[args[i]] = value;
        }
        var report = new SoakReport(Console.Out);
        try
        {
            report.Tour(Soak.Tour(options["--seed"], options["--minutes"]));
            report.Fuzz(Soak.Fuzz(options["--seed"], options["--fuzz-frames"]));
            report.Kills(Soak.Kills(options["--seed"], options["--kills"]));
        }
        catch (SoakFailure failure)
        {
            report.Failed(failure.Message);
        }
        return report.Ok ? 0 : 1;
    }
}
