using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The game as a host or the desktop program starts it.</summary>
public static class RagbowGame
{
    /// <summary>The scene a new run starts in.</summary>
    public const int FirstScene = SceneIds.Ground;

    public static SceneCatalogue CreateCatalogue() => SceneBook.Create();

    public static Runtime CreateRuntime(int seed, ISettingsStore? settings = null, IAudioOutput? audio = null, Action<string>? log = null) =>
        new(new RuntimeOptions
        {
            Seed = seed,
            Scenes = CreateCatalogue(),
            Settings = settings,
            AudioOutput = audio,
            LogSink = log,
        })
        {
            Theme = GameTheme.Look,
        };
}
