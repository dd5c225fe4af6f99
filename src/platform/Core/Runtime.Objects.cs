using System.Numerics;

namespace Ragbow.Platform;

public sealed partial class Runtime
{
    private readonly List<SceneObject> objects = new();
    private readonly List<SceneObject> builtWhileDeferred = new();
    private readonly List<Component> addedToActiveWhileDeferred = new();
    private readonly List<Behaviour> enabledOnActiveWhileDeferred = new();
    private readonly List<SceneObject> pendingRemovals = new();
    private readonly List<Component> advancing = new();
    private readonly List<Component> drawing = new();
    private readonly ListPool<SceneObject> objectLists = new();
    private readonly ListPool<Component> componentLists = new();
    private readonly ListPool<Behaviour> behaviourLists = new();
    private long nextSequence;
    private int buildDepth;
    private bool objectsDirty;

    /// <summary>Scene objects and behaviours created so far: the bench tells the frames that make something from those that do not.</summary>
    public long CreatedCount => nextSequence;

    /// <summary>Live objects in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects
    {
        get
        {
            Compact();
            return objects;
        }
    }

    /// <summary>A new, empty, active scene object (under <paramref name="parent"/> when given).</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        if (parent != null && (!parent.Exists || parent.Runtime != this))
            throw new InvalidOperationException("The parent is gone or belongs to another runtime.");
        var obj = new SceneObject(this, name, nextSequence++);
        objects.Add(obj);
        if (parent != null) obj.Transform.AttachNew(parent.Transform);
        if (buildDepth > 0)
        {
            builtWhileDeferred.Add(obj);
            return obj;
        }
        var one = objectLists.Rent();
        one.Add(obj);
        RunActivation(one);
        objectLists.Return(one);
        return obj;
    }

    /// <summary>Runs <paramref name="template"/> afresh at that place; creation steps run inside this call.</summary>
    public SceneObject Clone(Template template, Vector3 position, float rotation)
    {
        ArgumentNullException.ThrowIfNull(template);
        BeginBuild();
        SceneObject root;
        try
        {
            root = CreateObject(template.Name);
            root.Transform.LocalPosition = position;
            root.Transform.LocalRotation = rotation;
            template.Build(root);
        }
        finally
        {
            EndBuild();
        }
        return root;
    }

    /// <summary>Removes <paramref name="obj"/> and its children at the end of this frame, or after
    /// <paramref name="delay"/> seconds of game time; of several pending removals the earliest wins.</summary>
    public void Destroy(SceneObject obj, float delay = 0)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (!obj.Exists) return;
        // NaN counts as no delay: it would otherwise fail the decimal conversion below.
        var due = !(delay > 0) ? double.NegativeInfinity : Clock.GameTime + (double)(decimal)Math.Min(delay, 1e9f);
        if (due >= obj.PendingRemovalAt) return;
        if (double.IsPositiveInfinity(obj.PendingRemovalAt)) pendingRemovals.Add(obj);
        obj.PendingRemovalAt = due;
    }

    /// <summary>Removes at once; for the engine's flush point and for tests that set up scenes.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (!obj.Exists) return;
        var subtree = objectLists.Rent();
        CollectSubtree(obj, subtree);
        foreach (var o in subtree)
        {
            if (o.HierarchyActive)
            {
                o.HierarchyActive = false;
                foreach (var c in o.ComponentList) c.ActiveChanged(false);
            }
        }
        foreach (var o in subtree)
        {
            Routines.EndOwnedBy(o);
            foreach (var c in o.ComponentList) c.Destroyed();
            o.Exists = false;
        }
        objectLists.Return(subtree);
        obj.Transform.DetachFromParentForRemoval();
        objectsDirty = true;
        stepsHoldRemoved = true;
    }

    /// <summary>Marks <paramref name="obj"/> (a root) to survive scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Transform.Parent != null) obj.Transform.SetParent(null);
        obj.KeepAcrossLoads = true;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
            if (o.Exists && o.HierarchyActive && o.Tag == tag) return o;
        return null;
    }

    public IReadOnlyList<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var o in objects)
            if (o.Exists && o.HierarchyActive && o.Tag == tag) found.Add(o);
        return found;
    }

    /// <summary>The first active, enabled behaviour of that type, in creation order.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var o in objects)
        {
            if (!o.Exists || !o.HierarchyActive) continue;
            foreach (var c in o.ComponentList)
                if (c is T t && IsLive(c)) return t;
        }
        return null;
    }

    /// <summary>Every active, enabled behaviour of that type, in creation order; Find answers the first.</summary>
    public List<T> FindAll<T>() where T : class
    {
        var found = new List<T>();
        foreach (var o in objects)
        {
            if (!o.Exists || !o.HierarchyActive) continue;
            foreach (var c in o.ComponentList)
                if (c is T t && IsLive(c)) found.Add(t);
        }
        return found;
    }

    private static bool IsLive(Component c) => c is not Behaviour b || b.Enabled;

    /// <summary>Defers creation steps until the outermost build ends, so a builder sees a whole object.</summary>
    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        var built = objectLists.Rent();
        built.AddRange(builtWhileDeferred);
        builtWhileDeferred.Clear();
        built.Sort(BySequence);
        // Objects that were active before the build and stayed so are not among the built ones; what
        // the build added to them or switched on in them is created after the built objects.
        var added = componentLists.Rent();
        foreach (var c in addedToActiveWhileDeferred)
            if (c.Object.Exists && c.Object.HierarchyActive) added.Add(c);
        var enabled = behaviourLists.Rent();
        foreach (var b in enabledOnActiveWhileDeferred)
            if (b.Object.Exists && b.Object.HierarchyActive) enabled.Add(b);
        addedToActiveWhileDeferred.Clear();
        enabledOnActiveWhileDeferred.Clear();
        RunActivation(built);
        objectLists.Return(built);
        foreach (var c in added)
            if (c is not Behaviour && c.Object.HierarchyActive) c.ActiveChanged(true);
        foreach (var c in added)
        {
            if (c is not Behaviour b || !b.Object.HierarchyActive) continue;
            b.ActiveChanged(true);
            TryCreate(b);
        }
        foreach (var b in enabled)
            if (b.Object.HierarchyActive) TryCreate(b);
        componentLists.Return(added);
        behaviourLists.Return(enabled);
    }

    internal void OnComponentAdded(Component component)
    {
        if (component is Behaviour b)
        {
            var kind = BehaviourClass.Of(b.GetType());
            b.StepOrder = kind.StepOrder;
            b.Steps = kind.Steps;
            b.StepSequence = nextSequence++;
            b.Object.BehaviourSteps |= kind.Steps;
        }
        if (component.Advances) advancing.Add(component);
        if (component.Draws) drawing.Add(component);
        var obj = component.Object;
        if (!obj.HierarchyActive) return;
        if (buildDepth > 0)
        {
            addedToActiveWhileDeferred.Add(component);
            return;
        }
        component.ActiveChanged(true);
        if (component is Behaviour behaviour) TryCreate(behaviour);
    }

    internal void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (!b.Enabled || !b.Object.HierarchyActive) return;
        if (buildDepth > 0) enabledOnActiveWhileDeferred.Add(b);
        else TryCreate(b);
    }

    /// <summary>Counts moves under another parent: the physics reads it to learn that a collider or
    /// joint may now belong to another body.</summary>
    internal int ParentChanges { get; private set; }

    internal void OnParentChanged(SceneObject obj)
    {
        ParentChanges++;
        OnHierarchyActiveChanged(obj);
    }

    internal void OnHierarchyActiveChanged(SceneObject root)
    {
        var subtree = objectLists.Rent();
        CollectSubtree(root, subtree);
        var activated = objectLists.Rent();
        foreach (var o in subtree)
        {
            var now = o.ActiveInHierarchy;
            if (now == o.HierarchyActive) continue;
            o.HierarchyActive = now;
            if (now) activated.Add(o);
            else foreach (var c in o.ComponentList) c.ActiveChanged(false);
        }
        objectLists.Return(subtree);
        if (activated.Count > 0 && buildDepth > 0)
        {
            foreach (var o in activated)
                if (!builtWhileDeferred.Contains(o)) builtWhileDeferred.Add(o);
            // Their components learn of it when the build ends.
            foreach (var o in activated) o.HierarchyActive = false;
        }
        else if (activated.Count > 0)
        {
            activated.Sort(BySequence);
            foreach (var o in activated) o.HierarchyActive = false;
            RunActivation(activated);
        }
        objectLists.Return(activated);
    }

    private static readonly Comparison<SceneObject> BySequence = static (a, b) => a.Sequence.CompareTo(b.Sequence);

    // Engine components first, so behaviours' creation steps find bodies and renderers ready.
    private void RunActivation(List<SceneObject> candidates)
    {
        var activated = objectLists.Rent();
        foreach (var o in candidates)
        {
            if (!o.Exists || o.HierarchyActive || !o.ActiveInHierarchy) continue;
            o.HierarchyActive = true;
            activated.Add(o);
            foreach (var c in o.ComponentList)
                if (c is not Behaviour) c.ActiveChanged(true);
        }
        foreach (var o in activated)
        {
            foreach (var c in o.ComponentList)
            {
                if (c is not Behaviour b) continue;
                b.ActiveChanged(true);
                if (o.Exists && o.HierarchyActive) TryCreate(b);
            }
        }
        objectLists.Return(activated);
    }

    private void TryCreate(Behaviour b)
    {
        if (b.IsCreated || !b.Enabled || !b.Object.Exists) return;
        b.IsCreated = true;
        newlyCreated.Add(b);
        try
        {
            b.Create();
        }
        catch (Exception e) when (Faults.IsGameRule(e))
        {
            Faults.Report(b, "creation", e);
        }
    }

    private static void CollectSubtree(SceneObject root, List<SceneObject> into)
    {
        into.Add(root);
        foreach (var child in root.Transform.ChildList) CollectSubtree(child.Object, into);
    }

    private void Compact()
    {
        if (!objectsDirty) return;
        objects.RemoveAll(static o => !o.Exists);
        advancing.RemoveAll(static c => !c.Object.Exists);
        drawing.RemoveAll(static c => !c.Object.Exists);
        objectsDirty = false;
    }
}
