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
    public const string Header = "ragbow-settings 1";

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
    /// every well-formed line is, and the rest (including an unended last line: a cut-off file) is counted.
    /// </summary>
    public static ParseResult Read(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, int>(StringComparer.Ordinal);
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        if (bytes.IsEmpty) return new ParseResult(values, HeaderProblem: "is empty", 0, 0);

        var headerEnd = bytes.IndexOf((byte)'\n');
        var headerBytes = headerEnd < 0 ? bytes : bytes[..headerEnd];
        if (!TryDecode(headerBytes, out var header) || header.TrimEnd('\r') != Header)
            return new ParseResult(values, HeaderProblem: "does not start with the settings header", 0, 0);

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
            if (ended && TryDecode(line, out var text) && TryParseLine(text.TrimEnd('\r'), out var key, out var value))
            {
                values[key] = value;
                continue;
            }
            if (badLines++ == 0) firstBadLine = lineNumber;
        }
        return new ParseResult(values, HeaderProblem: null, badLines, firstBadLine);
    }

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

    private static bool TryParseLine(string line, out string key, out int value)
    {
        key = "";
        value = 0;
        var raw = new StringBuilder(line.Length);
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '=')
            {
                key = raw.ToString();
                return int.TryParse(line.AsSpan(i + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
            }
            if (c != '\\')
            {
                if (char.IsControl(c)) return false;
                raw.Append(c);
                continue;
            }
            if (++i >= line.Length) return false;
            switch (line[i])
            {
                case '\\': raw.Append('\\'); break;
                case '=': raw.Append('='); break;
                case 'n': raw.Append('\n'); break;
                case 'r': raw.Append('\r'); break;
                case 't': raw.Append('\t'); break;
                case 'u' when i + 4 < line.Length
                    && ushort.TryParse(line.AsSpan(i + 1, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code):
                    raw.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        return false;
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
            if (char.IsControl(c) || char.IsSurrogate(c))
                text.Append(@"\u").Append(((int)c).ToString("X4", CultureInfo.InvariantCulture));
            else
                text.Append(c);
        }
    }

    /// <summary>What a file held: the trusted values, why the whole file was refused, or how many lines were.</summary>
    public readonly record struct ParseResult(Dictionary<string, int> Values, string? HeaderProblem, int BadLines, int FirstBadLine)
    {
        public bool Damaged => HeaderProblem != null || BadLines > 0;
    }
}
