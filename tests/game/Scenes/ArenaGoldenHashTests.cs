using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class ArenaGoldenHashTests
{
    // Pinned from a run of the scene below. A change here means the arena plays differently: a new rig,
    // a retuned archer or a physics change. If that was meant, pin the new value,
    // raise RulesRevision.Current (older replays would play differently) and say why in the commit.
    private const ulong Golden = 0x9672DED2F0883D1EUL;

    [Fact]
    public void The_ground_arena_under_the_autoplayer_plays_the_same_run_every_time()
    {
        using var game = new GameHost(seed: 1);
        game.Load(SceneIds.Ground);
        var player = game.Autoplayer = new Autoplayer(game.Runtime);
        game.Frames(120 * 30);
        Assert.True(player.Shots > 0, "the autoplayer shot");
        Assert.Equal(Golden.ToString("X16"), StateHash.Of(game.Runtime).ToString("X16"));
    }
}
