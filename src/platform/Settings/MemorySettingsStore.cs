/*
 * Keeps settings in a dictionary that lasts only as long as the object, so Tick and Flush have
 * nothing to write.
 */
namespace Ragbow.Platform;

/// <summary>Settings held in memory only: what tests use.</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    /// <summary>
    /// Ordinal, as in the file store: keys differing in case are separate.
    /// </summary>
    private readonly Dictionary<string, int> values = new(StringComparer.Ordinal);

    /// <summary>
    /// The live dictionary, not a copy.
    /// </summary>
    public IReadOnlyDictionary<string, int> Values => values;

    public int GetInt(string key, int fallback = 0) => values.TryGetValue(key, out var v) ? v : fallback;

    public void SetInt(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void Tick(double realSeconds) { }

    public void Flush() { }
}
