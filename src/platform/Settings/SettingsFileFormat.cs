using System.Globalization;
using System.Text;

namespace Ragbow.Platform;

/// <summary>
/// The settings file: a header line, then one <c>key=value</c> line per setting, every line ended by
/// '\n', UTF-8. In keys, '\' '=' and control characters are escaped (<c>\\ \= \n \r \t \uXXXX</c>),
/// as are unpaired surrogates, so any .NET string round-trips. Values are decimal 32-bit integers.
/// </summary>
internal static class SettingsFileFormat
{
    private const string Prefix = "ragbow-settings ";
    private const int Version = 1;
    public const string Header = "ragbow-settings 1";

    /// <summary>Far more than the game's keys fill; a larger file is damaged, and never read whole.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>A longer line holds no key the game wrote.</summary>
    public const int MaxLineBytes = 1024;

    private static readonly char[] Spaces = [' ', '\t'];

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static byte[] Write(IReadOnlyDictionary<string, int> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        var text = new StringBuilder(Header.Length + 1 + keys.Length * 24);
        text.Append(Header).Append('\n');
        foreach (var key in keys)
        {
            AppendEscaped(text, key);
            text.Append('=').Append(values[key].ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        return Utf8.GetBytes(text.ToString());
    }

    /// <summary>
    /// Reads what can be trusted. With a foreign or unreadable header nothing is; with a good header,
    /// every well-formed line is, and the rest (including an unended last line: a cut-off file, and a
    /// line longer than <see cref="MaxLineBytes"/>) is counted. A line the schema refuses is dropped,
    /// stray spaces are trimmed and a key given twice keeps its last value: each such repair is told.
    /// </summary>
    public static ParseResult Read(ReadOnlySpan<byte> bytes, SettingsSchema schema)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        if (bytes.IsEmpty) return new ParseResult(values, HeaderProblem: "is empty", 0, 0, []);

        var headerEnd = bytes.IndexOf((byte)'\n');
        var headerBytes = headerEnd < 0 ? bytes : bytes[..headerEnd];
        if (headerBytes.Length > MaxLineBytes || !TryDecode(headerBytes, out var header))
            return new ParseResult(values, HeaderProblem: "does not start with the settings header", 0, 0, []);
        header = header.TrimEnd('\r');
        if (header != Header)
        {
            var newer = IsNewerHeader(header) ? header[(Prefix.Length)..] : null;
            return new ParseResult(values, HeaderProblem: "does not start with the settings header", 0, 0, [], newer);
        }

        var repairs = new List<string>();
        var badLines = 0;
        var firstBadLine = 0;
        var lineNumber = 1;
        var rest = headerEnd < 0 ? ReadOnlySpan<byte>.Empty : bytes[(headerEnd + 1)..];
        if (headerEnd < 0) (badLines, firstBadLine) = (1, 1);
        while (!rest.IsEmpty)
        {
            lineNumber++;
            var end = rest.IndexOf((byte)'\n');
            var line = end < 0 ? rest : rest[..end];
            var ended = end >= 0;
            rest = ended ? rest[(end + 1)..] : ReadOnlySpan<byte>.Empty;
            if (ended && line.Length <= MaxLineBytes && TryDecode(line, out var text)
                && TryParseLine(text.TrimEnd('\r'), out var key, out var value, out var trimmed))
            {
                if (trimmed) repairs.Add($"line {lineNumber}: spaces around \"{key}={value}\" trimmed");
                if (schema.Problem(key, value) is { } problem)
                {
                    repairs.Add($"line {lineNumber}: \"{key}={value}\" dropped ({problem})");
                    continue;
                }
                if (values.ContainsKey(key)) repairs.Add($"line {lineNumber}: \"{key}\" given again; its last value, {value}, is kept");
                values[key] = value;
                continue;
            }
            if (badLines++ == 0) firstBadLine = lineNumber;
        }
        return new ParseResult(values, HeaderProblem: null, badLines, firstBadLine, repairs);
    }

    private static bool IsNewerHeader(string header) =>
        header.StartsWith(Prefix, StringComparison.Ordinal)
        && int.TryParse(header.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var version)
        && version > Version;

    private static bool TryDecode(ReadOnlySpan<byte> bytes, out string text)
    {
        try
        {
            text = Utf8.GetString(bytes);
            return true;
        }
        catch (DecoderFallbackException)
        {
            text = "";
            return false;
        }
    }

    private static bool TryParseLine(string line, out string key, out int value, out bool trimmed)
    {
        key = "";
        value = 0;
        trimmed = false;
        var split = KeyEnd(line);
        if (split < 0) return false;
        // A key's own edge spaces are written escaped, so bare ones come from a hand edit.
        var keyText = line.AsSpan(0, split);
        var number = line.AsSpan(split + 1);
        trimmed = keyText.Trim(Spaces).Length != keyText.Length || number.Trim(Spaces).Length != number.Length;
        return TryUnescape(keyText.Trim(Spaces), out key)
            && int.TryParse(number.Trim(Spaces), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>Where the first unescaped '=' stands, or -1.</summary>
    private static int KeyEnd(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '\\') i++;
            else if (line[i] == '=') return i;
        }
        return -1;
    }

    private static bool TryUnescape(ReadOnlySpan<char> text, out string key)
    {
        key = "";
        var raw = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c != '\\')
            {
                if (char.IsControl(c)) return false;
                raw.Append(c);
                continue;
            }
            if (++i >= text.Length) return false;
            switch (text[i])
            {
                case '\\': raw.Append('\\'); break;
                case '=': raw.Append('='); break;
                case 'n': raw.Append('\n'); break;
                case 'r': raw.Append('\r'); break;
                case 't': raw.Append('\t'); break;
                case 'u' when i + 4 < text.Length
                    && ushort.TryParse(text.Slice(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    raw.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        key = raw.ToString();
        return true;
    }

    private static void AppendEscaped(StringBuilder text, string key)
    {
        for (var i = 0; i < key.Length; i++)
        {
            var c = key[i];
            switch (c)
            {
                case '\\': text.Append(@"\\"); continue;
                case '=': text.Append(@"\="); continue;
                case '\n': text.Append(@"\n"); continue;
                case '\r': text.Append(@"\r"); continue;
                case '\t': text.Append(@"\t"); continue;
            }
            if (char.IsHighSurrogate(c) && i + 1 < key.Length && char.IsLowSurrogate(key[i + 1]))
            {
                text.Append(c).Append(key[++i]);
                continue;
            }
            if (char.IsControl(c) || char.IsSurrogate(c) || (c == ' ' && (i == 0 || i == key.Length - 1)))
                text.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                text.Append(c);
        }
    }

    /// <summary>What a file held: the trusted values, why the whole file was refused, or how many lines were.</summary>
    public readonly record struct ParseResult(Dictionary<string, int> Values, string? HeaderProblem, int BadLines, int FirstBadLine,
        IReadOnlyList<string> Repairs, string? NewerVersion = null)
    {
        public bool Damaged => HeaderProblem != null || BadLines > 0;
    }
}
