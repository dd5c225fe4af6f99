/*
 * Checks lookups by tag and by behaviour type. Both skip whatever is inactive in the hierarchy and
 * answer in creation order, and the type lookup also skips disabled behaviours. States are changed
 * between calls, so an answer remembered from an earlier call would fail.
 */
namespace Ragbow.Platform.Tests.Core;

public class LookupTests
{
    private readonly List<string> log = new();

    [Fact]
    public void Tag_lookups_see_active_objects_in_creation_order()
    {
        var rig = new Rig(_ => { });
        var sound = rig.Object("Sound", tag: "S_Arrow");
        var arrow = rig.Object("Arrow", tag: "S_Arrow");
        rig.Object("Other", tag: "Ground");

        Assert.Same(sound, rig.Runtime.FindWithTag("S_Arrow"));
        Assert.Equal([sound, arrow], rig.Runtime.FindAllWithTag("S_Arrow"));

        sound.SetActive(false);
        Assert.Same(arrow, rig.Runtime.FindWithTag("S_Arrow"));
        Assert.Equal([arrow], rig.Runtime.FindAllWithTag("S_Arrow"));

        sound.SetActive(true);
        Assert.Same(sound, rig.Runtime.FindWithTag("S_Arrow"));
        // Sound is first again after its return: switching off and on does not move an object to
        // the end of the order.
        Assert.Equal([sound, arrow], rig.Runtime.FindAllWithTag("S_Arrow"));
    }

    [Fact]
    public void Tag_lookups_skip_children_of_inactive_parents_and_removed_objects()
    {
        var rig = new Rig(_ => { });
        var box = rig.Object("Box");
        // Active in itself, but hidden once its parent is switched off.
        rig.Object("Hidden", box, tag: "Coin");
        var doomed = rig.Object("Doomed", tag: "Coin");
        box.SetActive(false);

        rig.Runtime.Destroy(doomed);
        // Destroy takes effect later: the object can still be found until the next frame has run.
        Assert.Same(doomed, rig.Runtime.FindWithTag("Coin"));
        rig.Frames(1);

        Assert.Null(rig.Runtime.FindWithTag("Coin"));
        Assert.Empty(rig.Runtime.FindAllWithTag("Coin"));
    }

    [Fact]
    public void Find_answers_the_first_active_enabled_behaviour_in_creation_order()
    {
        Probe? first = null, second = null;
        var rig = new Rig(rt =>
        {
            // The sleeping and disabled probes are made before the two expected ones, so a search
            // that ignored their state would return them first.
            var o = rt.CreateObject("Asleep");
            o.AddComponent(new Probe("asleep", log));
            o.SetActive(false);
            rt.CreateObject("Off").AddComponent(new Probe("off", log) { Enabled = false });
            first = rt.CreateObject("First").AddComponent(new Probe("first", log));
            second = rt.CreateObject("Second").AddComponent(new Probe("second", log));
        });

        Assert.Same(first, rig.Runtime.Find<Probe>());
        Assert.Equal([first!, second!], rig.Runtime.FindAll<Probe>());

        first!.Enabled = false;
        Assert.Same(second, rig.Runtime.Find<Probe>());
        Assert.Equal([second!], rig.Runtime.FindAll<Probe>());
        Assert.Null(rig.Runtime.Find<EarlyProbe>());
    }
}
