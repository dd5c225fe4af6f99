namespace Ragbow.Platform;

/// <summary>
/// One collection of the two young generations as each scene finishes loading. A fresh scene's objects all
/// outlive their first collection, and copying them is most of what a collection costs: done inside the
/// load, that copy no longer falls in the middle of a run. The old scene is unreachable by then, so the
/// same collection frees it from the middle generation instead of promoting it to the oldest, where only
/// a full collection could free it. The window program and the bench both play with it; tests do not.
/// </summary>
public static class CollectAtLoad
{
    public static void Attach(SceneManager scenes)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.Loaded += Collect;
    }

    private static void Collect() => GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
}
