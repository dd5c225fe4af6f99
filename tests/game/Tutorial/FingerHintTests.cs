/*
 * Checks when the tutorial's finger hint shows and whose arrows can mark the red target. Both
 * tests step a TutorialLab and read flags the scene sets: the finger's animator bools, and canj on
 * the target.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class FingerHintTests
{
    [Fact]
    public void While_enemy_1_lives_the_finger_shows_1_5_s_and_rests_1_s_and_after_its_death_switches_to_SS_for_good()
    {
        using var lab = new TutorialLab();
        var finger = lab.Game.Find<Tutorial>()!.Finger!.GetComponent<Animator>()!;
        var ons = new List<double>();
        var offs = new List<double>();
        var was = false;
        // Sampling after each single frame turns FS into rise and fall times. The run must span a
        // rest, a showing and a second rest to give two rises, and two rises prove a fall between
        // them, so offs[0] exists.
        for (var i = 0; i < 720; i++)
        {
            lab.Game.Frames(1);
            var now = finger.GetBool(Flags.FS);
            if (now && !was) ons.Add(lab.Game.GameTime);
            if (!now && was) offs.Add(lab.Game.GameTime);
            was = now;
        }

        Assert.True(ons.Count >= 2);
        Assert.InRange(ons[0], Tutorial.Rest - 0.02, Tutorial.Rest + 0.03);
        Assert.InRange(offs[0] - ons[0], Tutorial.Shown - 0.01, Tutorial.Shown + 0.01);
        Assert.InRange(ons[1] - offs[0], Tutorial.Rest, Tutorial.Rest + 0.03);
        Assert.False(finger.GetBool(Flags.SS));

        lab.Kill(1);
        lab.Game.Frames(1);
        Assert.True(finger.GetBool(Flags.SS));
        lab.Game.RunSeconds(5);
        Assert.False(finger.GetBool(Flags.FS));
        Assert.Equal("Gone", finger.CurrentState);
    }

    [Fact]
    public void Only_a_players_arrow_marks_a_target()
    {
        using var lab = new TutorialLab();
        lab.KillThrough(4);
        var target = lab.Lesson.MBR!;
        Assert.True(lab.Game.RunUntil(() => target.ActiveInHierarchy, 2000));

        // It gets the same spot and the same three frames as the player's arrow below, which does
        // set canj, so whose arrow it is makes the difference.
        lab.Game.Runtime.Clone(Scenes.ArrowTemplates.Enemy, new System.Numerics.Vector3(target.Transform.Position2, 0), 0);
        lab.Game.Frames(3);
        Assert.False(target.GetComponent<RedD>()!.canj);

        lab.Shoot(target);
        lab.Game.Frames(3);
        Assert.True(target.GetComponent<RedD>()!.canj);
    }
}
