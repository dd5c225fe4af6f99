/*
 * Checks the switch that turns the aim guide on and off, on the menu's records card and on the
 * pause card. The choice is kept in HostPrefs under AimAidOff, apart from the game's own Prefs,
 * and is stored inverted: 1 means off, and a store without the key reads as on. The tests press
 * the control, run frames, and compare its label with the stored value or with the guide's trace.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class GuideSwitchTests
{
    /// <summary>The switch's control once the records card it sits under has come in.</summary>
    private static Button Shown(GameHost game)
    {
        // Single fails the test if the scene has no object of this name or more than one. The wait
        // of up to 1200 frames is needed because the control exists before it can be pressed.
        var face = game.Runtime.Objects.Single(o => o.Name == "Aim guide switch").GetComponent<Button>()!;
        Assert.True(game.RunUntil(() => face.CanPress, 120 * 10), "the switch shows with the records");
        return face;
    }

    [Fact]
    public void The_menu_s_switch_reads_on_at_first_and_each_press_flips_the_guide_and_the_shake_in_the_program_s_store()
    {
        using var game = new GameHost(seed: 1);
        game.Load(SceneIds.Menu);
        var face = Shown(game);
        Assert.Equal(GuideSwitch.OnLabel, face.Label);
        Assert.True(GuideSwitch.IsOn(game.Runtime));

        game.Press(face);
        game.Frames(1);
        Assert.Equal(GuideSwitch.OffLabel, face.Label);
        Assert.Equal(1, game.Runtime.HostPrefs.GetInt(HostKeys.AimAidOff));
        Assert.False(game.Prefs.HasKey(HostKeys.AimAidOff), "not among the game's keys");

        game.Press(face);
        game.Frames(1);
        Assert.Equal(GuideSwitch.OnLabel, face.Label);
        Assert.True(GuideSwitch.IsOn(game.Runtime));
    }

    [Fact]
    public void Switched_off_before_the_menu_opens_it_reads_off()
    {
        using var game = new GameHost(seed: 1);
        // Set before the scene loads, so the label has to come from the stored value and not from
        // a press.
        game.Runtime.HostPrefs.SetInt(HostKeys.AimAidOff, 1);
        game.Load(SceneIds.Menu);

        Assert.Equal(GuideSwitch.OffLabel, Shown(game).Label);
    }

    [Fact]
    public void The_pause_card_s_switch_turns_the_guide_off_for_the_rest_of_the_run_and_on_again()
    {
        using var game = new GameHost(seed: 1);
        ShellLab.Paused(game);
        var toggle = game.Find<GuideSwitch>()!;
        var face = toggle.Face!;
        Assert.Equal(GuideSwitch.OnLabel, face.Label);
        var guide = game.Find<AimGuide>()!;

        game.Press(face);
        game.Frames(1);
        Assert.Equal(GuideSwitch.OffLabel, face.Label);
        // The press must not resume the game: time stays stopped until Resume.
        Assert.Equal(0f, game.TimeScale);
        game.Press(ShellLab.Control(game, "Resume"));
        game.Frames(40);
        Assert.Equal(1f, game.TimeScale);
        // Rules out a bow that is not ready as the cause of the empty trace, which leaves the
        // switch.
        Assert.True(guide.Bow!.Ready, "the bow is ready");
        Assert.Equal(0, guide.Trace().Length);

        game.Press(ShellLab.Control(game, "Pause control"));
        game.Frames(40);
        game.Press(face);
        game.Press(ShellLab.Control(game, "Resume"));
        game.Frames(40);
        Assert.True(guide.Trace().Length > 0, "the guide is back");
    }
}
