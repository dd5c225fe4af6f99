/*
 * Makes behaviours and button bindings throw on purpose and checks that the fault stays inside the
 * step that threw. Two overlapping bodies are ticked: one carries a witness and the faulty
 * behaviour, the other only a witness. The witnesses count the steps that still reach them, and
 * the log sink collects the fault reports for the assertions.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Core;

/// <summary>A behaviour whose step throws costs that step only: the frame, the other behaviours and the game go on.</summary>
public class FaultTests
{
    /// <summary>
    /// Receives each line the runtime logs; a new list and runtime per test keep the count of
    /// reports exact.
    /// </summary>
    private readonly List<string> lines = new();
    private readonly Runtime runtime;

    public FaultTests()
    {
        runtime = new Runtime(new RuntimeOptions { LogSink = lines.Add });
        // The game switches the log off; a fault is still told.
        runtime.Log.Enabled = false;
    }

    [Theory]
    [InlineData("creation")]
    [InlineData("frame")]
    [InlineData("physics")]
    [InlineData("contact")]
    [InlineData("routine")]
    public void A_throwing_step_is_told_once_and_every_other_step_goes_on(string step)
    {
        var culprit = Body("Culprit", Vector2.Zero);
        // Added before the faulty behaviour on the same object, while the other witness sits on a
        // later object, so both neighbours of the fault are covered.
        var before = culprit.AddComponent(new Witness());
        culprit.AddComponent(new Faulty(step));
        var after = Body("Bystander", new Vector2(0.1f, 0)).AddComponent(new Witness());

        Frames(10);

        // One frame step per tick for both witnesses: a fault that ended the frame early would
        // leave a count below ten.
        Assert.Equal((10, 10), (before.Frames, after.Frames));
        Assert.True(after.Touched > 0, "the bystander still hears its contacts");
        // A fault in the frame step recurs on all ten ticks, so a single line shows that repeats
        // are not reported again.
        var line = Assert.Single(lines);
        Assert.Contains("Faulty on 'Culprit'", line, StringComparison.Ordinal);
        Assert.Contains($"{step} step", line, StringComparison.Ordinal);
        Assert.Contains("rule broken", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_throwing_control_binding_leaves_the_others_bound_to_it_running()
    {
        var button = runtime.CreateObject("PLAY").AddComponent<Button>();
        var ran = new List<string>();
        button.OnClick.Add(() => ran.Add("first"));
        button.OnClick.Add(() => throw new InvalidOperationException("rule broken"));
        button.OnClick.Add(() => ran.Add("last"));

        for (var i = 0; i < 2; i++)
        {
            Assert.True(button.Press());
            button.Release(click: true);
        }

        // The throwing binding sits between the other two and is run on both clicks, so "last"
        // appearing twice shows the list is not cut short.
        Assert.Equal(["first", "last", "first", "last"], ran);
        Assert.Contains("Button on 'PLAY' failed in its click step", Assert.Single(lines), StringComparison.Ordinal);
    }

    /// <summary>
    /// Boxes 0.5 wide placed 0.1 apart overlap from the start, and as triggers on kinematic bodies
    /// they stay so, giving contacts throughout the run.
    /// </summary>
    private SceneObject Body(string name, Vector2 at)
    {
        var o = runtime.CreateObject(name);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        o.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f), IsTrigger = true });
        return o;
    }

    private void Frames(int n)
    {
        for (var i = 0; i < n; i++) runtime.Tick(1.0 / 120, new InputFrame());
    }

    private sealed class Witness : Behaviour
    {
        public int Frames { get; private set; }
        public int Touched { get; private set; }

        protected internal override void Frame() => Frames++;

        protected internal override void TriggerStay(Collider other) => Touched++;
    }

    private sealed class Faulty(string step) : Behaviour
    {
        protected internal override void Create()
        {
            // When creation is the chosen step this throws first and the routine is never started.
            Fail("creation");
            StartRoutine(Later());
        }

        protected internal override void Frame() => Fail("frame");

        protected internal override void Physics() => Fail("physics");

        protected internal override void TriggerStay(Collider other) => Fail("contact");

        private IEnumerator<Wait> Later()
        {
            // Waiting a frame moves the failure out of Create and into the routine's own turn.
            yield return Wait.NextFrame;
            Fail("routine");
        }

        private void Fail(string now)
        {
            // Each step passes its own name, so just the one chosen by the constructor throws.
            if (now == step) throw new InvalidOperationException("rule broken");
        }
    }
}
