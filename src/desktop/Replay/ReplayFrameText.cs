/*
 * Converts an InputFrame to a line of six space-separated fields and back, in the invariant
 * culture so that the machine's locale cannot change the text. ReplayRecorder compares Encode's
 * lines to merge equal neighbouring frames, so the same input must give the same text.
 * ReplayFormat.Read hands each run's line to Decode, which returns a frame or a reason, and one
 * bad field refuses the line.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// One game frame's input as one line of a replay: "x y mouse pressed held touches", where mouse is
/// any of D (went down), H (held), U (went up), keys are names joined by commas, a touch is
/// "finger:phase:x:y" and touches are joined by semicolons; "-" stands for none.
/// </summary>
internal static class ReplayFrameText
{
    /// <summary>
    /// A pointer at 10, 20 with the mouse just pressed and held, no keys and no touches, gives "10
    /// 20 DH - - -".
    /// </summary>
    public static string Encode(InputFrame frame)
    {
        var text = new StringBuilder();
        text.Append(Number(frame.MousePosition.X)).Append(' ').Append(Number(frame.MousePosition.Y)).Append(' ');
        var mouse = (frame.MouseWentDown ? "D" : "") + (frame.MouseHeld ? "H" : "") + (frame.MouseWentUp ? "U" : "");
        text.Append(mouse.Length > 0 ? mouse : "-").Append(' ');
        text.Append(Keys(frame.KeysPressed)).Append(' ').Append(Keys(frame.KeysHeld)).Append(' ');
        if (frame.Touches.Count == 0) text.Append('-');
        for (var i = 0; i < frame.Touches.Count; i++)
        {
            var t = frame.Touches[i];
            if (i > 0) text.Append(';');
            text.Append(t.FingerId.ToString(CultureInfo.InvariantCulture)).Append(':').Append(t.Phase)
                .Append(':').Append(Number(t.Position.X)).Append(':').Append(Number(t.Position.Y));
        }
        return text.ToString();
    }

    /// <summary>The frame a line describes, or why it is not one.</summary>
    public static (InputFrame? Frame, string? Error) Decode(string line)
    {
        var parts = line.Split(' ');
        if (parts.Length != 6) return (null, $"a frame has 6 fields, not {parts.Length}");
        var frame = new InputFrame();
        if (!TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y)) return (null, "the pointer is not two numbers");
        frame.MousePosition = new Vector2(x, y);
        if (parts[2] != "-")
        {
            foreach (var c in parts[2])
            {
                switch (c)
                {
                    case 'D': frame.MouseWentDown = true; break;
                    case 'H': frame.MouseHeld = true; break;
                    case 'U': frame.MouseWentUp = true; break;
                    default: return (null, $"'{c}' is no mouse state");
                }
            }
        }
        if (ReadKeys(parts[3], frame.KeysPressed) is { } pressed) return (null, pressed);
        if (ReadKeys(parts[4], frame.KeysHeld) is { } held) return (null, held);
        if (parts[5] == "-") return (frame, null);
        foreach (var touch in parts[5].Split(';'))
        {
            var f = touch.Split(':');
            // Enum.TryParse also takes digits, so a phase written as "0" would parse; IsNumeric
            // turns it away even when that value is defined.
            if (f.Length != 4
                || !int.TryParse(f[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id)
                || !Enum.TryParse<TouchPhase>(f[1], ignoreCase: false, out var phase) || !Enum.IsDefined(phase) || IsNumeric(f[1])
                || !TryNumber(f[2], out var tx) || !TryNumber(f[3], out var ty))
                return (null, $"'{touch}' is no touch");
            frame.Touches.Add(new Touch(id, phase, new Vector2(tx, ty)));
        }
        return (frame, null);
    }

    /// <summary>
    /// A HashSet promises no order, so the keys are sorted: the same keys give the same text
    /// whichever was added first, and equal frames still merge.
    /// </summary>
    private static string Keys(HashSet<Key> keys) => keys.Count == 0 ? "-" : string.Join(',', keys.Order());

    /// <summary>
    /// Null means success, which Decode's pattern tests rely on; otherwise the reason comes back. A
    /// repeated key is absorbed by the set, while a trailing comma leaves an empty name, which is
    /// refused.
    /// </summary>
    private static string? ReadKeys(string field, HashSet<Key> into)
    {
        if (field == "-") return null;
        foreach (var name in field.Split(','))
        {
            if (!Enum.TryParse<Key>(name, ignoreCase: false, out var key) || !Enum.IsDefined(key) || IsNumeric(name)) return $"'{name}' is no key";
            into.Add(key);
        }
        return null;
    }

    private static bool IsNumeric(string s) => s.Length > 0 && (char.IsAsciiDigit(s[0]) || s[0] == '-');

    /// <summary>
    /// "R" writes text that parses back to the same float, so playback sees the recorded position
    /// exactly.
    /// </summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Parsing alone would let "NaN" through, and a value too large for a float becomes infinity,
    /// so the finite test is needed.
    /// </summary>
    private static bool TryNumber(string s, out float value) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
