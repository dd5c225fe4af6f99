/*
 * Checks that flashes and stumps from WoundLooks match the collider, radius and colours asked for,
 * even after a different one was requested. Each test asks for several looks and compares the
 * first parts of their composite shapes, and the stump test also requires a repeated request to
 * return the same shape.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>Pieces share their wound looks where they are alike: each must still get its own.</summary>
public class WoundLooksTests
{
    /// <summary>
    /// Single also demands that a flash has exactly one part.
    /// </summary>
    private static ShapePart FlashOf(Collider collider, Rgba bright) => ((CompositeShape)WoundLooks.Flash(collider, bright, 0).Shape!).Parts.Single();

    /// <summary>
    /// A capsule shape takes its length first and lies flat, so an upright collider of 0.4 by 1.2
    /// becomes 1.2 by 0.4 turned 90 degrees. The horizontal one needs no turn.
    /// </summary>
    public static TheoryData<Collider, Shape, float> Pieces => new()
    {
        { new CircleCollider { Radius = 0.3f }, new CircleShape(0.3f), 0 },
        { new CapsuleCollider { Size = new Vector2(0.4f, 1.2f) }, new CapsuleShape(1.2f, 0.4f), 90 },
        { new CapsuleCollider { Size = new Vector2(1.2f, 0.4f), Direction = CapsuleDirection.Horizontal }, new CapsuleShape(1.2f, 0.4f), 0 },
        { new BoxCollider { Size = new Vector2(0.5f, 0.7f) }, new RectShape(0.5f, 0.7f), 0 },
    };

    [Theory]
    [MemberData(nameof(Pieces))]
    public void A_flash_covers_its_own_piece_in_its_own_colour(Collider collider, Shape outline, float turn)
    {
        // Another piece's flash asked for first, so a mix-up would show.
        FlashOf(new CircleCollider { Radius = 0.9f }, Rgba.Black);

        var flash = FlashOf(collider, Rgba.White);
        // The same collider in a second colour, which fails if looks are shared by outline alone.
        var red = FlashOf(collider, new Rgba(255, 0, 0));

        Assert.Equal(outline, flash.Shape);
        Assert.Equal(turn, flash.Rotation);
        Assert.Equal(Rgba.White, flash.Fill);
        Assert.Equal(new Rgba(255, 0, 0), red.Fill);
    }

    [Fact]
    public void A_stump_is_as_wide_as_asked_in_the_inks_given()
    {
        var ink = new EffectInk(new Rgba(200, 0, 0), new Rgba(90, 0, 0), new Rgba(40, 40, 40), 0);
        var other = new EffectInk(new Rgba(0, 0, 200), new Rgba(0, 0, 90), new Rgba(40, 40, 40), 0);
        Shape Stump(float radius, EffectInk with) => WoundLooks.Stump(radius, with, Rgba.White, Rgba.Black, 0).Shape!;

        var small = (CompositeShape)Stump(0.1f, ink);
        var wide = (CompositeShape)Stump(0.3f, ink);
        var blue = (CompositeShape)Stump(0.1f, other);

        Assert.Equal(new CircleShape(0.1f), small.Parts[0].Shape);
        Assert.Equal(new CircleShape(0.3f), wide.Parts[0].Shape);
        Assert.Equal(ink.Fresh, small.Parts[0].Fill);
        Assert.Equal(other.Fresh, blue.Parts[0].Fill);
        // Equal radius and inks must give the very same object, not merely an equal one.
        Assert.Same(small, Stump(0.1f, ink));
    }
}
