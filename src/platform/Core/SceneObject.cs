namespace Ragbow.Platform;

/// <summary>
/// One object of the running scene: a tag, a layer, an active flag, a transform and its components.
/// Test <see cref="Exists"/> after a removal instead of comparing with null.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private string tag = "Untagged";
    private int layer;

    internal SceneObject(Runtime runtime, string name, long sequence)
    {
        Runtime = runtime;
        Name = name;
        Sequence = sequence;
        Transform = new Transform(this);
    }

    public Runtime Runtime { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public bool Exists { get; internal set; } = true;
    public bool ActiveSelf { get; private set; } = true;
    public IReadOnlyList<Component> Components => components;

    /// <summary>The components as the engine walks them: no enumerator to allocate.</summary>
    internal List<Component> ComponentList => components;

    /// <summary>Creation order across the whole runtime; lookups by tag and step order use it.</summary>
    internal long Sequence { get; }
    internal bool KeepAcrossLoads { get; set; }
    internal double PendingRemovalAt { get; set; } = double.PositiveInfinity;

    /// <summary>The active state the components were last told of; lookups see only these objects.</summary>
    internal bool HierarchyActive { get; set; }

    /// <summary>Every engine step some behaviour on this object writes, so contacts skip objects that hear none.</summary>
    internal BehaviourSteps BehaviourSteps { get; set; }

    public string Tag
    {
        get => tag;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            tag = value;
        }
    }

    public int Layer
    {
        get => layer;
        set
        {
            if ((uint)value > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "A layer is 0 to 31.");
            if (layer == value) return;
            layer = value;
            foreach (var c in components) c.LayerChanged();
        }
    }

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.Object.ActiveSelf || !t.Object.Exists) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || !Exists) return;
        ActiveSelf = active;
        Runtime.OnHierarchyActiveChanged(this);
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.IsAttached) throw new InvalidOperationException("A component belongs to one scene object.");
        component.Attach(this);
        components.Add(component);
        component.Attached();
        Runtime.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>This object first, then its active descendants depth first.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.ChildList)
        {
            if (!child.Object.ActiveInHierarchy) continue;
            var found = child.Object.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public override string ToString() => $"{Name} [{Tag}]";
}
