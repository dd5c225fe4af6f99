/*
 * Fixes the order of work inside a frame: physics steps, then frame steps, then routines. Within
 * the physics or frame pass, behaviours run by step order first and by creation order among
 * equals. Probes of three step orders write their names to a shared log, which the tests filter
 * and compare. The remaining tests check how frame time turns into a limited number of fixed
 * physics steps.
 */
namespace Ragbow.Platform.Tests.Core;

public class FrameOrderTests
{
    private readonly List<string> log = new();

    /// <summary>
    /// Late, middle and early probes are added out of step order, so running them in plain creation
    /// order would fail.
    /// </summary>
    private Rig MixedOrderScene() => new(rt =>
    {
        rt.CreateObject("a").AddComponent(new LateProbe("late1", log));
        rt.CreateObject("b").AddComponent(new Probe("mid1", log));
        var c = rt.CreateObject("c");
        c.AddComponent(new EarlyProbe("early1", log));
        c.AddComponent(new Probe("mid2", log));
        rt.CreateObject("d").AddComponent(new EarlyProbe("early2", log));
    });

    [Theory]
    [InlineData("frame")]
    [InlineData("physics")]
    public void Steps_run_by_step_order_then_creation_order(string step)
    {
        var rig = MixedOrderScene();
        // Drops the creation entries written by the load.
        log.Clear();

        rig.Frames(2);

        string[] once = ["early1", "early2", "mid1", "mid2", "late1"];
        // The sequence appears twice in full because each frame of 1/120 s, the Rig's default
        // here, holds one step of either kind.
        Assert.Equal(
            once.Concat(once).Select(n => $"{n}:{step}"),
            log.Where(e => e.EndsWith(":" + step, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_behaviour_created_later_takes_its_place_by_step_order()
    {
        var rig = MixedOrderScene();
        rig.Frames(1);
        rig.Runtime.CreateObject("e").AddComponent(new EarlyProbe("early3", log));
        rig.Runtime.CreateObject("f").AddComponent(new Probe("mid3", log));
        log.Clear();

        rig.Frames(1);

        // The newcomers go to the end of their own group, not of the whole list: early3 follows
        // early2 yet precedes mid1.
        Assert.Equal(
            ["early1", "early2", "early3", "mid1", "mid2", "mid3", "late1"],
            log.Where(e => e.EndsWith(":frame", StringComparison.Ordinal)).Select(e => e.Split(':')[0]));
    }

    [Fact]
    public void Physics_steps_come_before_frame_steps_and_routines_after_them()
    {
        Probe? probe = null;
        var rig = new Rig(rt => probe = rt.CreateObject("P").AddComponent(new Probe("P", log)));
        IEnumerator<Wait> Marker()
        {
            while (true)
            {
                // Yielding before logging means that starting the routine writes nothing; entries
                // come only from its turns in a frame.
                yield return Wait.NextFrame;
                log.Add("routine");
            }
        }
        probe!.Run(Marker());
        log.Clear();

        rig.Frames(2);

        Assert.Equal(["P:physics", "P:frame", "routine", "P:physics", "P:frame", "routine"], log);
    }

    [Fact]
    public void Steps_skip_disabled_behaviours_and_inactive_objects()
    {
        Probe? off = null, hidden = null, on = null;
        var rig = new Rig(rt =>
        {
            off = rt.CreateObject("Off").AddComponent(new Probe("Off", log));
            hidden = rt.CreateObject("Hidden").AddComponent(new Probe("Hidden", log));
            on = rt.CreateObject("On").AddComponent(new Probe("On", log));
        });
        rig.Frames(1);

        off!.Enabled = false;
        hidden!.Object.SetActive(false);
        rig.Frames(3);

        // Two of them ran only in the frame before they were switched off; the third ran in all
        // four.
        Assert.Equal([1, 1, 4], new[] { off.FrameSteps, hidden.FrameSteps, on!.FrameSteps });
    }

    /// <summary>
    /// A physics step is 1/120 s of scaled time, and a remainder carries over: at scale 0.25 every
    /// fourth frame has one, so 12 frames give 3. A frame of 0.5 s is capped at 0.1 s, worth 12
    /// steps at full scale but cut to 8, so three give 24; at half scale it is worth 6, which fits.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 120, 1f, 10, 10)]
    [InlineData(1.0 / 120, 0f, 10, 0)]
    [InlineData(1.0 / 120, 0.25f, 12, 3)]
    [InlineData(1.0 / 120, 0.5f, 10, 5)]
    [InlineData(1.0 / 60, 1f, 5, 10)]
    [InlineData(1.0 / 30, 1f, 2, 8)]
    [InlineData(0.5, 1f, 3, 24)]
    [InlineData(0.5, 0.5f, 1, 6)]
    public void Physics_runs_fixed_steps_of_scaled_time_at_most_eight_a_frame(double frameSeconds, float scale, int frames, int steps)
    {
        Probe? probe = null;
        var rig = new Rig(rt => probe = rt.CreateObject("P").AddComponent(new Probe("P", log)));
        rig.Runtime.Clock.Scale = scale;
        var perFrame = new List<int>();

        for (var i = 0; i < frames; i++)
        {
            rig.Frames(1, frameSeconds);
            perFrame.Add(rig.Runtime.PhysicsStepsLastFrame);
        }

        Assert.Equal(steps, log.Count(e => e == "P:physics"));
        Assert.Equal(steps, perFrame.Sum());
        Assert.All(perFrame, n => Assert.InRange(n, 0, Runtime.MaxPhysicsStepsPerFrame));
    }

    /// <summary>
    /// A frame of 1/12 s is worth 10 steps; 8 run and the other 2 are lost. Were they kept, the
    /// next ordinary frame would run more than one step and the last assertion would fail.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(0.1)]
    [InlineData(0.09)]
    [InlineData(1.0 / 12)]
    public void The_debt_of_a_long_frame_is_dropped_not_caught_up(double longFrame)
    {
        var rig = new Rig(_ => { });
        rig.Frames(1, longFrame);
        Assert.Equal(8, rig.Runtime.PhysicsStepsLastFrame);

        var after = new List<int>();
        for (var i = 0; i < 10; i++)
        {
            rig.Frames(1);
            after.Add(rig.Runtime.PhysicsStepsLastFrame);
        }

        Assert.All(after, n => Assert.Equal(1, n));
    }
}
