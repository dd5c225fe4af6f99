using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The pieces a bone table made, in table order, and each by its bone's name.</summary>
public sealed class RagdollPieces : List<SceneObject>
{
    public SceneObject this[string name] => Named(name) ?? throw new KeyNotFoundException($"No bone '{name}' was made.");

    internal bool Has(string name) => Named(name) != null;

    internal SceneObject? Named(string name)
    {
        foreach (var piece in this)
            if (piece.Name == name) return piece;
        return null;
    }
}
