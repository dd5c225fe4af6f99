/*
 * Counts how often, and in what order, clip events fire as an animator steps through a clip in
 * ticks of 1/16 s. The callbacks bump a counter or write to a log, which is compared after a fixed
 * number of ticks.
 */
namespace Ragbow.Platform.Tests.Animation;

public sealed class ClipEventTests
{
    /// <summary>
    /// Sixteen ticks are 1 s: an event at 0 in a 0.25 s loop fires at 0, 0.25, 0.5, 0.75 and 1, so
    /// 5 times. A 0.05 s loop is shorter than one tick, and 8 ticks cover 10 passes.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5, 0.25, 16, 1)]
    [InlineData(false, 0.5, 0.0, 16, 1)]
    [InlineData(false, 0.5, 0.5, 16, 1)]
    [InlineData(false, 0.5, 0.03, 1, 1)]
    [InlineData(false, 0.5, 0.25, 3, 0)]
    [InlineData(true, 0.25, 0.1, 16, 4)]
    [InlineData(true, 0.25, 0.0, 16, 5)]
    [InlineData(true, 0.05, 0.03, 8, 10)]
    public void An_event_fires_once_each_pass_even_when_a_step_jumps_over_it(bool loop, double duration, double at, int ticks, int fired)
    {
        var count = 0;
        var clip = new AnimationClip(duration, loop).Event(at, () => count++);
        var f = new AnimatorFixture(new AnimatorController().State("Play", clip));

        f.Ticks(ticks);

        Assert.Equal(fired, count);
    }

    [Fact]
    public void Events_of_one_pass_fire_in_time_order_and_again_when_the_state_is_entered_again()
    {
        var log = new List<string>();
        var clip = new AnimationClip(0.5)
            .Event(0.3, () => log.Add("release"))
            .Event(0.1, () => log.Add("nock"));
        var controller = new AnimatorController()
            .State("Shoot", clip)
            .State("Rest", new AnimationClip(0.125))
            .Transition("Shoot", "Rest", afterEnd: true)
            .Transition("Rest", "Shoot", afterEnd: true);
        var f = new AnimatorFixture(controller);

        // Shoot ends on tick 8, Rest takes ticks 9 and 10, and Shoot is entered again on tick 11,
        // so 19 ticks hold two passes and no third.
        f.Ticks(8 + 1 + 2 + 8);

        Assert.Equal(["nock", "release", "nock", "release"], log);
    }

    [Fact]
    public void Events_stay_quiet_while_time_stands_still()
    {
        var count = 0;
        var clip = new AnimationClip(0.5, loop: true).Event(0.25, () => count++);
        var f = new AnimatorFixture(new AnimatorController().State("Idle", clip));
        // Four ticks stop exactly on the event's time, where standing still must not fire it
        // again.
        f.Ticks(4);
        f.Runtime.Clock.Scale = 0;

        f.Ticks(20);

        Assert.Equal(1, count);
    }
}
