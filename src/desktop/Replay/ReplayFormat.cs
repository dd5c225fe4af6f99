using System.Globalization;
using System.Text;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// A replay as plain text, one fact a line: "ragbow replay 2", the rules it was played by
/// (<see cref="RulesRevision"/>), the seed, the first scene, each setting
/// the run started with ("pref VALUE KEY"), the frame count, then runs of equal frames ("COUNT*FRAME",
/// see <see cref="ReplayFrameText"/>), and last "end" with a checksum of all that comes before it. A
/// replay is read whole and checked before any of it is played.
/// </summary>
internal static class ReplayFormat
{
    public const int Version = 2;
    private const string Magic = "ragbow replay ";

    public static string Write(int seed, int scene, IReadOnlyDictionary<string, int> prefs, IEnumerable<(string Frame, int Count)> runs)
    {
        var text = new StringBuilder();
        text.Append(Magic).Append(Version).Append('\n');
        text.Append("rules ").Append(RulesRevision.Current.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("scene ").Append(scene.ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (key, value) in prefs.OrderBy(p => p.Key, StringComparer.Ordinal))
            text.Append("pref ").Append(value.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(key).Append('\n');
        var list = runs.ToList();
        text.Append("frames ").Append(list.Sum(r => (long)r.Count).ToString(CultureInfo.InvariantCulture)).Append('\n');
        foreach (var (frame, count) in list)
            text.Append(count.ToString(CultureInfo.InvariantCulture)).Append('*').Append(frame).Append('\n');
        var checksum = Checksum(text.ToString());
        text.Append("end ").Append(checksum).Append('\n');
        return text.ToString();
    }

    /// <summary>The replay the text holds, or why it is refused.</summary>
    public static (Replay? Replay, string? Error) Read(string text)
    {
        if (!text.StartsWith(Magic, StringComparison.Ordinal)) return (null, "not a replay of this game");
        var lines = text.Split('\n');
        if (!int.TryParse(lines[0].AsSpan(Magic.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var version))
            return (null, "not a replay of this game");
        if (version != Version) return (null, $"a replay of version {version}; this game reads version {Version}");

        // The text ends in "end CHECKSUM" and a line break: the last element of the split is empty.
        if (lines.Length < 3 || lines[^1].Length != 0 || !lines[^2].StartsWith("end ", StringComparison.Ordinal))
            return (null, "cut short: it has no end line");
        var body = text[..(text.Length - lines[^2].Length - 1)];
        if (lines[^2][4..] != Checksum(body)) return (null, "damaged: its checksum does not match");

        var at = 1;
        if (!TryHeader(lines, ref at, "rules", NumberStyles.None, out var rules)) return (null, $"line {at + 1}: the rules are missing");
        if (rules != RulesRevision.Current)
            return (null, $"recorded under rules {rules}; this game plays rules {RulesRevision.Current}, so it would not play the same");
        if (!TryHeader(lines, ref at, "seed", NumberStyles.AllowLeadingSign, out var seed)) return (null, $"line {at + 1}: the seed is missing");
        if (!TryHeader(lines, ref at, "scene", NumberStyles.None, out var scene)) return (null, $"line {at + 1}: the scene is missing");
        var prefs = new Dictionary<string, int>(StringComparer.Ordinal);
        for (; lines[at].StartsWith("pref ", StringComparison.Ordinal); at++)
        {
            var parts = lines[at].Split(' ', 3);
            if (parts.Length != 3 || !int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) || !prefs.TryAdd(parts[2], value))
                return (null, $"line {at + 1}: '{lines[at]}' is no setting");
        }
        if (!TryHeader(lines, ref at, "frames", NumberStyles.None, out var count)) return (null, $"line {at + 1}: the frame count is missing");

        var frames = new List<InputFrame>(count);
        for (; at < lines.Length - 2; at++)
        {
            var star = lines[at].IndexOf('*', StringComparison.Ordinal);
            if (star <= 0 || !int.TryParse(lines[at].AsSpan(0, star), NumberStyles.None, CultureInfo.InvariantCulture, out var repeat) || repeat < 1)
                return (null, $"line {at + 1}: a run of frames begins with its count and '*'");
            var (frame, error) = ReplayFrameText.Decode(lines[at][(star + 1)..]);
            if (frame == null) return (null, $"line {at + 1}: {error}");
            if (frames.Count + (long)repeat > count) return (null, $"it holds more frames than the {count} it says");
            // Played frames are only read, so one object serves the whole run.
            for (var i = 0; i < repeat; i++) frames.Add(frame);
        }
        if (frames.Count != count) return (null, $"it says {count} frames but holds {frames.Count}");
        return (new Replay(seed, scene, prefs, frames), null);
    }

    private static bool TryHeader(string[] lines, ref int at, string name, NumberStyles styles, out int value)
    {
        value = 0;
        var line = lines[at];
        if (!line.StartsWith(name + " ", StringComparison.Ordinal)
            || !int.TryParse(line.AsSpan(name.Length + 1), styles, CultureInfo.InvariantCulture, out value))
            return false;
        at++;
        return true;
    }

    internal static string Checksum(string text)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        return hash.ToString("X16", CultureInfo.InvariantCulture);
    }
}
