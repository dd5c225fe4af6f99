namespace Ragbow.Platform;

/// <summary>One scene: its build index, its name and the builder that adds its objects (none while the
/// scene is only planned).</summary>
public sealed record SceneDefinition(int BuildIndex, string Name, Action<Runtime>? Build)
{
    public bool IsBuilt => Build != null;
}

/// <summary>The scenes of the game by build index, the planned ones among them.</summary>
public sealed class SceneCatalogue
{
    private readonly SortedDictionary<int, SceneDefinition> scenes = new();

    public IEnumerable<SceneDefinition> All => scenes.Values;

    public SceneCatalogue Add(int buildIndex, string name, Action<Runtime> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        return Put(buildIndex, name, build);
    }

    /// <summary>A scene that has its place and name but no builder yet: known, and refused on load.</summary>
    public SceneCatalogue AddPlanned(int buildIndex, string name) => Put(buildIndex, name, null);

    public bool TryGet(int buildIndex, out SceneDefinition scene) => scenes.TryGetValue(buildIndex, out scene!);

    private SceneCatalogue Put(int buildIndex, string name, Action<Runtime>? build)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(buildIndex);
        ArgumentNullException.ThrowIfNull(name);
        if (!scenes.TryAdd(buildIndex, new SceneDefinition(buildIndex, name, build)))
            throw new InvalidOperationException($"Scene {buildIndex} is already in the catalogue.");
        return this;
    }
}
