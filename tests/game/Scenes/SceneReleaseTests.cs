using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class SceneReleaseTests
{
    // The collection made as a scene finishes loading copies whatever of the old scene is still reachable,
    // and what it copies ages towards the collections that stop a run.
    [Fact]
    public void Once_a_new_scene_is_built_nothing_leads_back_to_the_one_it_replaced()
    {
        using var game = new GameHost(seed: 3);
        game.Load(SceneIds.Ground);
        var player = game.Autoplayer = new Autoplayer(game.Runtime);
        FightToTheDeath(game, player);
        Assert.NotNull(game.Find<AdMa>()!.rewardedAd);

        AssertTheNextLoadLeavesNothingBehind(game, player);
    }

    [Theory]
    [InlineData(SceneIds.Menu)]
    [InlineData(SceneIds.Store)]
    [InlineData(SceneIds.Space)]
    [InlineData(SceneIds.Lesson)]
    public void Every_other_scene_played_a_while_and_then_left_leaves_nothing_of_itself_behind(int scene)
    {
        using var game = new GameHost(seed: 5);
        game.Load(scene);
        var player = game.Autoplayer = new Autoplayer(game.Runtime);
        game.RunSeconds(20);

        AssertTheNextLoadLeavesNothingBehind(game, player);
    }

    // Through the load a frame asks for, as a button does; looked at as the new scene is built.
    private static void AssertTheNextLoadLeavesNothingBehind(GameHost game, Autoplayer player)
    {
        List<string>? reachable = null;
        game.Runtime.Scenes.Loaded += () => reachable = Reachability.RemovedObjectsReachableFrom(
            Reachability.Statics(typeof(GameHost).Assembly, typeof(Runtime).Assembly).Append(("game", game)).Append(("autoplayer", player)));
        game.Runtime.Scenes.Load(SceneIds.Ground);
        game.Frames(1);

        Assert.NotNull(reachable);
        Assert.True(reachable.Count == 0, string.Join("\n", reachable));
    }

    // Apart from the test, whose handler must not hold the old scene itself.
    private static void FightToTheDeath(GameHost game, Autoplayer player)
    {
        var body = game.Find<RelaseTheBody>()!;
        // Arrows, hits, routines and contacts, then the death and its adverts.
        var died = game.RunUntil(() =>
        {
            if (game.GameTime >= 15) game.Autoplayer = null;
            return body.dead;
        }, 120 * 240);
        Assert.True(died, "the run ends with the player's death");
        game.Autoplayer = player;
        game.RunSeconds(3);
    }
}
