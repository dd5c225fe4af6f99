/*
 * Checks when objects leave the runtime, what goes with them and what their behaviours hear.
 * Destroy only asks for a removal, which takes effect at the end of a frame, so most tests ask,
 * advance the rig and look at Exists. Expected frame numbers follow from the rig's 120 frames a
 * second and the clock's scale. The behaviours used here either log and count their steps or call
 * back when removed.
 */
namespace Ragbow.Platform.Tests.Core;

public class RemovalTests
{
    private readonly List<string> log = new();

    [Fact]
    public void Destroy_removes_at_the_end_of_the_frame_so_later_behaviours_still_see_the_object()
    {
        Probe? target = null;
        var seenByLater = new List<bool>();
        var rig = new Rig(rt =>
        {
            var killer = rt.CreateObject("Killer").AddComponent(new EarlyProbe("K", log));
            target = rt.CreateObject("Target").AddComponent(new Probe("T", log));
            var watcher = rt.CreateObject("Watcher").AddComponent(new LateProbe("W", log));
            // The killer has step order -5 and the watcher 5, so in frame 3 the request comes
            // before both the target's and the watcher's step. An immediate removal would show up
            // as a missing target step or a false in the watcher's list.
            killer.OnFrame = p => { if (p.Runtime.Clock.Frame == 3) p.Remove(target.Object); };
            watcher.OnFrame = _ => seenByLater.Add(target.Object.Exists);
        });

        rig.Frames(3);

        Assert.Equal(3, target!.FrameSteps);
        Assert.Equal([true, true, true], seenByLater);
        Assert.False(target.Object.Exists);
        rig.Frames(2);
        Assert.Equal(3, target.FrameSteps);
    }

    /// <summary>
    /// The frame is delay / scale * 120, with at least one frame: 0.5 s at scale 0.25 takes 2 s of
    /// real time, or 240 frames. A zero delay needs no game time to pass, so it ends with the first
    /// frame even at scale 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 60)]
    [InlineData(0.3f, 1f, 36)]
    [InlineData(0.5f, 0.25f, 240)]
    [InlineData(0f, 1f, 1)]
    [InlineData(0f, 0f, 1)]
    public void A_delayed_removal_happens_at_the_end_of_the_frame_its_game_time_is_reached(float delay, float scale, int frame)
    {
        var rig = new Rig(_ => { });
        var o = rig.Object("Doomed");
        rig.Runtime.Clock.Scale = scale;

        rig.Runtime.Destroy(o, delay);

        rig.Frames(frame - 1);
        Assert.True(o.Exists);
        rig.Frames(1);
        Assert.False(o.Exists);
    }

    [Theory]
    [InlineData(0.5f, 1f, 60)]   // a later, longer one does not postpone
    [InlineData(1f, 0.25f, 30)]  // a shorter one advances
    [InlineData(1f, 0f, 1)]      // at once wins over any delay
    [InlineData(0f, 1f, 1)]
    public void Of_two_pending_removals_the_earliest_wins(float first, float second, int frame)
    {
        var rig = new Rig(_ => { });
        var o = rig.Object("Doomed");

        rig.Runtime.Destroy(o, first);
        rig.Runtime.Destroy(o, second);

        // Both requests are made before the first frame, so the smaller delay alone sets the
        // result: 1 s and then 0.25 s gives 30, not 120.
        Assert.Equal(frame, rig.RunUntil(() => !o.Exists));
    }

    [Fact]
    public void A_removal_asked_later_counts_from_when_it_was_asked()
    {
        var rig = new Rig(_ => { });
        var o = rig.Object("Doomed");
        rig.Runtime.Destroy(o, 1f);
        rig.Frames(60);

        rig.Runtime.Destroy(o, 0.25f);

        // The second request is made at frame 60 and adds 30 frames, giving 90, ahead of the 120
        // set by the first.
        Assert.Equal(90, rig.RunUntil(() => !o.Exists));
    }

    [Fact]
    public void Removal_delays_stand_still_at_scale_zero()
    {
        var rig = new Rig(_ => { });
        var o = rig.Object("Doomed");
        rig.Runtime.Destroy(o, 0.1f);
        rig.Runtime.Clock.Scale = 0;

        rig.Frames(1000);
        Assert.True(o.Exists);

        rig.Runtime.Clock.Scale = 1;
        // The 1000 frozen frames add nothing to the delay, so all 12 frames of 0.1 s are still to
        // run.
        Assert.Equal(1012, rig.RunUntil(() => !o.Exists));
    }

    [Fact]
    public void Removing_an_object_removes_its_children_and_their_steps()
    {
        Probe? grandchild = null;
        SceneObject? root = null, child = null;
        var rig = new Rig(rt =>
        {
            root = rt.CreateObject("Root");
            child = rt.CreateObject("Child", root);
            child.Tag = "Limb";
            grandchild = rt.CreateObject("Grandchild", child).AddComponent(new Probe("G", log));
        });
        rig.Frames(2);

        rig.Runtime.Destroy(root!);
        rig.Frames(3);

        Assert.False(child!.Exists);
        Assert.False(grandchild!.Object.Exists);
        // Two steps come from the frames before the request and one from the frame at whose end
        // the removal happens. The two frames after that add none.
        Assert.Equal(3, grandchild.FrameSteps);
        Assert.Null(rig.Runtime.FindWithTag("Limb"));
        Assert.DoesNotContain(rig.Runtime.Objects, o => o == child || o == grandchild.Object);
    }

    [Fact]
    public void Removing_a_child_leaves_its_parent_and_detaches_it()
    {
        var rig = new Rig(_ => { });
        var parent = rig.Object("Parent");
        var child = rig.Object("Child", parent);

        rig.Runtime.Destroy(child);
        rig.Frames(1);

        Assert.True(parent.Exists);
        Assert.Empty(parent.Transform.Children);
    }

    /// <summary>
    /// Forwards the removal callback to a delegate, so a test can record it or throw from it.
    /// </summary>
    private sealed class Holder : Behaviour
    {
        public Action? OnRemoved { get; init; }

        protected internal override void Removed() => OnRemoved?.Invoke();
    }

    [Fact]
    public void Removed_runs_once_for_each_created_behaviour_as_its_object_goes_and_not_for_one_never_created()
    {
        var rig = new Rig(_ => { });
        var parent = rig.Object("Parent");
        var heard = new List<string>();
        parent.AddComponent(new Holder { OnRemoved = () => heard.Add("parent") });
        rig.Object("Child", parent).AddComponent(new Holder { OnRemoved = () => heard.Add("child") });
        var off = rig.Object("Off", parent);
        // Enabled is set to false before the component is attached, so it is never created and
        // must not hear about the removal, although its object goes with the parent.
        off.AddComponent(new Holder { Enabled = false, OnRemoved = () => heard.Add("never created") });
        rig.Frames(1);

        rig.Runtime.Destroy(parent);
        rig.Frames(2);

        // The parent's behaviour hears first, then the child's. The second frame would reveal a
        // repeated call.
        Assert.Equal(["parent", "child"], heard);
    }

    [Fact]
    public void A_fault_in_Removed_is_reported_and_the_removal_goes_on()
    {
        var rig = new Rig(_ => { });
        var o = rig.Object("Faulty");
        o.AddComponent(new Holder { OnRemoved = () => throw new InvalidOperationException("cannot let go") });
        var after = rig.Object("After", o);
        rig.Frames(1);

        // This removal completes inside the call, so no frame is run. The exception must not reach
        // the test: it goes to the fault record, and the child is removed all the same.
        rig.Runtime.DestroyImmediate(o);

        Assert.False(o.Exists);
        Assert.False(after.Exists);
        Assert.Equal(1, rig.Runtime.FaultRecord.Count);
        Assert.Contains("cannot let go", rig.Runtime.FaultRecord.Last);
    }
}

public class RemovalDelayEdgeTests
{
    /// <summary>
    /// None of these is a usable wait, so each must act like a zero delay. NaN is the awkward one,
    /// as every ordered comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(float.NegativeInfinity)]
    public void A_delay_that_is_not_positive_removes_at_the_end_of_the_frame(float delay)
    {
        var rig = new Rig(_ => { });
        var o = rig.Object("Doomed");

        rig.Runtime.Destroy(o, delay);
        rig.Frames(1);

        Assert.False(o.Exists);
    }

    [Fact]
    public void An_endless_delay_waits_and_a_later_short_one_still_removes()
    {
        var rig = new Rig(_ => { });
        var o = rig.Object("Doomed");

        rig.Runtime.Destroy(o, float.PositiveInfinity);
        rig.Frames(600);
        Assert.True(o.Exists);

        rig.Runtime.Destroy(o, 0.5f);
        // The endless request must not block a nearer one: 600 frames have passed and 0.5 s adds
        // 60.
        Assert.Equal(660, rig.RunUntil(() => !o.Exists));
    }
}
