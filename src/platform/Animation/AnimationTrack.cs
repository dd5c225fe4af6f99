namespace Ragbow.Platform;

/// <summary>One animated value on the animator's object or a descendant named by a path ("Arm/Hand").</summary>
internal abstract class AnimationTrack
{
    protected AnimationTrack(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        Path = path.Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
    }

    public string[] Path { get; }

    public abstract void Apply(SceneObject target, double time);

    /// <summary>The target under <paramref name="root"/>, inactive children included; null when missing.</summary>
    public SceneObject? Resolve(SceneObject root)
    {
        var at = root.Transform;
        foreach (var name in Path)
        {
            Transform? next = null;
            foreach (var child in at.ChildList)
            {
                if (child.Object.Name != name) continue;
                next = child;
                break;
            }
            if (next == null) return null;
            at = next;
        }
        return at.Object;
    }
}
