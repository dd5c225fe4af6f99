namespace Ragbow.Platform;

/// <summary>Text key → 32-bit integer that survives launches. A missing key reads 0.</summary>
public interface ISettingsStore
{
    int GetInt(string key, int fallback = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    void DeleteKey(string key);

    /// <summary>Called once a frame with the real time; a store may flush what changed.</summary>
    void Tick(double realSeconds);

    /// <summary>Writes out anything not yet stored.</summary>
    void Flush();
}
