/*
 * Checks how routines start, wait, resume and end. A routine is an iterator of waits owned by a
 * scene object: starting it runs it to its first yield, and later frames resume it once its wait
 * is over. Most tests start one through a probe, advance the rig and compare the frame of
 * resumption with the wait times 120, divided by the time scale where the wait is scaled. Others
 * end the routine early and check its handle, its cleanup and the runtime's counts.
 */
namespace Ragbow.Platform.Tests.Core;

public class RoutineTests
{
    private readonly List<string> log = new();

    /// <summary>
    /// Yields a single wait: before runs on the first advance, after on the second. If the routine
    /// is ended during the wait, after does not run.
    /// </summary>
    private static IEnumerator<Wait> Waiter(Wait wait, Action before, Action after)
    {
        before();
        yield return wait;
        after();
    }

    /// <summary>A scene with one probe whose routine is started by <paramref name="start"/>.</summary>
    private (Rig rig, Probe probe) Scene(Action<Probe>? onCreate = null)
    {
        // Filled in by the scene builder, which the rig's constructor has already run by the time
        // the probe is returned. The onCreate hook is set before the component is attached, so it
        // is in place when Create runs during the load.
        Probe? probe = null;
        var rig = new Rig(rt =>
        {
            var o = rt.CreateObject("Holder");
            probe = o.AddComponent(new Probe("P", log) { OnCreate = onCreate });
        });
        return (rig, probe!);
    }

    [Fact]
    public void The_first_step_runs_inside_StartRoutine()
    {
        var (_, probe) = Scene();
        var steps = new List<string>();

        probe.Run(Waiter(Wait.Seconds(1), () => steps.Add("first"), () => steps.Add("second")));

        // No frame has been ticked, so whatever ran did so inside the start call, up to the first
        // yield.
        Assert.Equal(["first"], steps);
    }

    /// <summary>The bench tells frames that start a routine by this count, so every start counts, however it ends.</summary>
    [Fact]
    public void Every_start_is_counted_whether_the_routine_waits_ends_at_once_or_has_no_owner_left()
    {
        var (_, probe) = Scene();
        var rt = probe.Runtime;
        var gone = rt.CreateObject("Gone");
        // Removed at once and not at the end of a frame, so the owner is already gone when the
        // third routine is started.
        rt.DestroyImmediate(gone);
        var (started, running) = (rt.RoutinesStarted, rt.RunningRoutines);

        probe.Run(Waiter(Wait.Seconds(1), () => { }, () => { }));
        probe.Run(Enumerable.Empty<Wait>().GetEnumerator());
        rt.StartRoutine(gone, Waiter(Wait.Seconds(1), () => { }, () => { }));

        // All three starts count, but only the one-second wait is left running: the empty iterator
        // ends during its start, and the last has no owner to run for.
        Assert.Equal(started + 3, rt.RoutinesStarted);
        Assert.Equal(running + 1, rt.RunningRoutines);
    }

    /// <summary>
    /// Frames are seconds / scale * 120: 0.3 s at scale 0.25 is 1.2 s of real time, or 144 frames.
    /// The uneven values check that rounding does not move the end by a frame.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 60)]
    [InlineData(0.3f, 1f, 36)]
    [InlineData(1f / 120, 1f, 1)]
    [InlineData(0.5f, 0.25f, 240)]
    [InlineData(0.3f, 0.25f, 144)]
    [InlineData(0.5f, 0.5f, 120)]
    [InlineData(0.5f, 2f, 30)]
    public void A_scaled_wait_ends_on_the_frame_its_game_time_is_reached(float seconds, float scale, int frames)
    {
        long endedOn = -1;
        var (rig, _) = Scene(p =>
        {
            // The scale is set before the routine starts, and both happen during the load, so the
            // whole wait runs at this scale from frame 1.
            p.Clock.Scale = scale;
            p.Run(Waiter(Wait.Seconds(seconds), () => { }, () => endedOn = p.Runtime.Clock.Frame));
        });

        // Stopping one frame short proves the wait does not end early; the next frame proves it
        // does not end late.
        rig.Frames(frames - 1);
        Assert.Equal(-1, endedOn);
        rig.Frames(1);
        Assert.Equal(frames, endedOn);
    }

    /// <summary>Frames in which nothing is due are skipped as a whole: each routine must still resume on its own
    /// frame, however and whenever it was started and whatever the others wait for.</summary>
    [Fact]
    public void Routines_of_different_waits_each_resume_on_their_own_frame()
    {
        var resumed = new List<string>();
        var (rig, probe) = Scene();
        IEnumerator<Wait> Long()
        {
            yield return Wait.Seconds(1);
            resumed.Add($"long {probe.Runtime.Clock.Frame}");
        }
        IEnumerator<Wait> Short()
        {
            yield return Wait.Seconds(0.25f);
            resumed.Add($"short {probe.Runtime.Clock.Frame}");
            // Started inside another's step, sooner due than everything else waiting.
            probe.Run(Inner());
            yield return Wait.Seconds(0.5f);
            resumed.Add($"short again {probe.Runtime.Clock.Frame}");
        }
        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.05f);
            resumed.Add($"inner {probe.Runtime.Clock.Frame}");
        }
        IEnumerator<Wait> Ticker()
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.NextFrame;
                resumed.Add($"tick {probe.Runtime.Clock.Frame}");
            }
            yield return Wait.Seconds(0.1f);
            resumed.Add($"tock {probe.Runtime.Clock.Frame}");
        }
        probe.OnFrame = p =>
        {
            if (p.Runtime.Clock.Frame == 1) p.Run(Long());
            if (p.Runtime.Clock.Frame == 20) p.Run(Short());
            if (p.Runtime.Clock.Frame == 100) p.Run(Ticker());
        };

        rig.Frames(200);

        // Each number is the starting frame plus the wait times 120. Long starts at 1 and ends at
        // 121. Short starts at 20, resumes at 50, starts Inner (50 + 6 = 56) and resumes again at
        // 110. Ticker starts at 100, ticks on the next three frames and then waits 12 more, to
        // 115.
        Assert.Equal(["short 50", "inner 56", "tick 101", "tick 102", "tick 103", "short again 110", "tock 115", "long 121"], resumed);
    }

    [Theory]
    [InlineData(0.5f, 60)]
    [InlineData(0.3f, 36)]
    public void A_wait_started_mid_game_counts_from_that_frame(float seconds, int frames)
    {
        long endedOn = -1;
        var (rig, probe) = Scene();
        probe.OnFrame = p =>
        {
            if (p.Runtime.Clock.Frame == 10)
                p.Run(Waiter(Wait.Seconds(seconds), () => { }, () => endedOn = p.Runtime.Clock.Frame));
        };

        // The five spare frames let a late end show up as a wrong number instead of as one that
        // never came.
        rig.Frames(10 + frames + 5);

        Assert.Equal(10 + frames, endedOn);
    }

    [Fact]
    public void A_scaled_wait_stands_still_at_scale_zero_and_goes_on_afterwards()
    {
        var ended = false;
        var (rig, probe) = Scene();
        probe.Run(Waiter(Wait.Seconds(0.5f), () => { }, () => ended = true));
        // Half of the 60 frames pass before the freeze. The time already waited must be kept, so
        // exactly 30 more are needed once the scale is back at 1.
        rig.Frames(30);

        rig.Runtime.Clock.Scale = 0;
        rig.Frames(1000);
        Assert.False(ended);

        rig.Runtime.Clock.Scale = 1;
        rig.Frames(29);
        Assert.False(ended);
        rig.Frames(1);
        Assert.True(ended);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    [InlineData(3f)]
    public void A_realtime_wait_ignores_the_time_scale(float scale)
    {
        long endedOn = -1;
        var (rig, _) = Scene(p =>
        {
            p.Clock.Scale = scale;
            p.Run(Waiter(Wait.Realtime(0.5f), () => { }, () => endedOn = p.Runtime.Clock.Frame));
        });

        rig.Frames(70);

        // Half a second is 60 frames at every scale, even at 0, where a scaled wait would not end
        // at all.
        Assert.Equal(60, endedOn);
    }

    [Fact]
    public void NextFrame_resumes_once_a_frame_after_the_frame_steps()
    {
        var resumed = new List<(long frame, int frameSteps)>();
        IEnumerator<Wait> Ticker(Probe p)
        {
            for (var i = 0; i < 3; i++)
            {
                yield return Wait.NextFrame;
                resumed.Add((p.Runtime.Clock.Frame, p.FrameSteps));
            }
        }
        var (rig, probe) = Scene();
        probe.OnFrame = p => { if (p.Runtime.Clock.Frame == 4) p.Run(Ticker(p)); };

        rig.Frames(10);

        // Started during the frame step of frame 4, the routine must not resume in that same
        // frame. At frame 5 the probe has already counted its fifth step, which shows that frame
        // steps come before routines.
        Assert.Equal([(5L, 5), (6L, 6), (7L, 7)], resumed);
    }

    [Fact]
    public void A_routine_started_by_a_scene_load_resumes_on_NextFrame_in_the_first_frame()
    {
        long resumedOn = -1;
        // The routine starts in Create, while the scene loads and before any tick, so its next
        // frame is frame 1.
        var (rig, _) = Scene(p => p.Run(Waiter(Wait.NextFrame, () => { }, () => resumedOn = p.Runtime.Clock.Frame)));

        rig.Frames(3);

        Assert.Equal(1, resumedOn);
    }

    public enum Interruption { DisableBehaviour, DeactivateObject, DeactivateParent }

    [Theory]
    [InlineData(Interruption.DisableBehaviour)]
    [InlineData(Interruption.DeactivateObject)]
    [InlineData(Interruption.DeactivateParent)]
    public void A_routine_survives_its_behaviour_switched_off_and_its_object_deactivated(Interruption how)
    {
        Probe? child = null;
        SceneObject? parent = null;
        long endedOn = -1;
        var rig = new Rig(rt =>
        {
            parent = rt.CreateObject("Parent");
            child = rt.CreateObject("Child", parent).AddComponent(new Probe("C", log));
        });
        child!.Run(Waiter(Wait.Seconds(0.5f), () => { }, () => endedOn = rig.Frame));
        rig.Frames(10);

        switch (how)
        {
            case Interruption.DisableBehaviour: child.Enabled = false; break;
            case Interruption.DeactivateObject: child.Object.SetActive(false); break;
            case Interruption.DeactivateParent: parent!.SetActive(false); break;
        }
        // Ten frames passed before the switch and 60 follow, enough for the wait to end at frame
        // 60 only if its time kept running while the owner was off.
        rig.Frames(60);

        Assert.Equal(60, endedOn);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_ends_when_its_object_or_a_parent_is_removed(bool removeParent)
    {
        Probe? child = null;
        SceneObject? parent = null;
        var resumed = 0;
        IEnumerator<Wait> Forever()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                resumed++;
            }
        }
        var rig = new Rig(rt =>
        {
            parent = rt.CreateObject("Parent");
            child = rt.CreateObject("Child", parent).AddComponent(new Probe("C", log));
        });
        var routine = child!.Run(Forever());
        rig.Frames(5);
        Assert.Equal(5, resumed);

        rig.Runtime.Destroy(removeParent ? parent! : child.Object);
        rig.Frames(1);
        // Removal waits for the end of the frame, so the routine may still resume during it. The
        // count is therefore taken after that frame, and only later growth would be wrong.
        var atRemoval = resumed;
        rig.Frames(20);

        Assert.Equal(atRemoval, resumed);
        Assert.True(routine.Finished);
    }

    /// <summary>A routine's running state is reused once it is over: a handle kept from before must stay
    /// finished, and stopping it must leave the routine that took the state over alone.</summary>
    [Theory]
    [InlineData("at once")]
    [InlineData("run out")]
    [InlineData("stopped")]
    public void A_handle_kept_after_its_routine_ended_stays_finished_and_stops_nothing(string how)
    {
        var (rig, probe) = Scene();
        // The three cases finish by different routes: the empty iterator during its start, the 0.1
        // s wait at frame 12 of the 30 below, and the last through StopRoutine before any frame.
        var old = how == "at once"
            ? probe.Run(Enumerable.Empty<Wait>().GetEnumerator())
            : probe.Run(Waiter(Wait.Seconds(0.1f), () => { }, () => { }));
        if (how == "stopped") rig.Runtime.StopRoutine(old);
        rig.Frames(30);

        var ended = false;
        var later = probe.Run(Waiter(Wait.Seconds(0.5f), () => { }, () => ended = true));
        // The old handle is stopped only after the new routine has started, when it may have taken
        // over the same state. A stop that ignored this would end the new routine.
        rig.Runtime.StopRoutine(old);

        Assert.True(old.Finished);
        Assert.False(later.Finished);
        rig.Frames(61);
        Assert.True(ended);
        Assert.True(later.Finished);
    }

    [Fact]
    public void A_routine_asked_to_stop_does_not_resume()
    {
        var (rig, probe) = Scene();
        var ended = false;
        var routine = probe.Run(Waiter(Wait.Seconds(0.1f), () => { }, () => ended = true));

        rig.Runtime.StopRoutine(routine);
        rig.Frames(30);

        Assert.False(ended);
        Assert.True(routine.Finished);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_routine_cut_short_still_runs_its_cleanup(bool byRemoval)
    {
        var (rig, probe) = Scene();
        var cleaned = 0;
        IEnumerator<Wait> Guarded()
        {
            try
            {
                yield return Wait.Seconds(5);
            }
            finally
            {
                // The wait is 5 s, or 600 frames, and the test runs only four. This can therefore
                // run only because the iterator is disposed, not because the wait ended.
                cleaned++;
            }
        }
        var routine = probe.Run(Guarded());
        rig.Frames(2);
        Assert.Equal(0, cleaned);

        if (byRemoval) rig.Runtime.Destroy(probe.Object);
        else rig.Runtime.StopRoutine(routine);
        // Destroy acts at the end of a frame, so the cleanup is checked after frames have run. The
        // second frame would show a cleanup that ran twice.
        rig.Frames(2);

        Assert.Equal(1, cleaned);
    }

    /// <summary>However a routine ends (run out, stopped, its object gone), the next pass lets go of it, and the
    /// rest keep their order.</summary>
    [Fact]
    public void Ended_routines_are_let_go_at_the_next_pass_and_the_rest_keep_their_order()
    {
        var (rig, probe) = Scene();
        var other = rig.Object("Other").AddComponent(new Probe("O", log));
        rig.Frames(1);
        var resumed = new List<string>();
        IEnumerator<Wait> Ticker(string name)
        {
            while (true)
            {
                yield return Wait.NextFrame;
                resumed.Add(name);
            }
        }
        probe.Run(Ticker("a"));
        var stopped = probe.Run(Ticker("b"));
        probe.Run(Waiter(Wait.NextFrame, () => { }, () => { }));
        other.Run(Ticker("c"));
        probe.Run(Ticker("d"));
        // All five are held until a pass runs, including the one that will end on its first
        // resumption.
        Assert.Equal(5, rig.Runtime.Routines.Count);

        rig.Frames(1);
        Assert.Equal(4, rig.Runtime.Routines.Count);
        rig.Runtime.StopRoutine(stopped);
        rig.Frames(1);
        Assert.Equal(3, rig.Runtime.Routines.Count);
        rig.Runtime.Destroy(other.Object);
        rig.Frames(2);

        Assert.Equal(2, rig.Runtime.Routines.Count);
        // The passes read "a b c d", then "a c d" once b is stopped, then "a c d" again because
        // the other object goes only at the end of that frame, and last "a d".
        Assert.Equal("a b c d a c d a c d a d", string.Join(' ', resumed));
    }
}
