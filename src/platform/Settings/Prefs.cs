/*
 * Passes each call straight to the store it was given and holds no values itself, so the store
 * decides when changes are saved.
 */
namespace Ragbow.Platform;

/// <summary>The game's view of the stored settings.</summary>
public sealed class Prefs(ISettingsStore store)
{
    public ISettingsStore Store { get; } = store;

    public int GetInt(string key, int fallback = 0) => Store.GetInt(key, fallback);

    public void SetInt(string key, int value) => Store.SetInt(key, value);

    public bool HasKey(string key) => Store.HasKey(key);

    public void DeleteKey(string key) => Store.DeleteKey(key);
}
