/*
 * Pins the timings of a run: the near-frozen opening, the body sound that comes with the arena's
 * load, and how long a shell lasts on the ground and in space. Each test builds its own host or
 * lab, sets state straight on the body and its animator, then steps frames and compares flags with
 * the game clock. The freeze can only be watched from its start, so the first test asks the lab
 * not to skip the opening.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class RunTimingTests
{
    [Fact]
    public void A_run_opens_with_about_two_thirds_of_a_second_of_near_frozen_time()
    {
        using var lab = new PlayerLab(pastOpening: false);
        var host = lab.Host;
        Assert.Equal(RelaseTheBody.NearFreezeScale, host.TimeScale);

        var frames = 0;
        while (host.TimeScale != 1f)
        {
            host.Frames(1);
            frames++;
            Assert.True(frames < 1000, "the freeze ends");
        }

        // 80 frames for about two thirds of a second is 120 frames a second, so a change of the
        // host's frame length breaks this count.
        Assert.Equal(80, frames);
        Assert.Equal(RelaseTheBody.NearFreezeSeconds, host.GameTime, 1e-7);
        Assert.Equal(0, host.Runtime.PhysicsStepsLastFrame);
    }

    [Fact]
    public void The_arena_opens_nearly_frozen_and_plays_the_body_sound_once()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        var frameOfLoad = game.Frame;

        Assert.Equal(RelaseTheBody.NearFreezeScale, game.TimeScale);
        game.RunSeconds(RelaseTheBody.NearFreezeSeconds);
        Assert.Equal(1f, game.TimeScale);
        var dead = Assert.Single(game.Sounds, s => s.Source == "Sound Dead");
        Assert.Equal(frameOfLoad, dead.Frame);
    }

    [Fact]
    public void In_the_ground_arena_the_shell_ends_five_seconds_after_it_went_up()
    {
        using var lab = new PlayerLab();
        var body = lab.Body;
        var shell = body.Circle!.GetComponent<Animator>()!;
        var look = body.Circle.Transform.Children.Single().Object;
        lab.Host.Frames(2);
        Assert.False(look.ActiveSelf, "no shell until one is taken");

        body.SC = true;
        shell.SetBool(Flags.Circled, true);
        lab.Host.Frames(1);
        var upAt = lab.Host.GameTime;
        Assert.True(look.ActiveSelf, "the shell shows");

        // Five seconds are 600 frames at 120 a second, so the limit of 1000 is only there to end a
        // run that fails.
        Assert.True(lab.Host.RunUntil(() => !body.SC, 1000));
        Assert.Equal(upAt + 5, lab.Host.GameTime, 1e-6);
        Assert.False(shell.GetBool(Flags.Circled));
        // The flag is already down here, but the look follows through the animator and needs one
        // more frame to go.
        lab.Host.Frames(1);
        Assert.False(look.ActiveSelf);
    }

    [Fact]
    public void A_shell_taken_again_soon_after_is_cleared_at_once()
    {
        using var lab = new PlayerLab();
        var body = lab.Body;
        body.SC = true;
        lab.Host.RunUntil(() => !body.SC, 1000);
        // One second is far less than the five a first shell gets, and the single frame below
        // shows that the second gets no new term.
        lab.Host.RunSeconds(1);

        body.SC = true;
        lab.Host.Frames(1);

        Assert.False(body.SC);
    }

    [Fact]
    public void In_space_the_shell_is_never_ended_by_the_body()
    {
        using var lab = new PlayerLab();
        var body = lab.Body;
        body.space = true;
        body.SC = true;
        body.Circle!.GetComponent<Animator>()!.SetBool(Flags.Circled, true);

        // Twelve seconds is over twice the term that ends a shell on the ground.
        lab.Host.RunSeconds(12);

        Assert.True(body.SC);
        Assert.True(body.Circle.GetComponent<Animator>()!.GetBool(Flags.Circled));
    }
}
