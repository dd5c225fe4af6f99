using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>Checks the scene asked for on the command line before a window opens.</summary>
internal static class StartScene
{
    /// <summary>Why the game cannot start in scene <paramref name="index"/>, in one line; null when it can.</summary>
    public static string? Problem(SceneCatalogue catalogue, int index)
    {
        if (!catalogue.TryGet(index, out var scene)) return $"there is no scene {index}";
        return scene.IsBuilt ? null : $"scene {index} ({scene.Name}) is not built yet";
    }
}
