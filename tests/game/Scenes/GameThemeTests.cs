/*
 * Draws the freshly loaded ground arena into a draw list, without stepping a frame, and checks
 * that the grass and the text are outlined in the palette's ink.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class GameThemeTests
{
    [Fact]
    public void The_arena_outlines_its_shapes_and_text_in_the_palettes_ink()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        var list = new DrawList();

        game.Runtime.Draw(list);

        var items = list.Items.ToArray();
        // The turf gives no outline colour of its own.
        var turf = items.Where(i => !i.Screen && i.Kind == DrawKind.Rect && i.Fill == Palette.Grass).ToArray();
        // Assert.All passes on an empty set, so this check must come first.
        Assert.NotEmpty(turf);
        Assert.All(turf, i => Assert.Equal(Palette.Ink, i.Outline));
        var texts = items.Where(i => i.Kind == DrawKind.Text).ToArray();
        Assert.NotEmpty(texts);
        // Alpha is left out, so text may be outlined in a fainter ink.
        Assert.All(texts, i => Assert.Equal((Palette.Ink.R, Palette.Ink.G, Palette.Ink.B), (i.Outline.R, i.Outline.G, i.Outline.B)));
    }
}
