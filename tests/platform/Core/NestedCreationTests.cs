/*
 * Nests creations three deep and removes an object in the middle, checking that the pending ones
 * still run once each and in order.
 */
namespace Ragbow.Platform.Tests.Core;

public class NestedCreationTests
{
    [Fact]
    public void Creation_steps_that_clone_switch_on_and_remove_others_leave_the_outer_creations_whole()
    {
        var rig = new Rig(_ => { });
        var rt = rig.Runtime;
        var log = new List<string>();
        var sleeper = rt.CreateObject("Sleeper");
        sleeper.SetActive(false);
        sleeper.AddComponent(new Probe("Sleeper", log));
        var doomed = rt.CreateObject("Doomed");
        rt.CreateObject("Doomed child", doomed).AddComponent(new Probe("Doomed child", log));
        // Doomed child was created as soon as it was added to an active object, so its entry is
        // cleared here.
        log.Clear();

        var inner = new Template("Inner", root =>
        {
            root.AddComponent(new Probe("Inner", log)
            {
                OnCreate = _ =>
                {
                    sleeper.SetActive(true);
                    rt.DestroyImmediate(doomed);
                },
            });
            rt.CreateObject("Inner child", root).AddComponent(new Probe("Inner child", log));
        });
        var outer = new Template("Outer", root =>
        {
            root.AddComponent(new Probe("Outer", log) { OnCreate = p => p.Spawn(inner) });
            rt.CreateObject("Outer child", root).AddComponent(new Probe("Outer child", log));
        });

        rt.Clone(outer, default, 0);

        // Each inner creation finishes before the one that caused it goes on: Outer clones Inner,
        // Inner wakes Sleeper, and only then do the waiting children follow, innermost first.
        Assert.Equal(["Outer:create", "Inner:create", "Sleeper:create", "Inner child:create", "Outer child:create"], log);
        Assert.False(doomed.Exists);
        // Outer child precedes Inner because Outer was fully built before its creation step made
        // the clone.
        Assert.Equal(["Sleeper", "Outer", "Outer child", "Inner", "Inner child"], rt.Objects.Select(o => o.Name));
    }
}
