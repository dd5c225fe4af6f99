/*
 * Lets the autoplayer play the loaded space arena under three seeds until the player dies or a
 * minute of game time passes.
 */
namespace Ragbow.Game.Tests;

/// <summary>The autoplayer in the space arena as the game builds it.</summary>
public class SpaceAutoplayerTests
{
    private const double Minute = 60;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void It_shoots_on_requests_and_kills_archers_within_a_minute(int seed)
    {
        using var game = new GameHost(seed: seed);
        game.Load(SceneIds.Space);
        var body = game.Find<RelaseTheBody>()!;
        var player = new Autoplayer(game.Runtime);
        game.Autoplayer = player;
        while (!body.dead && game.GameTime < Minute) game.Frames(1);

        // Checked before the kills, so a failure tells an autoplayer that never shot from one that
        // missed.
        Assert.True(player.Shots > 0, "it asked for shots");
        Assert.True(game.Find<Counter>()!.Death2 > 0, $"no archer fell in {game.GameTime:0.0} s, {player.Shots} shots, {player.Dodges} dodges");
    }
}
