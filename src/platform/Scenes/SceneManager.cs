namespace Ragbow.Platform;

/// <summary>Loads scenes by build index; a load asked for during a frame happens at its end.</summary>
public sealed class SceneManager
{
    private readonly Runtime runtime;
    private readonly SceneCatalogue catalogue;
    private int? requested;

    internal SceneManager(Runtime runtime, SceneCatalogue catalogue)
    {
        this.runtime = runtime;
        this.catalogue = catalogue;
    }

    public SceneCatalogue Catalogue => catalogue;

    /// <summary>The active scene's build index; -1 before the first load.</summary>
    public int ActiveIndex { get; private set; } = -1;

    public string ActiveName { get; private set; } = "";

    public bool LoadPending => requested.HasValue;

    /// <summary>Raised as a load begins, before the scene in play is removed.</summary>
    public event Action? Unloading;

    /// <summary>Raised once a loaded scene is built, before its first frame.</summary>
    public event Action? Loaded;

    /// <summary>Asks for a scene load at the end of this frame; a planned scene that is not built is refused.</summary>
    public void Load(int buildIndex)
    {
        if (!catalogue.TryGet(buildIndex, out var scene))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has that build index.");
        if (!scene.IsBuilt) throw new InvalidOperationException($"Scene {buildIndex} ({scene.Name}) is not built yet.");
        requested = buildIndex;
    }

    /// <summary>Loads at once, outside a frame: what a host does to start a game.</summary>
    public void LoadNow(int buildIndex)
    {
        Load(buildIndex);
        FlushLoad();
    }

    internal void FlushLoad()
    {
        if (requested is not int index) return;
        requested = null;
        catalogue.TryGet(index, out var scene);
        Unloading?.Invoke();
        runtime.UnloadSceneObjects();
        runtime.Clock.Scale = 1f;
        runtime.Camera.Reset();
        ActiveIndex = scene.BuildIndex;
        ActiveName = scene.Name;
        runtime.BeginBuild();
        try
        {
            scene.Build!(runtime);
        }
        finally
        {
            runtime.EndBuild();
        }
        Loaded?.Invoke();
    }
}
