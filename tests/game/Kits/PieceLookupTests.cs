using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class PieceLookupTests
{
    // Kept once found, it must still answer as a fresh lookup would when the list or its objects change.
    [Fact]
    public void It_answers_what_a_fresh_lookup_would_as_the_pieces_change()
    {
        using var game = new GameHost(seed: 1);
        var rt = game.Runtime;
        var marked = rt.CreateObject("marked");
        var mark = marked.AddComponent<Body_Pieceses>();
        var bare = rt.CreateObject("bare");
        var other = rt.CreateObject("other");
        var otherMark = other.AddComponent<Body_Pieceses>();
        var pieces = new List<SceneObject> { marked, bare };
        var lookup = new PieceLookup<Body_Pieceses>();

        Assert.Same(mark, lookup.At(pieces, 0));
        Assert.Null(lookup.At(pieces, 1));

        // A piece that gains one is seen to have it; a slot given another object answers for that object.
        var late = bare.AddComponent<Body_Pieceses>();
        pieces[0] = other;
        Assert.Same(otherMark, lookup.At(pieces, 0));
        Assert.Same(late, lookup.At(pieces, 1));

        // A longer list after a shorter one.
        pieces.Add(marked);
        Assert.Same(mark, lookup.At(pieces, 2));
    }
}
