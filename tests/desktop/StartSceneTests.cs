/*
 * Checks that StartScene.Problem gives null for scenes in the game's catalogue, 0 to 4 and the
 * default one, and a message with the number for 5, just past them.
 */
using Ragbow.Game;

namespace Ragbow.Desktop.Tests;

public class StartSceneTests
{
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, null)]
    [InlineData(3, null)]
    [InlineData(4, null)]
    [InlineData(5, "there is no scene 5")]
    public void Only_a_built_scene_can_start_the_game(int scene, string? problem)
    {
        Assert.Equal(problem, StartScene.Problem(RagbowGame.CreateCatalogue(), scene));
    }

    [Fact]
    public void The_default_start_scene_is_built()
    {
        Assert.Null(StartScene.Problem(RagbowGame.CreateCatalogue(), RagbowGame.FirstScene));
    }
}
