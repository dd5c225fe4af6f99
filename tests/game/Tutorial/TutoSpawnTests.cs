/*
 * Checks the order and timing of the lesson's steps as TutoSpawn runs them: what is in the scene
 * at the start, what a death or a target hit brings in, and how the end freezes the game. The
 * tests reach a step through TutorialLab, which puts the enemies down in turn, and then compare
 * game time before and after an event. The time windows allow a few hundredths of a second,
 * because a change is noticed only once a frame has run.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class TutoSpawnTests
{
    [Fact]
    public void At_the_start_only_the_first_enemy_and_the_potion_are_in_and_every_pickup_is_permanent()
    {
        using var lab = new TutorialLab();
        var lesson = lab.Lesson;

        Assert.True(lab.Enemy(1).ActiveInHierarchy);
        Assert.True(lesson.Sta!.ActiveInHierarchy);
        for (var n = 2; n <= 8; n++) Assert.False(lab.Enemy(n).ActiveInHierarchy, $"enemy {n} waits");
        foreach (var kept in new[] { lesson.CircleGem!, lesson.MBowGem!, lesson.BowGem!, lesson.Bomb!, lesson.MBR!, lesson.MBD! })
            Assert.False(kept.ActiveInHierarchy, kept.Name);
        Assert.True(lesson.Sta.GetComponent<S_Potion>()!.SC);
        // These objects are still inactive at this point, so SC has to be set before their step
        // brings them in.
        Assert.True(lesson.CircleGem!.GetComponent<CircA>()!.SC);
        Assert.True(lesson.MBowGem!.GetComponent<MBowGem>()!.SC);
        Assert.True(lesson.BowGem!.GetComponent<BowGem>()!.SC);
        Assert.True(lesson.Bomb!.GetComponent<Explosion>()!.SC);
    }

    [Fact]
    public void Killing_enemy_1_drops_Move0_at_once_and_brings_enemy_2_and_the_shell_gem_with_Move1_after_2_5_s()
    {
        using var lab = new TutorialLab();
        lab.Game.Frames(2);
        Assert.True(lab.Raised(Flags.Move0));

        lab.Kill(1);
        lab.Game.Frames(1);
        Assert.False(lab.Raised(Flags.Move0));
        var died = lab.Game.GameTime;

        // Stopping 0.05 s short of the rest catches an early arrival, and the wait below allows 30
        // more frames for the real one. With a StepRest of 2.5 s, nothing may be in 2.45 s after
        // the death, and enemy 2 must come between 2.48 and 2.53 s.
        lab.Game.RunSeconds(TutoSpawn.StepRest - 0.05);
        Assert.False(lab.Enemy(2).ActiveInHierarchy);
        Assert.False(lab.Lesson.CircleGem!.ActiveInHierarchy);
        Assert.False(lab.Raised(Flags.Move1));

        Assert.True(lab.Game.RunUntil(() => lab.Enemy(2).ActiveInHierarchy, 30));
        Assert.InRange(lab.Game.GameTime - died, TutoSpawn.StepRest - 0.02, TutoSpawn.StepRest + 0.03);
        Assert.True(lab.Lesson.CircleGem.ActiveInHierarchy);
        Assert.True(lab.Raised(Flags.Move1));
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(6, 5)]
    public void Step_5_starts_at_the_later_death_of_enemies_5_and_6(int first, int second)
    {
        using var lab = new TutorialLab();
        lab.KillThrough(4);
        Assert.True(lab.Game.RunUntil(() => lab.Enemy(5).ActiveInHierarchy && lab.Enemy(6).ActiveInHierarchy, 2000));

        lab.Kill(first);
        // Six seconds is well over one StepRest, so a rest counted from the first death would have
        // brought MBD in by now. Running the pair in both orders shows that neither death alone
        // starts the step.
        lab.Game.RunSeconds(6);
        Assert.False(lab.Lesson.MBD!.ActiveInHierarchy, "one of the pair still stands");
        Assert.True(lab.Raised(Flags.Move4));

        lab.Kill(second);
        var later = lab.Game.GameTime;
        Assert.True(lab.Game.RunUntil(() => lab.Lesson.MBD.ActiveInHierarchy, 2000));
        Assert.InRange(lab.Game.GameTime - later, TutoSpawn.StepRest - 0.02, TutoSpawn.StepRest + 0.03);
        Assert.True(lab.Lesson.BowGem!.ActiveInHierarchy);
        Assert.True(lab.Raised(Flags.Move5));
        Assert.False(lab.Raised(Flags.Move4));
    }

    [Fact]
    public void Shooting_the_red_target_twice_gives_one_jump_0_15_s_after_the_first_hit_and_JTR_0_2_s_later()
    {
        using var lab = new TutorialLab();
        lab.KillThrough(4);
        var target = lab.Lesson.MBR!;
        Assert.True(lab.Game.RunUntil(() => target.ActiveInHierarchy, 2000));
        var redeye = lab.Game.Find<Redeye>()!;
        var jumps = 0;
        var wasJumping = false;
        lab.Game.RunSeconds(1.2); // the run-start hold and any earlier move are over

        lab.Shoot(target);
        Assert.True(lab.Game.RunUntil(() => target.GetComponent<RedD>()!.canj, 5));
        var hit = lab.Game.GameTime;
        double? jumpedAt = null, noteAt = null;
        // This arrow strikes while the jump from the first hit is still pending, and must not add
        // another. With a first hit at 10.00 s, the jump is due near 10.15 s and JTR near 10.35 s;
        // the loop runs on past both so that a second jump would be counted.
        lab.Shoot(target);
        for (var i = 0; i < 400; i++)
        {
            lab.Game.Frames(1);
            // A false red is read as jumping, and only the change into it adds to jumps. Redeye
            // must therefore be red when the loop starts, or the first frame would already count
            // as a jump.
            var jumping = !redeye.red;
            if (jumping && !wasJumping) { jumps++; jumpedAt ??= lab.Game.GameTime; }
            wasJumping = jumping;
            if (noteAt == null && lab.Lesson.TAnim!.GetBool(Flags.JTR)) noteAt = lab.Game.GameTime;
        }

        Assert.Equal(1, jumps);
        Assert.InRange(jumpedAt!.Value - hit, TutoSpawn.JumpDelay - 0.01, TutoSpawn.JumpDelay + 0.02);
        Assert.InRange(noteAt!.Value - jumpedAt.Value, TutoSpawn.JumpHintDelay - 0.01, TutoSpawn.JumpHintDelay + 0.02);
    }

    [Fact]
    public void The_blue_target_brings_enemies_7_and_8_in_the_frame_step_after_its_hit()
    {
        using var lab = new TutorialLab();
        lab.KillThrough(6);
        var target = lab.Lesson.MBD!;
        Assert.True(lab.Game.RunUntil(() => target.ActiveInHierarchy, 2000));
        // The target's arrival alone must not bring the pair in: 60 frames pass with it unshot and
        // enemy 7 stays out.
        lab.Game.Frames(60);
        Assert.False(lab.Enemy(7).ActiveInHierarchy);

        lab.Shoot(target);
        // Contacts come before the frame steps: the frame that sees the hit brings them in.
        Assert.True(lab.Game.RunUntil(() => target.GetComponent<BlueD>()!.canf, 5));

        Assert.True(lab.Lesson.br);
        Assert.True(lab.Enemy(7).ActiveInHierarchy);
        Assert.True(lab.Enemy(8).ActiveInHierarchy);
    }

    [Fact]
    public void The_lessons_pickups_and_bomb_never_expire()
    {
        using var lab = new TutorialLab();
        lab.KillThrough(6);
        var lesson = lab.Lesson;
        // BowGem comes in with the step that follows the deaths of enemies 5 and 6. MBD is left
        // unshot, so the last pair is not called in and the lesson waits here through the 30 s.
        Assert.True(lab.Game.RunUntil(() => lesson.BowGem!.ActiveInHierarchy, 2000));

        lab.Game.RunSeconds(30);

        foreach (var kept in new[] { lesson.Sta!, lesson.CircleGem!, lesson.MBowGem!, lesson.BowGem!, lesson.Bomb! })
        {
            Assert.True(kept.Exists, kept.Name);
            Assert.True(kept.ActiveInHierarchy, kept.Name);
        }
    }

    [Fact]
    public void Three_seconds_after_GJ_the_game_is_frozen_the_player_and_HUD_are_gone_and_the_pause_no_longer_responds()
    {
        using var lab = new TutorialLab();
        var lesson = lab.Lesson;
        var gj = lab.PlayToEnd();

        lab.Game.RunSeconds(TutoSpawn.EndFreeze - 0.05);
        Assert.Equal(1f, lab.Game.TimeScale);
        Assert.True(lab.Game.RunUntil(() => lab.Game.TimeScale == 0, 20));
        Assert.InRange(lab.Game.GameTime - gj, TutoSpawn.EndFreeze - 0.02, TutoSpawn.EndFreeze + 0.02);

        foreach (var gone in new[] { lesson.Player!, lesson.jump!, lesson.Bend!, lesson.Stamina!, lesson.Gold!, lesson.Score! })
            Assert.False(gone.ActiveInHierarchy, gone.Name);
        var pause = lesson.Pause!.GetComponent<Button>()!;
        Assert.False(pause.Interactable);
        Assert.False(pause.Visible);
        // The button and the Escape key are both tried, and two frames give either one the chance
        // to raise Slide. The time scale must also still be 0 afterwards, so neither may unfreeze
        // the game.
        lab.Game.Press(pause);
        lab.Game.Key(Key.Escape);
        lab.Game.Frames(2);
        Assert.False(lab.Game.Find<Pause>()!.Object.GetComponent<Animator>()!.GetBool(Flags.Slide), "no pause panel");
        Assert.Equal(0f, lab.Game.TimeScale);
    }

    [Fact]
    public void The_sound_switches_go_with_the_HUD_at_the_end_card_and_not_before()
    {
        using var lab = new TutorialLab();
        // Assert.Single fails if a name is missing or doubled. The buttons are looked up now and
        // kept, so the check at the end card reads these same four.
        var faces = new[] { "Sound on", "Sound off", "Onlookers heard", "Onlookers silent" }
            .Select(name => Assert.Single(lab.Game.Runtime.Objects, o => o.Name == name).GetComponent<Button>()!).ToArray();
        lab.PlayToEnd();
        // Two of the four faces must still show after GJ is raised; without this, faces that had
        // never shown would pass the last check.
        Assert.Equal(2, faces.Count(f => f.IsShown));

        Assert.True(lab.Game.RunUntil(() => lab.Game.TimeScale == 0, 4000));

        Assert.False(lab.Lesson.Gold!.ActiveInHierarchy, "the HUD is gone");
        Assert.All(faces, f => Assert.False(f.IsShown, f.Object.Name));
    }
}
