/*
 * Tests pausing: the control, Escape and a lost focus, and how they behave during a death or a
 * passage. Most tests start from ShellLab.Paused, which begins a run, presses the pause control
 * and lets the card settle. Pausing sets the time scale to 0 while frames go on, so the card moves
 * on real time and input still arrives. Checks therefore read the time scale, the card and the
 * dodge flags, often after a resume, when held-back input would show itself.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class PauseTests
{
    private static SceneObject Card(GameHost game) => game.Runtime.Objects.Single(o => o.Name == "Pause card");

    [Fact]
    public void The_pause_control_freezes_time_and_the_panel_slides_in_on_real_time()
    {
        using var game = new GameHost();
        ShellLab.Arena(game);
        var card = Card(game);
        Assert.False(card.ActiveInHierarchy);

        game.Press(ShellLab.Control(game, "Pause control"));
        // Read straight after the press and before any further frame, so a single frame of game
        // time leaking through would break the equality below.
        var frozenAt = game.GameTime;
        var heights = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            game.Frames(1);
            heights.Add(card.Transform.LocalPosition.Y);
        }

        Assert.Equal(0f, game.TimeScale);
        Assert.Equal(frozenAt, game.GameTime);
        Assert.True(card.ActiveInHierarchy);
        // The first height shows that the card really travels; a card that simply appeared in
        // place would pass the final check for 0.
        Assert.True(heights[0] > 100, $"it starts above, at {heights[0]}");
        Assert.Equal(0f, heights[^1], 0.01f);
        Assert.False(ShellLab.Control(game, "Pause control").Interactable);
    }

    [Fact]
    public void Resume_gives_time_back_slides_the_panel_away_and_the_pause_control_works_again()
    {
        using var game = new GameHost();
        ShellLab.Paused(game);
        var pause = ShellLab.Control(game, "Pause control");

        game.Press(ShellLab.Control(game, "Resume"));
        game.Frames(40);

        Assert.Equal(1f, game.TimeScale);
        Assert.False(Card(game).ActiveInHierarchy);
        // Both the control and the clock are checked, since a card that has gone away does not
        // prove that either works again.
        Assert.True(pause.CanPress);
        var before = game.GameTime;
        game.Frames(10);
        Assert.True(game.GameTime > before);
    }

    [Fact]
    public void Taps_on_the_paused_game_loose_nothing_and_move_nobody()
    {
        using var game = new GameHost();
        ShellLab.Paused(game);
        var redeye = game.Find<Redeye>()!;

        // Spread over the screen, so that sky and dodge areas alike are touched while time stands
        // still.
        foreach (var at in new Vector2[] { new(1400, 700), new(100, 80), new(1800, 80), new(960, 900) })
            ShellLab.Tap(game, at);
        // The resume comes before the checks, because a tap stored during the pause would act once
        // time runs again.
        game.Press(ShellLab.Control(game, "Resume"));
        game.Frames(60);

        Assert.Equal(0, ShellLab.Arrows(game));
        // Both flags are true while the player is free to dodge, so either one being false would
        // mean a move had begun.
        Assert.True(redeye.t_jump && redeye.t_bend, "no dodge was started");
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.W)]
    public void A_dodge_key_pressed_while_paused_starts_no_move_after_the_resume(Key key)
    {
        using var game = new GameHost();
        ShellLab.Paused(game);
        var redeye = game.Find<Redeye>()!;

        // Two frames pass between the key and the resume, so the key is taken in while paused and
        // not together with the resume.
        game.Key(key);
        game.Frames(2);
        game.Press(ShellLab.Control(game, "Resume"));
        game.Frames(2);

        Assert.True(redeye.t_jump && redeye.t_bend, "no dodge was started");
    }

    [Fact]
    public void Escape_pauses_and_resumes_and_a_lost_focus_only_pauses()
    {
        using var game = new GameHost();
        ShellLab.Arena(game);

        game.Key(Key.Escape);
        game.Frames(1);
        Assert.Equal(0f, game.TimeScale);
        // Already paused, so a lost focus must change nothing; if it toggled as Escape does, the
        // game would run on unattended.
        game.Key(Key.FocusLost);
        game.Frames(30);
        Assert.Equal(0f, game.TimeScale);
        game.Key(Key.Escape);
        game.Frames(30);
        Assert.Equal(1f, game.TimeScale);

        // This time the game is running, so the same key has to pause it and bring up the card.
        game.Key(Key.FocusLost);
        game.Frames(1);
        Assert.Equal(0f, game.TimeScale);
        Assert.True(Card(game).ActiveInHierarchy);
        Assert.Equal(0, ShellLab.Arrows(game));
    }

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.FocusLost)]
    public void Neither_key_lifts_the_freeze_of_a_death(Key key)
    {
        using var game = new GameHost();
        ShellLab.Arena(game);
        // The death brings its own freeze at scale 0, which looks like a pause to anything that
        // reads the scale alone.
        game.Find<RelaseTheBody>()!.arrow = RelaseTheBody.HitsToKill;
        Assert.True(game.RunUntil(() => game.TimeScale == 0, 2000));

        game.Key(key);
        game.Frames(30);

        Assert.Equal(0f, game.TimeScale);
        // The scale would be 0 with the pause card open too, so the card is checked separately.
        Assert.False(Card(game).ActiveInHierarchy);
    }

    [Fact]
    public void Neither_key_stalls_or_lifts_a_passage_from_the_pause_panel()
    {
        using var game = new GameHost();
        ShellLab.Paused(game);

        // Leaving through the pause card takes the scale from 0 to PassScale. Escape must then
        // neither freeze it nor set it to 1, and a lost focus must not stop it.
        game.Press(ShellLab.Control(game, "Pause menu"));
        game.Key(Key.Escape);
        game.Frames(1);
        Assert.Equal(Main_Menu.PassScale, game.TimeScale);
        game.Key(Key.FocusLost);
        game.Frames(1);
        Assert.Equal(Main_Menu.PassScale, game.TimeScale);

        ShellLab.RunUntilLoaded(game, maxFrames: 120);
        Assert.Equal(SceneIds.Menu, game.Runtime.Scenes.ActiveIndex);
    }

    /// <summary>
    /// The flag picks the component, Open_D2 or Open_D; both are fetched below as PanelOpener and
    /// must behave alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_panel_opener_hides_its_panel_as_the_scene_starts_and_shows_it_for_good_when_asked(bool second)
    {
        using var game = new GameHost();
        SceneObject? panel = null;
        var rt = game.Runtime;
        rt.Clone(new Template("Opener lab", _ =>
        {
            panel = rt.CreateObject("Panel");
            if (second) panel.AddComponent<Open_D2>();
            else panel.AddComponent<Open_D>();
        }), default, 0);
        // Checked before any frame, so the panel is not seen even briefly.
        Assert.False(panel!.ActiveSelf);
        game.Frames(3);
        Assert.False(panel.ActiveSelf);

        panel.GetComponent<PanelOpener>()!.Active();
        // Further frames show that the hiding belongs to the start and is not repeated after
        // Active().
        game.Frames(3);

        Assert.True(panel.ActiveSelf);
    }
}
