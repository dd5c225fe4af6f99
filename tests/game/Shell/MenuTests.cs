/*
 * Checks the menu scene: its opening, its return after a run, its records and its layout. The
 * opening test loads the first scene itself to catch the splash, while the records and layout
 * tests use ShellLab.Menu, which runs past the splash and the card's slide. The return test starts
 * in an arena and goes through a passage. Objects are found by name, and positions are judged by
 * their rectangles on the reference screen.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class MenuTests
{
    /// <summary>
    /// Throws when the name is missing or doubled, so it cannot be used to show that an object is
    /// absent.
    /// </summary>
    private static SceneObject Named(GameHost game, string name) => game.Runtime.Objects.Single(o => o.Name == name);

    [Fact]
    public void The_program_opens_on_the_splash_then_the_card_slides_in_and_the_records_open()
    {
        using var game = new GameHost();
        game.Load(RagbowGame.FirstScene);
        game.Frames(1);
        var splash = Named(game, "Splash");
        var card = Named(game, "Menu card");
        var play = ShellLab.Control(game, "Play ground");

        Assert.Equal(SceneIds.Menu, game.Runtime.Scenes.ActiveIndex);
        Assert.True(splash.ActiveInHierarchy);
        Assert.False(Named(game, "Records").ActiveSelf);
        Assert.False(Inside(play), "the card waits off screen");

        // The opening has two stages in order: the splash for ShowSeconds, then up to 0.6 s for
        // the card to slide to x 0. Checking earlier would find PLAY off screen.
        game.RunSeconds(QuelmarW8.ShowSeconds);
        Assert.False(splash.ActiveInHierarchy);
        game.RunSeconds(0.6);

        Assert.Equal(0f, card.Transform.LocalPosition.X, 0.01f);
        Assert.True(Inside(play) && play.CanPress);
        Assert.True(Named(game, "Records").ActiveSelf);
        Assert.Contains(game.Sounds, s => s.Source == "Sound slide");
    }

    [Fact]
    public void Back_from_a_run_the_menu_comes_without_the_splash()
    {
        using var game = new GameHost();
        ShellLab.Arena(game);
        game.FindWithTag(Tags.Dead_Panel)!.GetComponent<Main_Menu>()!.Menu();
        // Menu() only begins the passage; the scene changes some frames later, so the test waits
        // for the load before it looks for the splash.
        ShellLab.RunUntilLoaded(game);

        Assert.DoesNotContain(game.Runtime.Objects, o => o.Name == "Splash");
        game.RunSeconds(0.5);
        Assert.True(Inside(ShellLab.Control(game, "Play ground")));
    }

    [Fact]
    public void The_records_show_both_bests_and_the_gold_total_as_stored()
    {
        using var game = new GameHost();
        // Three different numbers, so a label reading the wrong key would fail.
        game.Prefs.SetInt(Keys.Best, 12);
        game.Prefs.SetInt(Keys.Best2, 4);
        game.Prefs.SetInt(Keys.AllGold, 2750);
        ShellLab.Menu(game);

        Assert.Equal("12", Named(game, "Ground best").GetComponent<Text>()!.Value);
        Assert.Equal("4", Named(game, "Space best").GetComponent<Text>()!.Value);
        Assert.Equal("2750", Named(game, "Gold total").GetComponent<Text>()!.Value);
        Assert.Equal(2750, game.Prefs.GetInt(Keys.AllGold));
    }

    [Fact]
    public void The_sound_switches_have_the_top_right_corner_to_themselves_and_nothing_else_overlaps()
    {
        using var game = new GameHost();
        ShellLab.Menu(game);
        var spot = MenuScene.SoundSwitchSpot.Place(new Image()).Rect;
        var blocks = new[] { "Game title", "Game tagline", "Menu card", "Records" }.Select(n => Named(game, n).GetComponent<UiElement>()!.Rect).ToList();
        var shown = game.Runtime.Objects.Select(o => o.GetComponent<UiElement>()).OfType<UiElement>().Where(e => e.IsShown);

        static bool OfSwitch(UiElement e)
        {
            // Walks up from the element through its parents, so a face or icon nested inside a
            // switch counts as part of it.
            for (var t = e.Object.Transform; t != null; t = t.Parent)
                if (t.Object.Name is "Sound switch" or "Onlookers switch") return true;
            return false;
        }
        Assert.All(shown.Where(e => !OfSwitch(e)), e => Assert.False(UiGeometry.Overlap(spot, e.Rect), $"{e.Object.Name} is in the sound switches' place"));
        var switches = shown.Where(OfSwitch).ToList();
        // The count also guards the check below, which would pass on an empty list.
        Assert.Equal(2, switches.Count(e => e is Button));
        Assert.All(switches, e => Assert.True(UiGeometry.Inside(e.Rect, spot), $"{e.Object.Name} sits in its corner"));
        // Starting j at i + 1 compares each pair once and no block with itself: four blocks make
        // six pairs.
        for (var i = 0; i < blocks.Count; i++)
            for (var j = i + 1; j < blocks.Count; j++) Assert.False(UiGeometry.Overlap(blocks[i], blocks[j]));
    }

    private static bool Inside(UiElement e) =>
        UiGeometry.Inside(e.Rect, new UiRect(default, new(Camera.ReferenceWidth, Camera.ReferenceHeight)));
}
