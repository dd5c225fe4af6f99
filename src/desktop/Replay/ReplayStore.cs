using System.Globalization;

namespace Ragbow.Desktop;

/// <summary>The replays folder in the data folder: each run's replay under the time it ended, the newest 20 kept.</summary>
internal static class ReplayStore
{
    public const string Folder = "replays";
    public const int Kept = 20;

    /// <summary>Saves <paramref name="text"/> and removes the oldest beyond <see cref="Kept"/>; the file, or null (and why, in the log).</summary>
    public static string? Save(string dataDir, string text, DateTime endedUtc, Action<string> log)
    {
        var dir = Path.Combine(dataDir, Folder);
        try
        {
            Directory.CreateDirectory(dir);
            var stem = "replay-" + endedUtc.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
            var path = Path.Combine(dir, stem + ".txt");
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(dir, $"{stem}-{n}.txt");
            File.WriteAllText(path, text);
            // The names sort as the times they carry, a second one of the same time after the first.
            var byAge = Directory.GetFiles(dir, "replay-*.txt").OrderBy(Path.GetFileNameWithoutExtension, StringComparer.Ordinal);
            foreach (var old in byAge.SkipLast(Kept))
                File.Delete(old);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"cannot keep the replay: {e.Message}");
            return null;
        }
    }
}
