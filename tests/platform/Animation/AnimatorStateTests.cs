/*
 * Exercises the animator's state machine: flag and exit-time transitions, Play, and the errors a
 * controller reports while it is built. Archer() builds a controller whose three clips put the
 * archer at clearly different x values, so f.X tells which clip posed it and how far in. Tests set
 * flags, run ticks of 1/16 s, then read CurrentState and StateTime.
 */
namespace Ragbow.Platform.Tests.Animation;

public sealed class AnimatorStateTests
{
    private sealed class Aimer : Behaviour
    {
        public bool AimNow;

        /// <summary>
        /// Sets the flag from inside a tick, where the other tests set it between ticks.
        /// </summary>
        protected internal override void Frame()
        {
            if (AimNow) GetComponent<Animator>()!.SetBool("Aiming", true);
        }
    }

    /// <summary>
    /// Aim runs x from 10 to 11 in 1 s, so x - 10 is the time spent in it. The tick that enters a
    /// state already advances its clip, which gives 10.0625 after one tick.
    /// </summary>
    private static AnimatorController Archer() => new AnimatorController()
        .State("Idle", new AnimationClip(1, loop: true).PositionX("", (0, 0), (1, 0)))
        .State("Aim", new AnimationClip(1).PositionX("", (0, 10), (1, 11)))
        .State("Dead", new AnimationClip(1).PositionX("", (0, -5), (1, -5)))
        .Transition("Idle", "Aim", when: "Aiming")
        .Transition("Aim", "Idle", when: "Aiming", value: false)
        .FromAny("Dead", when: "Dead");

    [Fact]
    public void States_follow_the_flags_and_each_entry_restarts_the_clip()
    {
        var f = new AnimatorFixture(Archer());
        var seen = new List<string?>();
        void Step(string? flag, bool value)
        {
            if (flag != null) f.Animator.SetBool(flag, value);
            f.Ticks(1);
            seen.Add(f.Animator.CurrentState);
        }

        Step(null, false);
        Step("Aiming", true);
        Assert.Equal(10.0625f, f.X, 5);
        Step(null, false);
        Step("Aiming", false);
        Step("Aiming", true);
        Assert.Equal(AnimatorFixture.Dt, f.Animator.StateTime);
        // Aiming is still true here. The Dead flag stays set too but must not enter the state
        // again, so after the next step StateTime is two ticks, not one.
        Step("Dead", true);
        Step(null, false);

        Assert.Equal(["Idle", "Aim", "Aim", "Idle", "Aim", "Dead", "Dead"], seen);
        Assert.Equal(2 * AnimatorFixture.Dt, f.Animator.StateTime);
        Assert.False(f.Animator.GetBool("NeverSet"));
    }

    [Fact]
    public void A_flag_set_in_a_frame_step_moves_the_animator_in_that_same_frame()
    {
        var f = new AnimatorFixture(Archer());
        // Added after the Animator, yet its flag must count in the same tick; a lag of one frame
        // would leave the state at Idle.
        var aimer = f.Archer.AddComponent<Aimer>();
        f.Ticks(2);

        aimer.AimNow = true;
        f.Ticks(1);

        Assert.Equal("Aim", f.Animator.CurrentState);
    }

    /// <summary>
    /// A clip of 0.25 s ends on tick 4 and the transition is taken on tick 5, hence Draw at 4 and
    /// Shot at 5. With a flag both conditions must hold; with none the end is enough.
    /// </summary>
    [Theory]
    [InlineData(null, false, 5, "Shot")]
    [InlineData("Go", true, 5, "Shot")]
    [InlineData("Go", true, 4, "Draw")]
    [InlineData("Go", false, 20, "Draw")]
    public void An_exit_time_transition_waits_for_the_clip_to_end(string? flag, bool setFlag, int ticks, string expected)
    {
        var controller = new AnimatorController()
            .State("Draw", new AnimationClip(0.25))
            .State("Shot", new AnimationClip(0.25))
            .Transition("Draw", "Shot", when: flag, afterEnd: true);
        var f = new AnimatorFixture(controller);
        if (setFlag) f.Animator.SetBool("Go", true);

        f.Ticks(ticks);

        Assert.Equal(expected, f.Animator.CurrentState);
    }

    [Fact]
    public void Play_enters_a_state_from_the_start_of_its_clip()
    {
        var f = new AnimatorFixture(Archer());
        f.Animator.SetBool("Aiming", true);
        // Aim is already current and six ticks in, so Play must restart the clip even for the
        // state it is in.
        f.Ticks(6);

        f.Animator.Play("Aim");
        f.Ticks(1);

        Assert.Equal(AnimatorFixture.Dt, f.Animator.StateTime);
        Assert.Equal(10.0625f, f.X, 5);
        Assert.Throws<ArgumentException>(() => f.Animator.Play("Nowhere"));
    }

    [Fact]
    public void A_controller_names_only_states_it_declared()
    {
        var c = new AnimatorController().State("Idle", new AnimationClip(1));

        Assert.Throws<ArgumentException>(() => c.Transition("Idle", "Run", when: "Running"));
        Assert.Throws<ArgumentException>(() => c.State("Idle", new AnimationClip(1)));
        Assert.Throws<ArgumentException>(() => c.Transition("Idle", "Idle"));
    }

    /// <summary>Templates hand one controller to every copy they make: each animator keeps its own state, time and flags.</summary>
    [Fact]
    public void Two_animators_on_one_controller_keep_their_own_state_and_time()
    {
        var shared = Archer();
        var first = new AnimatorFixture(shared);
        var second = new AnimatorFixture(shared);

        first.Ticks(2);
        first.Animator.SetBool("Aiming", true);
        first.Ticks(1);
        second.Ticks(1);

        Assert.Equal("Aim", first.Animator.CurrentState);
        Assert.Equal("Idle", second.Animator.CurrentState);
        Assert.Equal(AnimatorFixture.Dt, second.Animator.StateTime);
        Assert.False(second.Animator.GetBool("Aiming"));
        Assert.Equal(10.0625f, first.X, 5);
        Assert.Equal(0f, second.X, 5);
    }
}
