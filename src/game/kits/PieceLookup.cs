using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The <typeparamref name="T"/> on each object of a list of pieces, found once per object instead of in every
/// frame: a body's checks ask it of every piece in every frame. A slot whose object changed is looked up
/// afresh, and so is one whose object had none, in case it gains one; it answers what
/// <see cref="SceneObject.GetComponent{T}"/> would.
/// </summary>
public sealed class PieceLookup<T>
    where T : class
{
    private SceneObject?[] of = [];
    private T?[] found = [];

    public T? At(List<SceneObject> pieces, int i)
    {
        ArgumentNullException.ThrowIfNull(pieces);
        if (of.Length < pieces.Count)
        {
            Array.Resize(ref of, pieces.Count);
            Array.Resize(ref found, pieces.Count);
        }
        var piece = pieces[i];
        if (!ReferenceEquals(of[i], piece) || found[i] == null)
        {
            of[i] = piece;
            found[i] = piece.GetComponent<T>();
        }
        return found[i];
    }
}
