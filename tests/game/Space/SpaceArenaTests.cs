/*
 * Runs the space arena as the game loads it and checks that its parts are wired together: the tags
 * its behaviours look up, what the director brings in, presses on the field and the controls,
 * restarting after a death, and the helmet. The last theory checks the bow hand in both arenas.
 * Tests that press controls wait for play to open first, through Arena or the shared shell helper.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class SpaceArenaTests
{
    private static GameHost Arena(int seed = 1)
    {
        var game = new GameHost(seed);
        game.Load(SceneIds.Space);
        // Waits a second beyond the opening freeze, so a later press is not lost to it.
        game.RunSeconds(RelaseTheBody.NearFreezeSeconds + 1);
        return game;
    }

    /// <summary>
    /// The tag alone is not enough: the arena holds an object with this tag as soon as it is
    /// loaded. The component test leaves just the arrows in flight.
    /// </summary>
    private static int Arrows(GameHost game) => game.Runtime.FindAllWithTag(Tags.S_Arrow).Count(o => o.GetComponent<Arrow>() != null);

    [Theory]
    [InlineData(Tags.D_Wall)]
    [InlineData(Tags.PlayerT)]
    [InlineData(Tags.PlaT)]
    [InlineData(Tags.S_Arrow)]
    [InlineData(Tags.S_Kill)]
    [InlineData(Tags.S_Arcol)]
    [InlineData(Tags.Gem)]
    [InlineData(Tags.S_BlackHole)]
    [InlineData(Tags.S_Crack)]
    [InlineData(Tags.MeteorS)]
    [InlineData(Tags.L_Wall)]
    [InlineData(Tags.Score)]
    [InlineData(Tags.Amount)]
    [InlineData(Tags.Handle)]
    [InlineData(Tags.Dead_Panel)]
    public void The_arena_holds_what_its_behaviours_look_up(string tag)
    {
        using var game = new GameHost();
        game.Load(SceneIds.Space);
        Assert.NotNull(game.FindWithTag(tag));
    }

    [Fact]
    public void The_director_knows_it_is_in_space_and_brings_space_archers_meteors_and_black_holes_but_no_ground_pickups()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Space);
        var body = game.Find<RelaseTheBody>()!;
        Assert.True(body.space);
        Assert.True(game.Find<Wall_C>()!.space);
        // A set, because the same kind turns up in many frames and should count once.
        var seen = new HashSet<string>();
        // The player is kept alive: its body behaviour, which would count the hits, is switched off.
        body.Enabled = false;
        // The condition never becomes true, so this runs the full 12 s and serves as a callback
        // that samples the scene after each frame.
        game.RunUntil(() =>
        {
            if (game.Find<En1S_Shot>() != null) seen.Add(nameof(En1S_Shot));
            if (game.Find<En2S_Shot>() != null) seen.Add(nameof(En2S_Shot));
            if (game.Find<Meteor>() != null) seen.Add(nameof(Meteor));
            if (game.Find<Blackhole>() != null) seen.Add(nameof(Blackhole));
            if (game.Find<SS_Potion>() != null) seen.Add(nameof(SS_Potion));
            // Any ground item adds the one extra entry, which makes the exact comparison below
            // fail.
            if (game.Find<BowGem>() != null || game.Find<CircA>() != null || game.Find<Explosion>() != null) seen.Add("ground");
            return false;
        }, 12 * 120);

        Assert.Equal([nameof(Blackhole), nameof(En1S_Shot), nameof(En2S_Shot), nameof(Meteor), nameof(SS_Potion)], seen.Order());
    }

    [Fact]
    public void A_press_on_the_field_looses_a_space_arrow_and_a_press_on_a_control_does_not()
    {
        using var game = Arena();
        game.Press(ShellLab.Control(game, "Jump control"));
        game.Frames(2);
        Assert.Equal(0, Arrows(game));

        // Leaves time between the two presses, so the arrow counted below comes from the second
        // one.
        game.RunSeconds(1.2);
        game.MouseMove(new Vector2(1200, 500));
        game.Press(ShellLab.Control(game, "Shot area"));
        game.Frames(2);
        Assert.Equal(1, Arrows(game));
    }

    [Fact]
    public void After_a_death_play_again_plays_space_again()
    {
        using var game = Arena();
        var body = game.Find<RelaseTheBody>()!;
        // Sets the hit count straight to the fatal number; the body must notice it by itself
        // within 10 frames.
        body.arrow = RelaseTheBody.HitsToKill;
        Assert.True(game.RunUntil(() => body.dead, 10));
        game.RunSeconds(1);
        game.Press(ShellLab.Control(game, "Play again"));
        ShellLab.RunUntilLoaded(game, 2000);
        Assert.Equal(SceneIds.Space, game.Runtime.Scenes.ActiveIndex);
    }

    [Fact]
    public void A_helmet_knocked_off_in_space_floats()
    {
        using var game = new GameHost();
        // Stored before the load, so that the settings are in place when the arena and the
        // archer's gear are built.
        foreach (var key in new[] { Keys.BH1, Keys.HA, Keys.HELM }) game.Prefs.SetInt(key, 1);
        game.Load(SceneIds.Space);
        game.Frames(2);
        var helmet = game.Find<Helmet_Behe>()!;
        Assert.True(helmet.space);
    }

    [Theory]
    [InlineData(SceneIds.Ground)]
    [InlineData(SceneIds.Space)]
    public void After_a_shot_the_hand_reaches_for_the_next_arrow_and_draws_it_back(int arena)
    {
        using var game = new GameHost();
        ShellLab.Arena(game, arena);
        var bow = game.Find<RelaseTheBody>()!.Bow!;
        var hand = bow.Transform.Children.Single(c => c.Object.Name == "Hand").Object;
        var rest = hand.Transform.LocalPosition.X;

        game.Press(ShellLab.Control(game, "Shot area"));
        // Keeps the furthest point over 60 frames, half a second, because the hand goes out and
        // back and its peak falls on no fixed frame.
        var reach = rest;
        for (var i = 0; i < 60; i++)
        {
            game.Frames(1);
            reach = Math.Max(reach, hand.Transform.LocalPosition.X);
        }
        Assert.True(reach > rest + 0.2f, $"the hand rests at {rest} and reached only {reach}");
        game.RunSeconds(0.5);
        // A second after the shot the hand must be back at rest, to three decimals, so the reach
        // does not add up from shot to shot.
        Assert.Equal(rest, hand.Transform.LocalPosition.X, 3);
    }
}
