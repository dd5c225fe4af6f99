namespace Ragbow.Platform;

/// <summary>
/// What the game knows about its keys, handed to the store so that a hand-edited file is repaired on
/// reading: a flag holds 0 or 1, a count is never below 0. Keys it does not name take any value.
/// </summary>
public sealed class SettingsSchema
{
    private readonly HashSet<string> flags;
    private readonly HashSet<string> counts;

    public SettingsSchema(IEnumerable<string> flags, IEnumerable<string> counts)
    {
        this.flags = new HashSet<string>(flags, StringComparer.Ordinal);
        this.counts = new HashSet<string>(counts, StringComparer.Ordinal);
    }

    /// <summary>No key is known: every value is taken as it stands.</summary>
    public static SettingsSchema None { get; } = new([], []);

    /// <summary>Why <paramref name="value"/> cannot be what <paramref name="key"/> holds, or null when it can.</summary>
    public string? Problem(string key, int value) =>
        flags.Contains(key) && value is not (0 or 1) ? "a flag holds 0 or 1"
        : counts.Contains(key) && value < 0 ? "a score is never below 0"
        : null;
}
