using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Ragbow.Platform;

/// <summary>
/// Position (world units, y up), rotation in degrees counter-clockwise about the axis into the screen,
/// and scale, relative to the parent. World values compose the chain of parents; they are kept from
/// one read to the next until this transform or an ancestor changes.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = new();
    private Vector3 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;

    // The world pose as last composed; a change here or above marks it stale.
    private bool worldDirty = true;
    private Vector3 worldPosition;
    private float worldRotation;
    private Vector2 worldScale;

    // Every point through this transform turns by its local rotation: its sine and cosine are kept.
    private bool turnDirty = true;
    private float turnSin;
    private float turnCos;

    internal Transform(SceneObject obj) => Object = obj;

    [SuppressMessage("Naming", "CA1720", Justification = "The scene object it belongs to: the word every behaviour reads.")]
    public SceneObject Object { get; }
    public Transform? Parent { get; private set; }
    public IReadOnlyList<Transform> Children => children;

    /// <summary>The children as the engine walks them: no enumerator to allocate.</summary>
    internal List<Transform> ChildList => children;

    /// <summary>Counts every change of this transform or an ancestor, so followers can see a move.</summary>
    internal int Version { get; private set; }

    /// <summary>True until the world pose is next read after a change here or above.</summary>
    internal bool WorldDirty => worldDirty;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; Touch(); }
    }

    public float LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            turnDirty = true;
            Touch();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set { localScale = value; Touch(); }
    }

    public Vector3 Position
    {
        get
        {
            if (worldDirty) ComposeWorld();
            return worldPosition;
        }
        set
        {
            if (Parent == null) { LocalPosition = value; return; }
            var local = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local, value.Z - Parent.Position.Z);
        }
    }

    public Vector2 Position2
    {
        get
        {
            if (worldDirty) ComposeWorld();
            return new Vector2(worldPosition.X, worldPosition.Y);
        }
    }

    public float Rotation
    {
        get
        {
            if (worldDirty) ComposeWorld();
            return worldRotation;
        }
        set => LocalRotation = Parent == null ? value : value - Parent.Rotation;
    }

    public Vector2 LossyScale
    {
        get
        {
            if (worldDirty) ComposeWorld();
            return worldScale;
        }
    }

    /// <summary>The unit vector this transform's +x axis points along in the world.</summary>
    public Vector2 Right
    {
        get
        {
            var r = Degrees.ToRadians(Rotation);
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 TransformPoint(Vector2 local)
    {
        var s = localScale * local;
        if (turnDirty)
        {
            (turnSin, turnCos) = MathF.SinCos(Degrees.ToRadians(localRotation));
            turnDirty = false;
        }
        var p = new Vector2(s.X * turnCos - s.Y * turnSin, s.X * turnSin + s.Y * turnCos) + new Vector2(localPosition.X, localPosition.Y);
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p -= new Vector2(localPosition.X, localPosition.Y);
        var r = Degrees.ToRadians(-localRotation);
        var (sin, cos) = MathF.SinCos(r);
        p = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        return new Vector2(localScale.X == 0 ? 0 : p.X / localScale.X, localScale.Y == 0 ? 0 : p.Y / localScale.Y);
    }

    /// <summary>Puts the object at a world position and rotation in one change, keeping its z: how
    /// physics moves it. The sums are those of the <see cref="Position"/> and <see cref="Rotation"/>
    /// setters, so the pose is the same to the last bit.</summary>
    internal void SetWorldPose(Vector2 position, float rotation)
    {
        if (Parent == null)
        {
            localPosition = new Vector3(position, localPosition.Z);
            localRotation = rotation;
        }
        else
        {
            var parentZ = Parent.Position.Z;
            localPosition = new Vector3(Parent.InverseTransformPoint(position), parentZ + localPosition.Z - parentZ);
            localRotation = rotation - Parent.Rotation;
        }
        turnDirty = true;
        Touch();
    }

    /// <summary>Moves this transform under <paramref name="parent"/> (null: to the root).</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        if (parent != null && parent.Object.Runtime != Object.Runtime)
            throw new InvalidOperationException("Parent and child belong to different runtimes.");
        // Under a removed parent the object would linger inactive and out of every lookup.
        if (parent != null && !parent.Object.Exists)
            throw new InvalidOperationException("The parent has been removed.");

        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (keepWorld)
        {
            Position = worldPos;
            Rotation = worldRot;
            var ps = parent?.LossyScale ?? Vector2.One;
            LocalScale = new Vector2(ps.X == 0 ? 0 : worldScale.X / ps.X, ps.Y == 0 ? 0 : worldScale.Y / ps.Y);
        }
        Touch();
        Object.Runtime.OnParentChanged(Object);
    }

    /// <summary>Places a new object under its parent before anything can observe it.</summary>
    internal void AttachNew(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        worldDirty = true;
    }

    internal void DetachFromParentForRemoval()
    {
        Parent?.children.Remove(this);
        Parent = null;
        Touch();
    }

    // The same sums the chain gave when every read walked it, so the pose is the same to the last bit.
    private void ComposeWorld()
    {
        if (Parent == null)
        {
            worldPosition = localPosition;
            worldRotation = localRotation;
            worldScale = localScale;
        }
        else
        {
            var p = Parent.TransformPoint(new Vector2(localPosition.X, localPosition.Y));
            worldPosition = new Vector3(p, Parent.Position.Z + localPosition.Z);
            worldRotation = Parent.Rotation + localRotation;
            worldScale = Parent.LossyScale * localScale;
        }
        worldDirty = false;
    }

    private void Touch()
    {
        Version++;
        worldDirty = true;
        foreach (var c in children) c.Touch();
    }
}
