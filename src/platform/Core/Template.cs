namespace Ragbow.Platform;

/// <summary>
/// A stored scene object: a builder that <see cref="Runtime.Clone"/> runs afresh for every clone, so
/// no two clones share state.
/// </summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    internal Action<SceneObject> Build { get; } = build ?? throw new ArgumentNullException(nameof(build));

    public override string ToString() => Name;
}
