using System.Numerics;
using AeFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AeShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Ragbow.Platform;

/// <summary>
/// A shape that touches others. It belongs to the <see cref="RigidBody"/> on its own object or the nearest
/// one above it; with none it is a static body that follows its object. Contacts go to the behaviours on
/// its object (and on its body's object): triggers when either side is a trigger, collisions otherwise.
/// Its layer is its object's layer.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private bool enabled = true;
    private Vector2 offset;
    private float friction = 0.2f;
    private float restitution;
    private float density = 1;

    internal int Id { get; set; }
    internal bool Registered { get; set; }

    /// <summary>The body its fixtures are on now (null: none built).</summary>
    internal BodyLink? Link { get; set; }

    /// <summary>Its own static body, made when no rigid body is above it.</summary>
    internal BodyLink? OwnLink { get; set; }

    internal List<AeFixture> Fixtures { get; } = new();
    internal ShapeBoxes Boxes { get; } = new();
    internal bool ShapeDirty { get; set; } = true;

    /// <summary>A trigger on a dynamic bullet: built solid so it is swept, and let through by the contact filter.</summary>
    internal bool PassThrough { get; set; }

    private PhysicsWorld World => Runtime.Physics;

    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            if (isTrigger == value) return;
            isTrigger = value;
            if (IsAttached) World.OnColliderFlagsChanged(this);
        }
    }

    /// <summary>Off: it meets nothing, and its contacts end.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (IsAttached) World.OnColliderLiveChanged(this);
        }
    }

    /// <summary>Centre of the shape in its object's local frame.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (!float.IsFinite(value.X) || !float.IsFinite(value.Y)) throw new ArgumentOutOfRangeException(nameof(value), value, "An offset is finite.");
            offset = value;
            ShapeChanged();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = Math.Max(0, value);
            foreach (var f in Fixtures) f.Friction = friction;
        }
    }

    public float Restitution
    {
        get => restitution;
        set
        {
            restitution = Math.Max(0, value);
            foreach (var f in Fixtures) f.Restitution = restitution;
        }
    }

    /// <summary>Mass per square unit; the body's mass comes from it unless one was given.</summary>
    public float Density
    {
        get => density;
        set
        {
            if (!(value >= 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A density is zero or more.");
            density = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body on this object or the nearest one above it; null: a static collider.</summary>
    public RigidBody? AttachedBody
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var b = t.Object.GetComponent<RigidBody>();
                if (b != null && t.Object.Exists) return b;
            }
            return null;
        }
    }

    internal bool IsLive => enabled && IsAttached && Object.Exists && Object.HierarchyActive;

    /// <summary>Adds the library shapes of this collider, in the frame's body coordinates.</summary>
    internal abstract void BuildShapes(in ShapeFrame frame);

    protected void ShapeChanged()
    {
        ShapeDirty = true;
        if (IsAttached) World.OnColliderShapeChanged(this);
    }

    internal override void ActiveChanged(bool activeInHierarchy) => World.OnColliderActiveChanged(this, activeInHierarchy);

    internal override void LayerChanged() => World.OnColliderFlagsChanged(this);

    internal override void Destroyed() => World.OnColliderDestroyed(this);

    internal static void AddBox(in ShapeFrame frame, Vector2 center, Vector2 size)
    {
        var h = size / 2;
        frame.Into.Add(frame.Cache.Box(
            frame.Map(center + new Vector2(-h.X, -h.Y)).ToAether(),
            frame.Map(center + new Vector2(h.X, -h.Y)).ToAether(),
            frame.Map(center + new Vector2(h.X, h.Y)).ToAether(),
            frame.Map(center + new Vector2(-h.X, h.Y)).ToAether(),
            frame.Density));
    }

    internal static void AddPolygon(in ShapeFrame frame, nkast.Aether.Physics2D.Common.Vertices vertices) =>
        frame.Into.Add(ShapeCache.Polygon(vertices, frame.Density));

    internal static void AddCircle(in ShapeFrame frame, Vector2 center, float radius, float densityFactor = 1) =>
        frame.Into.Add(frame.Cache.Circle(frame.MapRadius(radius), frame.Map(center).ToAether(), frame.Density * densityFactor));
}
