/*
 * Tests the passages between scenes, in which Main_Menu slows game time almost to a stop while a
 * curtain drops on real time, and then loads the next scene. They check the timing, that the time
 * scale is 1 again afterwards, and that freezing time cannot strand a passage. Restarting with R
 * and the sliding panel, which also act on scenes or the time scale, are tested here too. Tests
 * that start a passage must wait with ShellLab.RunUntilLoaded before looking at the new scene.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class PassageTests
{
    /// <summary>
    /// One frame in seconds; tolerances are given as two of these, since events land on frame
    /// boundaries.
    /// </summary>
    private const double Frame = 1.0 / 120;

    [Fact]
    public void Play_all_but_stops_time_for_about_0_77_s_while_the_curtain_drops_on_real_time_then_loads_the_arena()
    {
        using var game = new GameHost();
        var menu = ShellLab.Menu(game);
        var curtain = menu.Shell.Pass!;
        var gameTime = game.GameTime;

        game.Press(menu.Play);
        Assert.Equal(Main_Menu.PassScale, game.TimeScale);
        Assert.True(menu.Shell.stopc);
        Assert.False(menu.Play.Interactable, "a second press would start a second passage");
        var startReal = game.Runtime.Clock.RealTime;
        // 200 frames are about 1.67 s, well beyond the drop. The result is not checked here, so
        // the asserts below catch a curtain that did not arrive.
        game.RunUntil(() => curtain.StateTime >= Passage.DropSeconds, 200);
        Assert.Equal("Drop", curtain.CurrentState);
        Assert.Equal(Passage.DropSeconds, game.Runtime.Clock.RealTime - startReal, 2 * Frame);
        // The wait outlasts the drop, so the menu must still be loaded when the curtain is down.
        Assert.Equal(SceneIds.Menu, game.Runtime.Scenes.ActiveIndex);

        ShellLab.RunUntilLoaded(game);
        // The press's own frame began the wait: about 0.0001 / 0.00013 s of real time in all.
        var real = game.Runtime.Clock.RealTime - startReal + Frame;
        Assert.Equal(Main_Menu.PassSeconds / Main_Menu.PassScale, real, 2 * Frame);
        Assert.Equal(SceneIds.Ground, game.Runtime.Scenes.ActiveIndex);
        // The limit leaves room for two frames at full speed, 2 / 120 or about 0.017 s, around the
        // slowed stretch.
        Assert.True(game.GameTime - gameTime < 0.02, "game time all but stood still");
        Assert.False(game.Find<RelaseTheBody>()!.dead);
    }

    [Fact]
    public void The_scene_a_passage_loads_runs_at_time_scale_1()
    {
        using var game = new GameHost();
        ShellLab.Arena(game);
        var panel = game.FindWithTag(Tags.Dead_Panel)!.GetComponent<Main_Menu>()!;
        // A scale other than 1 to begin with, so the final check cannot pass just because nothing
        // touched it.
        game.Runtime.Clock.Scale = 0.25f;

        panel.Menu();
        ShellLab.RunUntilLoaded(game);

        Assert.Equal(SceneIds.Menu, game.Runtime.Scenes.ActiveIndex);
        Assert.Equal(1f, game.TimeScale);
    }

    [Fact]
    public void Time_S_freezes_before_a_passage_Time_C_restores_and_after_a_passage_began_Time_S_cannot_stall_it()
    {
        using var game = new GameHost();
        var menu = ShellLab.Menu(game);
        var shell = menu.Shell;

        shell.Time_S();
        Assert.Equal(0f, game.TimeScale);
        shell.Time_C();
        Assert.Equal(1f, game.TimeScale);

        shell.Play();
        // Were this to set the scale to 0, the passage's wait, counted in game time, would not
        // end.
        shell.Time_S();
        Assert.Equal(Main_Menu.PassScale, game.TimeScale);
        // 120 frames are 1 s of real time, enough for a passage of about 0.77 s or 93 frames.
        ShellLab.RunUntilLoaded(game, maxFrames: 120);
        Assert.Equal(SceneIds.Ground, game.Runtime.Scenes.ActiveIndex);
    }

    [Fact]
    public void Every_Main_Menu_sets_its_curtain_to_real_time_and_down_and_turns_the_log_off()
    {
        using var game = new GameHost();
        // No frame is run after the load, so the curtains and the log must be set while the scene
        // is being built.
        game.Load(SceneIds.Ground);

        // The summary's is hidden with it, so they are looked for among every object.
        var shells = game.Runtime.Objects.Select(o => o.GetComponent<Main_Menu>()).OfType<Main_Menu>().ToList();
        Assert.Equal(3, shells.Count);
        Assert.All(shells, s =>
        {
            Assert.Equal(AnimatorUpdateMode.Unscaled, s.Pass!.UpdateMode);
            Assert.False(s.Pass.GetBool(Flags.ScenePassOn));
        });
        Assert.Contains(shells, s => s.Object.Tag == Tags.Finish);
        Assert.Contains(shells, s => s.Object.Tag == Tags.Dead_Panel);
        Assert.False(game.Runtime.Log.Enabled);
    }

    [Theory]
    [InlineData(SceneIds.Menu)]
    [InlineData(SceneIds.Ground)]
    public void R_loads_the_ground_arena_from_the_menu_and_the_arena_again_from_the_arena(int from)
    {
        using var game = new GameHost();
        if (from == SceneIds.Menu) ShellLab.Menu(game);
        else ShellLab.Arena(game);
        // The music lives on across loads; the scene's own things do not.
        var before = game.Runtime.Objects.First(o => o.Tag != Tags.MusicPlayer && o.Tag != Tags.Spect);
        // R has to work in a frozen game as well, as after a death.
        if (from == SceneIds.Ground) game.Runtime.Clock.Scale = 0;

        game.Key(Key.R);
        game.Frames(1);

        // Going from ground to ground leaves the scene index unchanged, so the old object's end is
        // what proves a reload.
        Assert.False(before.Exists);
        Assert.Equal(SceneIds.Ground, game.Runtime.Scenes.ActiveIndex);
        Assert.Single(game.FindAll<S_Res>());
        Assert.Equal(0, game.Find<RelaseTheBody>()!.arrow);
    }

    [Fact]
    public void Silder_slides_the_panel_in_with_its_sound_and_freezes_time_4_game_seconds_later()
    {
        using var game = new GameHost();
        var rt = game.Runtime;
        // The scale starts at 0.5 so that finding 1 below shows that building the slider reset it.
        rt.Clock.Scale = 0.5f;
        PSlide? slide = null;
        SceneObject? panel = null;
        rt.Clone(new Template("Slide lab", _ =>
        {
            // Nothing hands this object to the PSlide, which is given just the panel, so the sound
            // has to be found in the scene.
            var sound = rt.CreateObject("Sound slide");
            sound.Tag = Tags.S_Load2;
            sound.AddComponent(new AudioSource { Clip = Scenes.Sounds.Slide });
            panel = rt.CreateObject("Panel");
            panel.AddComponent(new Animator());
            slide = rt.CreateObject("Slider").AddComponent(new PSlide { Slide = panel });
        }), default, 0);
        Assert.Equal(1f, game.TimeScale);
        Assert.False(panel!.GetComponent<Animator>()!.GetBool(Flags.Sli));
        game.Frames(1);

        var start = game.GameTime;
        slide!.Silder();
        game.Frames(1);

        Assert.True(panel.GetComponent<Animator>()!.GetBool(Flags.Sli));
        Assert.Contains(game.Sounds, s => s.Clip == Scenes.Sounds.Slide.Name && s.Source == "Sound slide");
        Assert.True(game.RunUntil(() => game.TimeScale == 0, 2000));
        // Game time stops at the freeze, so the clock still holds that moment and can be compared
        // closely, about 480 frames after the start.
        Assert.Equal(start + PSlide.FreezeAfter, game.GameTime, 1e-6);
    }
}
