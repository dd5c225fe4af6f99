using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class WholeLessonTests
{
    /// <summary>Game minutes the autoplayer may take over the whole lesson; a stall or a lost target runs past it.</summary>
    private const double Minutes = 2;

    /// <summary>
    /// Through the menu's TUTORIAL, the autoplayer alone shoots, dodges and shoots both targets as a player
    /// would, to the frozen end card, whose MENU leads back.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void The_autoplayer_plays_the_lesson_from_step_0_to_the_frozen_end_and_back_to_the_menu(int seed)
    {
        using var game = new GameHost(seed);
        ShellLab.Menu(game);
        game.Press(ShellLab.Control(game, "Tutorial"));
        ShellLab.RunUntilLoaded(game);
        Assert.Equal(SceneIds.Lesson, game.Runtime.Scenes.ActiveIndex);

        var lesson = game.Find<TutoSpawn>()!;
        var player = new Autoplayer(game.Runtime);
        var input = new InputFrame();
        var body = game.Find<RelaseTheBody>()!;
        var start = game.GameTime;
        var steps = new List<string>();
        while (game.TimeScale != 0 && game.GameTime - start < Minutes * 60)
        {
            player.Act(input);
            game.Tick(input);
            foreach (var flag in new[] { Flags.Move0, Flags.Move1, Flags.Move2, Flags.Move3, Flags.Move4, Flags.Move5 })
                if (lesson.Anim!.GetBool(flag) && !steps.Contains(flag)) steps.Add(flag);
        }

        Assert.False(body.dead, $"the player lived through the lesson; died at {game.GameTime - start:F1} s after {string.Join(",", steps)} with {player.Shots} shots");
        Assert.Equal([Flags.Move0, Flags.Move1, Flags.Move2, Flags.Move3, Flags.Move4, Flags.Move5], steps);
        Assert.True(lesson.LAnim!.GetBool(Flags.GJ), $"the lesson ended within {Minutes} game minutes");
        Assert.True(lesson.aj, "the red target was shot too");
        Assert.Equal(0f, game.TimeScale);
        Assert.False(lesson.f, "the last step ran");
        Assert.False(body.Object.ActiveInHierarchy);

        var menu = ShellLab.Control(game, "End menu");
        Assert.True(menu.CanPress);
        game.Press(menu);
        ShellLab.RunUntilLoaded(game);
        Assert.Equal(SceneIds.Menu, game.Runtime.Scenes.ActiveIndex);
    }
}
