/*
 * Brings the game to a named moment, presses one control there and checks both its effect and
 * whether an arrow was loosed. Presses pairs moments with controls, Reach sets up the moment, and
 * Expect holds the outcome for each control. Those that lead to another scene share Passes, which
 * follows the load through to its end. The body and the last arrow are noted before the press, as
 * the outcome is judged by comparison with them.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>Every control of every built scene, pressed as a finger presses it: what it does, and that only the shot area looses an arrow.</summary>
public class ControlPressTests
{
    public static TheoryData<string, string> Presses() => new()
    {
        { "menu", "Play ground" },
        { "menu", "Play space" },
        { "menu", "Tutorial" },
        { "menu", "Shop" },
        { "menu", "Quit" },
        { "run", "Shot area" },
        { "run", "Jump control" },
        { "run", "Duck control" },
        { "run", "Pause control" },
        { "paused", "Resume" },
        { "paused", "Restart" },
        { "paused", "Pause menu" },
        { "killed", "Play again" },
        { "killed", "Menu" },
        { "stopped", "Play again" },
        { "stopped", "Menu" },
        { "shop", "Shop menu" },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_press_does_what_its_control_says_and_looses_no_arrow_unless_it_is_the_shot_area(string moment, string control)
    {
        using var game = new GameHost();
        Reach(game, moment);
        // Scenes such as the menu may have no bow. It is then null, and the press counts as
        // loosing nothing.
        var bow = game.Runtime.Objects.Select(o => o.GetComponent<ModShot>()).OfType<ModShot>().FirstOrDefault();
        var lastArrow = bow?.Clone_Arrow;
        var body = game.Find<RelaseTheBody>();

        game.Press(ShellLab.Control(game, control));

        var loosed = bow != null && bow.Clone_Arrow != lastArrow;
        Assert.Equal(control == "Shot area", loosed);
        // Counts the arrows as well, which would catch one that never became the bow's
        // Clone_Arrow.
        Assert.Equal(control == "Shot area" ? 1 : 0, ShellLab.Arrows(game));
        // Runs last, because it may load another scene, and the bow would go with the old one.
        Expect(game, control, body);
    }

    private static void Reach(GameHost game, string moment)
    {
        if (moment == "menu")
        {
            ShellLab.Menu(game);
            return;
        }
        if (moment == "shop")
        {
            game.Load(SceneIds.Store);
            game.Frames(1);
            return;
        }
        if (moment == "paused") ShellLab.Paused(game);
        else ShellLab.Arena(game);
        // Both moments start from the running arena and bring on the death by setting the hit
        // count to the fatal number, with no arrow fired.
        if (moment is "killed" or "stopped")
        {
            var body = game.Find<RelaseTheBody>()!;
            body.arrow = RelaseTheBody.HitsToKill;
            // From the kill on, before the summary opens; or once time has stopped behind it and the interstitial has gone.
            Assert.True(moment == "killed" ? game.RunUntil(() => body.dead, 10)
                : game.RunUntil(() => game.TimeScale == 0 && !game.Runtime.InputWithheld, 2000));
        }
    }

    private static void Expect(GameHost game, string control, RelaseTheBody? body)
    {
        switch (control)
        {
            case "Play ground" or "Play again" or "Restart":
                Passes(game, SceneIds.Ground);
                // A restart ends in the same scene index, so only a different body proves that the
                // arena was built again.
                Assert.NotSame(body, game.Find<RelaseTheBody>());
                break;
            case "Shop":
                Passes(game, SceneIds.Store);
                break;
            case "Pause menu" or "Menu" or "Shop menu":
                Passes(game, SceneIds.Menu);
                break;
            case "Play space":
                Passes(game, SceneIds.Space);
                break;
            case "Tutorial":
                Passes(game, SceneIds.Lesson);
                break;
            case "Quit":
                Assert.True(game.Runtime.QuitRequested);
                break;
            case "Jump control":
                // Redeye's red goes false on a jump, so it is read straight after the press,
                // before the landing.
                Assert.False(game.Find<Redeye>()!.red, "a jump is under way");
                break;
            case "Duck control":
                Assert.True(game.Find<Redeye>()!.anim!.GetBool(Flags.Bend));
                break;
            case "Pause control":
                Assert.Equal(0f, game.TimeScale);
                break;
            case "Resume":
                Assert.Equal(1f, game.TimeScale);
                break;
            // The arrow checks made before Expect already cover this control.
            case "Shot area":
                break;
            default:
                // A control added to Presses without a case here fails instead of passing
                // unchecked.
                throw new ArgumentOutOfRangeException(nameof(control), control, "no expectation for this control");
        }
    }

    private static void Passes(GameHost game, int scene)
    {
        // The press changes the time scale at once, while the old scene is still up, so this has
        // to be read before the load runs.
        Assert.Equal(Main_Menu.PassScale, game.TimeScale);
        ShellLab.RunUntilLoaded(game);
        Assert.Equal(scene, game.Runtime.Scenes.ActiveIndex);
    }
}
