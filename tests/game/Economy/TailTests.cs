/*
 * Checks which of the archer's five tails shows in the arena. The stored Tail_E keys are set
 * before the scene loads, and the result is read from which tail object is active.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class TailTests
{
    private static readonly string[] Tails = ["Tail default", "Tail 1", "Tail 2", "Tail 3", "Tail 4"];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(4, 4)]
    public void The_arena_archer_wears_the_equipped_tail_or_the_default_one(int equipped, int shown)
    {
        using var game = new GameHost();
        if (equipped > 0) game.Prefs.SetInt("Tail_E" + equipped, 1);

        game.Load(SceneIds.Ground);
        game.Frames(1);

        // A tail's place in the list is its number, with the default at 0, so exactly one entry
        // may be true.
        Assert.Equal(Tails.Select((_, i) => i == shown), Tails.Select(n => ShopLab.Shown(game, n)));
        Assert.All(Tails, n => Assert.Same(game.Find<RelaseTheBody>()!.Head, game.Runtime.Objects.Single(o => o.Name == n).Transform.Parent?.Object));
    }

    [Fact]
    public void The_tail_put_on_stays_for_the_life_of_the_arena_whatever_is_equipped_later()
    {
        using var game = new GameHost();
        game.Prefs.SetInt(Keys.Tail_E2, 1);
        game.Load(SceneIds.Ground);
        game.Frames(1);

        // This moves the stored choice from tail 2 to tail 4 while the arena runs; the tail
        // already worn must not follow it.
        game.Find<Bought4>()!.Equip_C();
        game.Frames(2);

        Assert.Equal(1, game.Prefs.GetInt(Keys.Tail_E4));
        Assert.Equal(0, game.Prefs.GetInt(Keys.Tail_E2));
        Assert.True(ShopLab.Shown(game, "Tail 2"));
        Assert.False(ShopLab.Shown(game, "Tail 4"));
    }
}
