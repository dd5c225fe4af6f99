namespace Ragbow.Platform;

/// <summary>One scene: its build index, its name and the builder that adds its objects.</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Runtime> Build);

/// <summary>The scenes of the game by build index.</summary>
public sealed class SceneCatalogue
{
    private readonly SortedDictionary<int, SceneDefinition> scenes = new();

    public IEnumerable<SceneDefinition> All => scenes.Values;

    public SceneCatalogue Add(int buildIndex, string name, Action<Runtime> build)
    {
        if (buildIndex < 0) throw new ArgumentOutOfRangeException(nameof(buildIndex));
        if (!scenes.TryAdd(buildIndex, new SceneDefinition(buildIndex, name, build)))
            throw new InvalidOperationException($"Scene {buildIndex} is already in the catalogue.");
        return this;
    }

    public bool TryGet(int buildIndex, out SceneDefinition scene) => scenes.TryGetValue(buildIndex, out scene!);
}
