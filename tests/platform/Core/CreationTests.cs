/*
 * Pins down when a behaviour's creation step runs: once, as soon as it is both enabled and on an
 * object active in the hierarchy. During a scene build or a template clone the steps are held back
 * until everything is built, then run in the order the behaviours were added. Outside those,
 * switching on, enabling, adding or moving an object runs them inside the call. Probes count their
 * steps and write to the shared log, which the tests compare as a sequence.
 */
namespace Ragbow.Platform.Tests.Core;

public class CreationTests
{
    private readonly List<string> log = new();

    [Fact]
    public void Create_runs_at_first_activation_inside_SetActive_and_not_again()
    {
        Probe? probe = null;
        // The Rig runs this builder and the load's creation steps before its constructor returns,
        // so switching off here comes early enough to prevent creation.
        var rig = new Rig(rt =>
        {
            var o = rt.CreateObject("Sleeper");
            probe = o.AddComponent(new Probe("P", log));
            o.SetActive(false);
        });
        rig.Frames(2);
        // Frames alone must not create a sleeping behaviour.
        Assert.Equal(0, probe!.Creates);

        probe.Object.SetActive(true);
        Assert.Equal(1, probe.Creates);

        probe.Object.SetActive(false);
        probe.Object.SetActive(true);
        rig.Frames(2);
        // A second round of switching off and on must not repeat the step.
        Assert.Equal(1, probe.Creates);
    }

    [Fact]
    public void A_behaviour_disabled_at_activation_is_created_when_first_enabled()
    {
        Probe? probe = null;
        // Enabled is cleared in the initialiser, before AddComponent sees the probe, so the active
        // object alone is not enough to create it.
        var rig = new Rig(rt => probe = rt.CreateObject("Host").AddComponent(new Probe("P", log) { Enabled = false }));
        rig.Frames(3);
        Assert.Equal(0, probe!.Creates);
        Assert.Equal(0, probe.FrameSteps);

        probe.Enabled = true;
        Assert.Equal(1, probe.Creates);
        probe.Enabled = false;
        probe.Enabled = true;
        rig.Frames(1);

        Assert.Equal(1, probe.Creates);
        // The only frame that ran while the probe was enabled is the last one.
        Assert.Equal(1, probe.FrameSteps);
    }

    [Fact]
    public void A_behaviour_enabled_while_its_object_is_inactive_is_created_at_activation()
    {
        Probe? probe = null;
        var rig = new Rig(rt =>
        {
            var o = rt.CreateObject("Host");
            probe = o.AddComponent(new Probe("P", log) { Enabled = false });
            o.SetActive(false);
        });

        // Enabling meets just one of the two conditions; the inactive object still holds creation
        // back until SetActive below.
        probe!.Enabled = true;
        Assert.Equal(0, probe.Creates);
        probe.Object.SetActive(true);

        Assert.Equal(1, probe.Creates);
    }

    [Fact]
    public void Cloning_runs_creation_inside_the_call_with_the_whole_clone_built()
    {
        var rig = new Rig(_ => { });
        string? childSeenAtCreate = null;
        var template = new Template("Arrow", root =>
        {
            root.AddComponent(new Probe("Arrow", log)
            {
                OnCreate = p => childSeenAtCreate = p.Object.Transform.Children.Single().Object.Name,
            });
            rig.Runtime.CreateObject("Tip", root).AddComponent(new Probe("Tip", log));
            log.Add("built");
        });

        var clone = rig.Runtime.Clone(template, new(3, 4, 0), 30);
        log.Add("returned");

        // "built" first shows that no creation ran during the build, and "returned" last that none
        // was left for a later frame.
        Assert.Equal(["built", "Arrow:create", "Tip:create", "returned"], log);
        Assert.Equal("Tip", childSeenAtCreate);
        Assert.Equal(new(3, 4, 0), clone.Transform.Position);
    }

    [Fact]
    public void A_scene_load_creates_everything_after_the_build_in_the_order_added_before_the_first_frame()
    {
        SceneObject? laterFoundAtCreate = null;
        var rig = new Rig(rt =>
        {
            var a = rt.CreateObject("A");
            // B is built and tagged after this probe is added, so finding it here shows that
            // creation waits for the end of the build.
            a.AddComponent(new Probe("A1", log) { OnCreate = p => laterFoundAtCreate = p.Runtime.FindWithTag("Last") });
            a.AddComponent(new Probe("A2", log));
            log.Add("built A");
            rt.CreateObject("A.child", a).AddComponent(new LateProbe("Achild", log));
            log.Add("built A.child");
            var b = rt.CreateObject("B");
            b.Tag = "Last";
            b.AddComponent(new EarlyProbe("B", log));
            log.Add("built B");
        });
        // Copies the log before any frame, so the load's entries can be compared apart from the
        // frame's.
        var atLoad = log.ToList();
        rig.Frames(1);

        Assert.Equal(
            ["built A", "built A.child", "built B", "A1:create", "A2:create", "Achild:create", "B:create"],
            atLoad);
        Assert.NotNull(laterFoundAtCreate);
        // Creation follows the order added, but frame steps follow step order, so the early probe
        // on B goes first although it was created last.
        Assert.Equal("B:frame", log.Skip(atLoad.Count).First(e => e.EndsWith(":frame", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_create_step_that_switches_off_a_later_object_keeps_that_object_uncreated()
    {
        Probe? held = null;
        var rig = new Rig(rt =>
        {
            var hold = rt.CreateObject("Hold").AddComponent(new Probe("Hold", log));
            held = rt.CreateObject("Follower").AddComponent(new Probe("Follower", log));
            // Setting the callback after AddComponent works because creation is held back during
            // the build. Hold was added first, so Follower is still waiting when it is switched
            // off and must be checked again when its turn comes.
            hold.OnCreate = _ => held.Object.SetActive(false);
        });
        rig.Frames(2);
        Assert.Equal(0, held!.Creates);

        held.Object.SetActive(true);
        Assert.Equal(1, held.Creates);
    }

    [Fact]
    public void A_behaviour_created_during_a_frame_gets_its_first_frame_step_in_the_next_frame()
    {
        Probe? spawned = null;
        var template = new Template("Spawned", root => spawned = root.AddComponent(new Probe("S", log)));
        var rig = new Rig(rt =>
            rt.CreateObject("Spawner").AddComponent(new Probe("Spawner", log)
            {
                OnFrame = p => { if (p.Runtime.Clock.Frame == 3) p.Spawn(template); },
            }));

        rig.Frames(3);
        Assert.Equal(1, spawned!.Creates);
        // Created at once, yet not stepped in the frame under way; frame 4 is its first.
        Assert.Equal(0, spawned.FrameSteps);
        rig.Frames(1);

        Assert.Equal(4, spawned.FirstFrameStep);
    }

    [Fact]
    public void A_behaviour_added_at_run_time_to_an_active_object_is_created_inside_AddComponent()
    {
        var rig = new Rig(_ => { });
        var o = rig.Object("Host");
        rig.Frames(1);

        var probe = o.AddComponent(new Probe("P", log));

        Assert.Equal(1, probe.Creates);
        rig.Frames(1);
        // One frame passed before the probe was added, so its first step falls in frame 2.
        Assert.Equal(2, probe.FirstFrameStep);
    }

    [Fact]
    public void An_inactive_template_clone_creates_nothing_until_activated()
    {
        var rig = new Rig(_ => { });
        Probe? root = null, child = null;
        var template = new Template("Pickup", o =>
        {
            root = o.AddComponent(new Probe("Root", log));
            child = rig.Runtime.CreateObject("Glow", o).AddComponent(new Probe("Child", log));
            // Switching the root off inside the build leaves the child active in itself but
            // inactive in the hierarchy, so neither probe may be created by the clone.
            o.SetActive(false);
        });

        var clone = rig.Runtime.Clone(template, default, 0);
        rig.Frames(3);
        Assert.Empty(log);

        clone.SetActive(true);
        Assert.Equal(["Root:create", "Child:create"], log);
    }

    [Fact]
    public void Activating_a_parent_creates_the_behaviours_of_its_active_children_only()
    {
        SceneObject? parent = null;
        Probe? awake = null, asleep = null;
        var rig = new Rig(rt =>
        {
            parent = rt.CreateObject("Parent");
            awake = rt.CreateObject("Awake", parent).AddComponent(new Probe("Awake", log));
            var sleeper = rt.CreateObject("Asleep", parent);
            asleep = sleeper.AddComponent(new Probe("Asleep", log));
            // Asleep is switched off itself as well as through its parent, so activating the
            // parent later cannot wake it.
            sleeper.SetActive(false);
            parent.SetActive(false);
        });
        Assert.Empty(log);

        parent!.SetActive(true);

        Assert.Equal(1, awake!.Creates);
        Assert.Equal(0, asleep!.Creates);
        Assert.True(awake.Object.ActiveInHierarchy);
        Assert.False(asleep.Object.ActiveInHierarchy);
    }

    [Fact]
    public void Moving_an_object_under_an_inactive_parent_deactivates_it_and_back_reactivates()
    {
        var rig = new Rig(_ => { });
        var shelf = rig.Object("Shelf");
        shelf.SetActive(false);
        var item = rig.Object("Item", tag: "Item");

        // The item's own active state is untouched; only its new parent hides it, from tag lookups
        // too.
        item.Transform.SetParent(shelf.Transform);
        Assert.False(item.ActiveInHierarchy);
        Assert.Null(rig.Runtime.FindWithTag("Item"));

        // Adding to a hidden object does not create, unlike adding to an active one.
        var probe = item.AddComponent(new Probe("P", log));
        Assert.Equal(0, probe.Creates);
        // Back at the root the item counts as active again, and the held-back creation runs inside
        // SetParent.
        item.Transform.SetParent(null);

        Assert.Equal(1, probe.Creates);
        Assert.Same(item, rig.Runtime.FindWithTag("Item"));
    }
}
