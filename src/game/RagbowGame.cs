using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The game as a host or the desktop program starts it.</summary>
public static class RagbowGame
{
    /// <summary>The scene the program opens on: the menu.</summary>
    public const int FirstScene = SceneIds.Menu;

    /// <summary>The advert units the game shows its adverts under unless the program is told others.</summary>
    public static AdUnits DefaultAdUnits { get; } = new("ragbow/interstitial-1", "ragbow/rewarded-1");

    public static SceneCatalogue CreateCatalogue() => SceneBook.Create();

    /// <param name="hostSettings">What the program keeps for the game beside its keys (see <see cref="HostKeys"/>).</param>
    /// <param name="adUnits">The advert unit identifiers; <see cref="DefaultAdUnits"/> when not given.</param>
    public static Runtime CreateRuntime(int seed, ISettingsStore? settings = null, IAudioOutput? audio = null, Action<string>? log = null,
        ISettingsStore? hostSettings = null, AdUnits? adUnits = null) =>
        new(new RuntimeOptions
        {
            Seed = seed,
            Scenes = CreateCatalogue(),
            Settings = settings,
            HostSettings = hostSettings,
            AudioOutput = audio,
            LogSink = log,
            AdUnits = adUnits ?? DefaultAdUnits,
        })
        {
            Theme = GameTheme.Look,
        };
}
