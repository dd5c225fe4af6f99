using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class WholeLessonTests
{
    /// <summary>
    /// Through the menu's TUTORIAL, the autoplayer shoots and dodges as a player would; where the lesson
    /// asks for the blue target, which the autoplayer does not know, the script aims and clicks at it.
    /// Then the end card's MENU leads back.
    /// </summary>
    [Fact]
    public void A_lesson_played_by_input_alone_runs_from_step_0_to_the_frozen_end_and_back_to_the_menu()
    {
        using var game = new GameHost(seed: 3);
        ShellLab.Menu(game);
        game.Press(ShellLab.Control(game, "Tutorial"));
        ShellLab.RunUntilLoaded(game);
        Assert.Equal(SceneIds.Lesson, game.Runtime.Scenes.ActiveIndex);

        var lesson = game.Find<TutoSpawn>()!;
        var player = new Autoplayer(game.Runtime);
        var input = new InputFrame();
        var bow = game.Find<ModShot>()!;
        var body = game.Find<RelaseTheBody>()!;
        var blue = lesson.MBD!;
        var aimed = 0;
        var steps = new List<string>();
        for (var frame = 0; frame < 120 * 240 && game.TimeScale != 0; frame++)
        {
            if (blue.ActiveInHierarchy && !lesson.br && !body.dead) AimAtBlue(game, bow, blue, input, ref aimed);
            else player.Act(input);
            game.Tick(input);
            foreach (var flag in new[] { Flags.Move0, Flags.Move1, Flags.Move2, Flags.Move3, Flags.Move4, Flags.Move5 })
                if (lesson.Anim!.GetBool(flag) && !steps.Contains(flag)) steps.Add(flag);
        }

        Assert.False(body.dead, $"the player lived through the lesson; died at {game.GameTime:F1} s after {string.Join(",", steps)} with {player.Shots} shots");
        Assert.Equal([Flags.Move0, Flags.Move1, Flags.Move2, Flags.Move3, Flags.Move4, Flags.Move5], steps);
        Assert.True(lesson.LAnim!.GetBool(Flags.GJ));
        Assert.Equal(0f, game.TimeScale);
        Assert.False(lesson.f, "the last step ran");
        Assert.False(body.Object.ActiveInHierarchy);

        var menu = ShellLab.Control(game, "End menu");
        Assert.True(menu.CanPress);
        game.Press(menu);
        ShellLab.RunUntilLoaded(game);
        Assert.Equal(SceneIds.Menu, game.Runtime.Scenes.ActiveIndex);
    }

    /// <summary>The pointer on the arc to the target; a click once the arm has followed it and the bow is ready.</summary>
    private static void AimAtBlue(GameHost game, ModShot bow, SceneObject target, InputFrame input, ref int aimed)
    {
        input.Clear();
        var at = game.Runtime.Camera.WorldToScreen(Autoplayer.AimPoint(bow.Transform.Position2, target.Transform.Position2, bow.Force));
        input.MousePosition = at;
        aimed++;
        var click = aimed % 90;
        if (click == 60 && bow.stop && bow.stc) input.MouseWentDown = true;
        input.MouseHeld = click is >= 60 and < 62;
        if (click == 62) input.MouseWentUp = true;
    }
}
