using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class LessonLineTests
{
    /// <summary>The end panel's controls sit low in the middle, where the lesson's lines are: a fall clears the lines away.</summary>
    [Fact]
    public void After_a_fall_no_lesson_line_shows_under_the_end_panel()
    {
        using var lab = new TutorialLab();
        lab.Game.RunSeconds(1);
        Assert.Contains(Shown(lab.Lesson.Anim!.Object), line => line.Contains("above the archer", StringComparison.Ordinal));

        lab.Game.Find<RelaseTheBody>()!.arrow = RelaseTheBody.HitsToKill;
        // The run stops once the end panel is up.
        Assert.True(lab.Game.RunUntil(() => lab.Game.TimeScale == 0, 8 * 120));

        Assert.True(ShellLab.Control(lab.Game, "Play again").CanPress);
        Assert.Empty(Shown(lab.Lesson.Anim.Object));
        Assert.Empty(Shown(lab.Lesson.TAnim!.Object));
    }

    /// <summary>The end card stands alone: the praise of the last step does not linger under it.</summary>
    [Fact]
    public void At_the_lessons_end_the_lines_go_and_the_card_stays()
    {
        using var lab = new TutorialLab();
        lab.KillAll();
        Assert.NotEmpty(Shown(lab.Lesson.Anim!.Object));

        Assert.True(lab.Game.RunUntil(() => lab.Game.TimeScale == 0, 2000));

        Assert.Empty(Shown(lab.Lesson.Anim.Object));
        Assert.True(ShellLab.Control(lab.Game, "End menu").CanPress);
    }

    private static List<string> Shown(SceneObject root)
    {
        var shown = new List<string>();
        Collect(root.Transform, shown);
        return shown;
    }

    private static void Collect(Transform at, List<string> shown)
    {
        if (at.Object.GetComponent<Text>() is { IsShown: true } text) shown.Add(text.Value);
        foreach (var child in at.Children) Collect(child, shown);
    }
}
