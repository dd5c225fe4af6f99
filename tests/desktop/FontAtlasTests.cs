/*
 * Checks that the code points listed for the font atlas cover the text the game shows. One test
 * plays each scene for 120 ticks and compares its real texts with the list; the other checks a
 * fixed set of signs that must be there whatever the scenes write.
 */
using System.Text;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public sealed class FontAtlasTests
{
    /// <summary>Each scene after a second of play: its texts, shown or hidden, and what it draws.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_letter_a_scene_writes_is_in_the_atlas(int scene)
    {
        var atlas = FontRaster.Codepoints().ToHashSet();
        using var game = new GameHost();
        game.Load(scene);
        game.Frames(120);
        var list = new DrawList();
        game.Runtime.Draw(list);

        // The components supply hidden texts too, and the draw list adds whatever is drawn as text
        // without such a component.
        var texts = game.Runtime.Objects.Select(o => o.GetComponent<Text>()?.Value).OfType<string>()
            .Concat(list.Items.ToArray().Where(i => i.Kind == DrawKind.Text).Select(i => i.Text!)).ToList();

        // With no texts collected, the check for missing letters would pass without testing
        // anything.
        Assert.NotEmpty(texts);
        // A line break starts a new line; it is no glyph.
        var missing = texts.SelectMany(t => t.EnumerateRunes().Where(r => r.Value != '\n' && !atlas.Contains(r.Value)).Select(r => $"'{r}' in \"{t}\"")).Distinct();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_atlas_holds_the_signs_the_game_writes_beside_ascii()
    {
        var atlas = FontRaster.Codepoints();

        Assert.All("×·✓…→★♥♪€", c => Assert.Contains((int)c, atlas));
        // The range is 32 to 126, from the space to the tilde: printable ASCII.
        Assert.All(Enumerable.Range(32, 95), c => Assert.Contains(c, atlas));
        Assert.Equal(atlas.Length, atlas.Distinct().Count());
    }
}
