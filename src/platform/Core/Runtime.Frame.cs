/*
 * Carries a behaviour from creation to removal through the frames. Creation queues it in
 * newlyCreated; the next Tick sorts it into the step lists its class needs, and from then on its
 * steps run there, each call guarded so that a throw costs only that call. Removal has two stages:
 * the object is first marked as gone, which makes the loops pass over it, and its entries are
 * swept from the lists later, at the end of Tick or in UnloadSceneObjects. Draw changes none of
 * these lists and shows the state Tick left.
 */
namespace Ragbow.Platform;

public sealed partial class Runtime
{
    /// <summary>At most this many physics steps a frame; debt beyond it is dropped, not caught up.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private readonly StepList frameSteps = new();
    private readonly StepList physicsSteps = new();
    private readonly List<Behaviour> newlyCreated = new();
    /// <summary>
    /// Scaled seconds not yet simulated; the part below one fixed step carries over to the next
    /// frame.
    /// </summary>
    private double physicsDebt;
    private bool stepsHoldRemoved;

    /// <summary>Physics steps run in the last frame.</summary>
    public int PhysicsStepsLastFrame { get; private set; }

    /// <summary>Runs one whole frame: input, UI events, physics, frame steps, routines, animation, flush.</summary>
    public void Tick(double unscaledSeconds, InputFrame input)
    {
        ArgumentNullException.ThrowIfNull(input);
        AdmitNewBehaviours();
        var scaled = Clock.BeginFrame(unscaledSeconds);
        BeginInput(input);

        Ui.Dispatch(Input);
        RunPhysics(scaled);

        var count = frameSteps.Count;
        for (var i = 0; i < count; i++)
        {
            var b = frameSteps[i];
            // Asked at each turn, since an earlier behaviour's step may have switched this one off
            // or removed its object.
            if (!b.Runs) continue;
            try
            {
                b.Frame();
            }
            catch (Exception e) when (Faults.IsGameRule(e))
            {
                Faults.Report(b, "frame", e);
            }
        }

        Routines.Resume();
        Ads.Pump();

        var unscaled = Clock.UnscaledDelta;
        // Walked by index with the count read anew, so a component appended during the walk does
        // not break it.
        for (var i = 0; i < advancing.Count; i++)
        {
            var c = advancing[i];
            if (c.Object.Exists && c.Object.HierarchyActive) c.Advance(scaled, unscaled);
        }

        FlushRemovals();
        Scenes.FlushLoad();
        Settings.Tick(Clock.RealTime);
        HostPrefs.Store.Tick(Clock.RealTime);
        Compact();
        RemoveGoneSteps();
    }

    /// <summary>Fills <paramref name="list"/> with what the frame shows: the world, then the UI.</summary>
    public void Draw(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        list.Camera = Camera.Snapshot(Clock.RealTime);
        for (var i = 0; i < drawing.Count; i++)
        {
            var c = drawing[i];
            if (c.Object.Exists && c.Object.HierarchyActive) c.Draw(list);
        }
        // Sorted before the overlay draws, so the sort cannot move the card among the rest.
        list.Sort();
        // An advert card covers everything, the interface included.
        if (Ads is IScreenOverlay overlay) overlay.DrawOverlay(list);
    }

    private void RunPhysics(double scaled)
    {
        physicsDebt += scaled;
        var steps = 0;
        // The small allowance lets a debt that rounding left just short of a step still count as
        // one. With 2.5 steps owed, two run and half a step stays.
        while (physicsDebt + 1e-9 >= GameClock.FixedStep && steps < MaxPhysicsStepsPerFrame)
        {
            physicsDebt -= GameClock.FixedStep;
            steps++;
            var count = physicsSteps.Count;
            for (var i = 0; i < count; i++)
            {
                var b = physicsSteps[i];
                if (!b.Runs) continue;
                try
                {
                    b.Physics();
                }
                catch (Exception e) when (Faults.IsGameRule(e))
                {
                    Faults.Report(b, "physics", e);
                }
            }
            Physics.Step((float)GameClock.FixedStep);
            Physics.DeliverContacts();
        }
        // Whole steps are left only when the cap ended the loop: of 10.5 owed, eight run, two are
        // dropped and 0.5 stays.
        if (physicsDebt >= GameClock.FixedStep) physicsDebt %= GameClock.FixedStep;
        // The allowance above can take the debt a hair below zero.
        if (physicsDebt < 0) physicsDebt = 0;
        PhysicsStepsLastFrame = steps;
    }

    private void AdmitNewBehaviours()
    {
        if (newlyCreated.Count == 0) return;
        foreach (var b in newlyCreated)
        {
            // The object may have been removed between its creation and this frame.
            if (!b.Object.Exists) continue;
            if ((b.Steps & BehaviourSteps.Frame) != 0) frameSteps.Insert(b);
            if ((b.Steps & BehaviourSteps.Physics) != 0) physicsSteps.Insert(b);
        }
        newlyCreated.Clear();
    }

    private void RemoveGoneSteps()
    {
        // DestroyImmediate sets the flag, so frames without a removal skip both sweeps.
        if (!stepsHoldRemoved) return;
        stepsHoldRemoved = false;
        frameSteps.RemoveGone();
        physicsSteps.RemoveGone();
    }

    private void FlushRemovals()
    {
        if (pendingRemovals.Count == 0) return;
        var now = Clock.GameTime + 1e-7;
        // A Removed handler may call Destroy and append here; the growing count lets this pass
        // take the new entry too if it is due.
        for (var i = 0; i < pendingRemovals.Count; i++)
        {
            var o = pendingRemovals[i];
            if (o.Exists && o.PendingRemovalAt <= now) DestroyImmediate(o);
        }
        pendingRemovals.RemoveAll(static o => !o.Exists);
    }

    internal void UnloadSceneObjects()
    {
        // Walks a copy, since Removed handlers may create objects and so change the list. Roots
        // suffice, as DestroyImmediate takes their children along.
        foreach (var o in objects.ToArray())
            if (o.Exists && o.Transform.Parent == null && !o.KeepAcrossLoads) DestroyImmediate(o);
        Compact();
        RemoveGoneSteps();
        newlyCreated.RemoveAll(static b => !b.Object.Exists);
        pendingRemovals.RemoveAll(static o => !o.Exists);
        // What only the next step or pass would have let go of: the new scene is built, and collected
        // after, without the old one still reachable.
        Physics.ReleaseGone();
        Routines.ReleaseFinished();
    }
}
