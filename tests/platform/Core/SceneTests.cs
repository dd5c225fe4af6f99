/*
 * Checks how the runtime moves from one scene to the next. Load asks for a change that is carried
 * out at the end of the frame, while LoadNow does it inside the call. Either way the old scene's
 * objects go, those marked to be kept stay, and the new scene's builder runs. The tests watch this
 * through the object list, the active index, the probes' log and the Unloading and Loaded events.
 */
namespace Ragbow.Platform.Tests.Core;

public class SceneTests
{
    private readonly List<string> log = new();

    [Fact]
    public void Before_any_load_there_is_no_active_scene()
    {
        var runtime = new Runtime(new RuntimeOptions { Scenes = new SceneCatalogue().Add(0, "Menu", _ => { }) });

        Assert.Equal(-1, runtime.Scenes.ActiveIndex);
    }

    [Fact]
    public void A_load_asked_during_a_frame_happens_at_its_end()
    {
        Probe? later = null;
        var indexSeenLater = new List<int>();
        var rig = new Rig(
            rt =>
            {
                // An EarlyProbe steps before the plain Probe below, so in frame 2 the load has
                // already been asked for when the later one reads the active index.
                rt.CreateObject("Loader").AddComponent(new EarlyProbe("Loader", log)
                {
                    OnFrame = p => { if (p.Runtime.Clock.Frame == 2) p.LoadScene(1); },
                });
                later = rt.CreateObject("Later").AddComponent(new Probe("Later", log)
                {
                    OnFrame = p => indexSeenLater.Add(p.Runtime.Scenes.ActiveIndex),
                });
            },
            rt => rt.CreateObject("Next").AddComponent(new Probe("Next", log)));
        Assert.Equal(0, rig.Runtime.Scenes.ActiveIndex);
        Assert.Equal("Scene0", rig.Runtime.Scenes.ActiveName);

        rig.Frames(2);

        // Both entries are 0: the request in frame 2 changed nothing for behaviours stepping after
        // it.
        Assert.Equal([0, 0], indexSeenLater);
        Assert.False(later!.Object.Exists);
        Assert.Equal(1, rig.Runtime.Scenes.ActiveIndex);
        Assert.Equal("Scene1", rig.Runtime.Scenes.ActiveName);
        // The new scene is built and its behaviours created within frame 2, but their first frame
        // step comes in frame 3.
        Assert.Equal("Next:create", log[^1]);
        rig.Frames(1);
        Assert.Equal("Next:frame", log[^1]);
    }

    [Fact]
    public void A_load_removes_the_scene_and_keeps_marked_objects_with_their_children_and_routines()
    {
        Probe? keeper = null;
        SceneObject? keptChild = null, plain = null;
        var resumed = 0;
        IEnumerator<Wait> Forever()
        {
            while (true)
            {
                yield return Wait.NextFrame;
                resumed++;
            }
        }
        var rig = new Rig(
            rt =>
            {
                keeper = rt.CreateObject("Music").AddComponent(new Probe("Music", log));
                keptChild = rt.CreateObject("Track", keeper.Object);
                // Only the parent is marked; its child has to stay because it belongs to it.
                rt.KeepAcrossLoads(keeper.Object);
                plain = rt.CreateObject("Ground");
                rt.CreateObject("Stone", plain);
            },
            rt => rt.CreateObject("Arena"));
        keeper!.Run(Forever());
        rig.Frames(3);

        rig.Runtime.Scenes.Load(1);
        // The load happens at the end of this frame, so the routine still resumes in it as usual.
        rig.Frames(1);
        rig.Frames(3);

        Assert.False(plain!.Exists);
        Assert.True(keeper.Object.Exists);
        Assert.True(keptChild!.Exists);
        // Three frames before the load, one with it and three after: the routine misses none and
        // is not restarted.
        Assert.Equal(7, resumed);
        Assert.Equal(1, keeper.Creates);
        // Kept objects come first in their old order, followed by what the new builder made.
        Assert.Equal(["Music", "Track", "Arena"], rig.Runtime.Objects.Select(o => o.Name));
    }

    [Fact]
    public void Marking_a_child_to_keep_lifts_it_to_the_root_where_it_survives()
    {
        SceneObject? child = null;
        var rig = new Rig(rt =>
        {
            var parent = rt.CreateObject("Parent");
            parent.Transform.LocalPosition = new(5, 0, 0);
            child = rt.CreateObject("Child", parent);
            child.Transform.LocalPosition = new(1, 0, 0);
        }, _ => { });

        // Marking detaches the child from its parent but must hold its place in the world: the
        // parent's 5 and the local 1 make 6, still expected once the parent is gone.
        rig.Runtime.KeepAcrossLoads(child!);
        rig.Runtime.Scenes.LoadNow(1);

        Assert.True(child!.Exists);
        Assert.Null(child.Transform.Parent);
        Assert.Equal(new(6, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void A_component_a_scene_builder_adds_to_a_kept_object_is_created()
    {
        SceneObject? music = null;
        Probe? added = null;
        var rig = new Rig(
            rt =>
            {
                music = rt.CreateObject("Music");
                rt.KeepAcrossLoads(music);
            },
            rt => added = music!.AddComponent(new Probe("Volume", log)));

        // The second builder attaches a probe to an object from the first scene, so creating
        // behaviours after a load must cover kept objects as well as new ones.
        rig.Runtime.Scenes.LoadNow(1);
        rig.Frames(1);

        Assert.Equal(1, added!.Creates);
        Assert.Equal(1, added.FrameSteps);
    }

    [Fact]
    public void A_kept_behaviour_a_scene_builder_enables_is_created()
    {
        Probe? late = null;
        var rig = new Rig(
            rt =>
            {
                var o = rt.CreateObject("Director");
                // Disabled before it is attached, so the first load does not create it. The second
                // builder only switches it on, and no frame is run, so the creation must happen
                // within LoadNow.
                late = o.AddComponent(new Probe("Director", log) { Enabled = false });
                rt.KeepAcrossLoads(o);
            },
            _ => late!.Enabled = true);

        rig.Runtime.Scenes.LoadNow(1);

        Assert.Equal(1, late!.Creates);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void Loading_an_unknown_scene_throws_and_keeps_the_current_one(int index)
    {
        var rig = new Rig(rt => rt.CreateObject("Menu"), _ => { });
        var menu = rig.Runtime.Objects.Single();

        // With two scenes, 2 is just past the last index. Load must refuse at the call and not
        // when the frame ends, and the frame run afterwards shows that no load was left waiting.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Runtime.Scenes.Load(index));
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Runtime.Scenes.LoadNow(index));
        rig.Frames(1);

        Assert.Equal(0, rig.Runtime.Scenes.ActiveIndex);
        Assert.True(menu.Exists);
    }

    [Fact]
    public void A_load_sets_the_time_scale_back_to_one_before_the_new_scene_is_created()
    {
        // Starts at a value the clock would not report here, so a Create that never ran cannot
        // pass for a reset scale.
        var scaleAtCreate = -1f;
        var rig = new Rig(_ => { }, rt =>
            rt.CreateObject("Probe").AddComponent(new Probe("P", log) { OnCreate = p => scaleAtCreate = p.Clock.Scale }));
        rig.Runtime.Clock.Scale = 0.2f;

        rig.Runtime.Scenes.Load(1);
        rig.Frames(1);

        Assert.Equal(1f, scaleAtCreate);
        Assert.Equal(1f, rig.Runtime.Clock.Scale);
    }

    [Fact]
    public void Loaded_is_raised_once_a_load_has_built_its_scene_and_not_for_a_refused_one()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = new SceneCatalogue().Add(0, "Menu", rt => rt.CreateObject("Menu card")).Add(1, "Arena", rt => rt.CreateObject("Floor")),
        });
        var seen = new List<string>();
        // Lists the objects at the moment of the event, which proves that the builder has finished
        // by then. The queued load adds its entry during the tick, and the refused index 7 adds
        // none.
        runtime.Scenes.Loaded += () => seen.Add(string.Join(",", runtime.Objects.Select(o => o.Name)));

        runtime.Scenes.LoadNow(0);
        runtime.Scenes.Load(1);
        runtime.Tick(1.0 / 120, new InputFrame());
        Assert.Throws<ArgumentOutOfRangeException>(() => runtime.Scenes.LoadNow(7));

        Assert.Equal(["Menu card", "Floor"], seen);
    }

    [Fact]
    public void Unloading_is_raised_while_the_scene_in_play_is_still_there_and_before_the_next_is_built()
    {
        var runtime = new Runtime(new RuntimeOptions
        {
            Scenes = new SceneCatalogue().Add(0, "Menu", rt => rt.CreateObject("Menu card")).Add(1, "Arena", rt => rt.CreateObject("Floor")),
        });
        var seen = new List<string>();
        // Only objects that still exist are listed, so an event raised after the old scene was
        // removed would show no names.
        string Names() => string.Join(",", runtime.Objects.Where(o => o.Exists).Select(o => o.Name));
        runtime.Scenes.Unloading += () => seen.Add("unloading " + Names());
        runtime.Scenes.Loaded += () => seen.Add("loaded " + Names());

        runtime.Scenes.LoadNow(0);
        runtime.Scenes.Load(1);
        runtime.Tick(1.0 / 120, new InputFrame());

        // The first load raises Unloading too, with no objects to list. On the second, the menu
        // card is still there when Unloading is raised, and only the floor when Loaded follows.
        Assert.Equal(["unloading ", "loaded Menu card", "unloading Menu card", "loaded Floor"], seen);
    }
}
