/*
 * Checks the two ways out of the lesson, from the end card and from the end panel after a death,
 * by pressing their controls and waiting for the scene to load.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class LessonExitTests
{
    [Theory]
    [InlineData("End menu", SceneIds.Menu)]
    [InlineData("End play", SceneIds.Ground)]
    public void From_the_frozen_end_the_cards_controls_pass_to_their_scene(string control, int scene)
    {
        using var lab = new TutorialLab();
        lab.KillAll();
        Assert.True(lab.Game.RunUntil(() => lab.Game.TimeScale == 0, 2000));

        lab.Game.Press(ShellLab.Control(lab.Game, control));
        ShellLab.RunUntilLoaded(lab.Game);

        Assert.Equal(scene, lab.Game.Runtime.Scenes.ActiveIndex);
        // The freeze at 0 must not carry over into the newly loaded scene.
        Assert.NotEqual(0f, lab.Game.TimeScale);
    }

    [Fact]
    public void After_a_fall_in_the_lesson_PLAY_AGAIN_starts_the_lesson_again()
    {
        using var lab = new TutorialLab();
        var body = lab.Game.Find<RelaseTheBody>()!;
        body.arrow = RelaseTheBody.HitsToKill;
        var again = ShellLab.Control(lab.Game, "Play again");
        Assert.True(lab.Game.RunUntil(() => again.CanPress, 2000));

        lab.Game.Press(again);
        ShellLab.RunUntilLoaded(lab.Game);

        Assert.Equal(SceneIds.Lesson, lab.Game.Runtime.Scenes.ActiveIndex);
        // The lab took its TutoSpawn when it was built, so a different one here proves a fresh
        // load; the scene index was already Lesson before the press.
        Assert.NotSame(lab.Lesson, lab.Game.Find<TutoSpawn>());
    }
}
