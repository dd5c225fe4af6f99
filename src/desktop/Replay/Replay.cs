using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>What a run needs to be played again exactly: its seed, first scene, settings at the start and each game frame's input.</summary>
internal sealed record Replay(int Seed, int Scene, IReadOnlyDictionary<string, int> Prefs, IReadOnlyList<InputFrame> Frames)
{
    /// <summary>A settings store holding what the run started with, so playing it back writes nothing of the player's.</summary>
    public MemorySettingsStore StartingSettings()
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in Prefs) store.SetInt(key, value);
        return store;
    }
}
