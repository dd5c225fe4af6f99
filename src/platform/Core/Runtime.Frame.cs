namespace Ragbow.Platform;

public sealed partial class Runtime
{
    /// <summary>At most this many physics steps a frame; debt beyond it is dropped, not caught up.</summary>
    public const int MaxPhysicsStepsPerFrame = 8;

    private readonly List<Behaviour> stepping = new();
    private readonly List<Behaviour> newlyCreated = new();
    private readonly BehaviourStepComparer stepComparer = new();
    private double physicsDebt;

    /// <summary>Physics steps run in the last frame.</summary>
    public int PhysicsStepsLastFrame { get; private set; }

    /// <summary>Behaviours whose steps run, in step order.</summary>
    internal IReadOnlyList<Behaviour> Stepping => stepping;

    /// <summary>Runs one whole frame: input, UI events, physics, frame steps, routines, animation, flush.</summary>
    public void Tick(double unscaledSeconds, InputFrame input)
    {
        ArgumentNullException.ThrowIfNull(input);
        AdmitNewBehaviours();
        var scaled = Clock.BeginFrame(unscaledSeconds);
        Input.BeginFrame(input);

        Ui.Dispatch(Input);
        RunPhysics(scaled);

        var count = stepping.Count;
        for (var i = 0; i < count; i++)
        {
            var b = stepping[i];
            if (b.IsActiveAndEnabled) b.Frame();
        }

        Routines.Resume();
        Ads.Pump();

        var unscaled = Clock.UnscaledDelta;
        for (var i = 0; i < advancing.Count; i++)
        {
            var c = advancing[i];
            if (c.Object.Exists && c.Object.HierarchyActive) c.Advance(scaled, unscaled);
        }

        FlushRemovals();
        Scenes.FlushLoad();
        Settings.Tick(Clock.RealTime);
        Compact();
        stepping.RemoveAll(static b => !b.Object.Exists);
    }

    /// <summary>Fills <paramref name="list"/> with what the frame shows: the world, then the UI.</summary>
    public void Draw(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        list.Clear();
        list.Camera = Camera.Snapshot();
        for (var i = 0; i < drawing.Count; i++)
        {
            var c = drawing[i];
            if (c.Object.Exists && c.Object.HierarchyActive) c.Draw(list);
        }
        list.Sort();
        // An advert card covers everything, the interface included.
        if (Ads is IScreenOverlay overlay) overlay.DrawOverlay(list);
    }

    private void RunPhysics(double scaled)
    {
        physicsDebt += scaled;
        var steps = 0;
        while (physicsDebt + 1e-9 >= GameClock.FixedStep && steps < MaxPhysicsStepsPerFrame)
        {
            physicsDebt -= GameClock.FixedStep;
            steps++;
            var count = stepping.Count;
            for (var i = 0; i < count; i++)
            {
                var b = stepping[i];
                if (b.IsActiveAndEnabled) b.Physics();
            }
            Physics.Step((float)GameClock.FixedStep);
            Physics.DeliverContacts();
        }
        if (physicsDebt >= GameClock.FixedStep) physicsDebt %= GameClock.FixedStep;
        if (physicsDebt < 0) physicsDebt = 0;
        PhysicsStepsLastFrame = steps;
    }

    private void AdmitNewBehaviours()
    {
        if (newlyCreated.Count == 0) return;
        foreach (var b in newlyCreated)
        {
            if (!b.Object.Exists) continue;
            var at = stepping.BinarySearch(b, stepComparer);
            stepping.Insert(at < 0 ? ~at : at, b);
        }
        newlyCreated.Clear();
    }

    private void FlushRemovals()
    {
        if (pendingRemovals.Count == 0) return;
        var now = Clock.GameTime + 1e-7;
        for (var i = 0; i < pendingRemovals.Count; i++)
        {
            var o = pendingRemovals[i];
            if (o.Exists && o.PendingRemovalAt <= now) DestroyImmediate(o);
        }
        pendingRemovals.RemoveAll(static o => !o.Exists);
    }

    internal void UnloadSceneObjects()
    {
        foreach (var o in objects.ToArray())
            if (o.Exists && o.Transform.Parent == null && !o.KeepAcrossLoads) DestroyImmediate(o);
        Compact();
        stepping.RemoveAll(static b => !b.Object.Exists);
        newlyCreated.RemoveAll(static b => !b.Object.Exists);
        pendingRemovals.RemoveAll(static o => !o.Exists);
    }

    private sealed class BehaviourStepComparer : IComparer<Behaviour>
    {
        public int Compare(Behaviour? x, Behaviour? y)
        {
            if (ReferenceEquals(x, y)) return 0;
            if (x is null) return -1;
            if (y is null) return 1;
            var byOrder = x.StepOrder.CompareTo(y.StepOrder);
            return byOrder != 0 ? byOrder : x.StepSequence.CompareTo(y.StepSequence);
        }
    }
}
