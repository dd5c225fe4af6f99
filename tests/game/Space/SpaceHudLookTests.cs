using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The HUD over the stars: every card and the pause control are solid, so no star shows through them.</summary>
public class SpaceHudLookTests
{
    [Theory]
    [InlineData("Score panel")]
    [InlineData("Gold panel")]
    [InlineData("Stamina panel")]
    [InlineData("Pause control")]
    [InlineData("Sound on")]
    [InlineData("Sound off")]
    [InlineData("Onlookers heard")]
    [InlineData("Onlookers silent")]
    public void A_hud_card_over_space_is_opaque(string name)
    {
        using var game = new GameHost();
        game.Load(SceneIds.Space);
        game.Frames(1);

        var part = Assert.Single(game.Runtime.Objects, o => o.Name == name);
        var fill = part.GetComponent<Image>()?.Color ?? part.GetComponent<Button>()!.Color;
        Assert.Equal(255, fill.A);
    }
}
