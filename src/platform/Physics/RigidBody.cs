using System.Numerics;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Ragbow.Platform;

/// <summary>
/// A physics body for its object and the colliders on it and below it. A dynamic body moves its object
/// after each physics step; a kinematic or static one follows its object's transform. Settings made before
/// the body exists in the world (it is made just before the next step) are kept and applied then.
/// </summary>
public sealed class RigidBody : Component
{
    private BodyType bodyType = BodyType.Dynamic;
    private float? mass;
    private float gravityScale = 1;
    private bool freezeRotation;
    private bool isBullet;
    private float linearDamping;
    private float angularDamping;
    private Vector2 velocity;
    private float angularVelocity;
    private Vector2 pendingForce;
    private Vector2 pendingImpulse;

    private BodyLink? link;

    internal BodyLink Link => link ?? throw new InvalidOperationException("The rigid body is not attached.");
    internal bool Registered { get; set; }

    /// <summary>Until this step the pairs of this body are checked by shape when the library drops them.</summary>
    internal long ContactGraceUntil { get; set; } = -1;

    private PhysicsWorld World => Runtime.Physics;

    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            Changed();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => link?.Body is { } b ? b.LinearVelocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (link?.Body is { } b) b.LinearVelocity = value.ToAether();
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => link?.Body is { } b ? b.AngularVelocity * PhysicsMath.RadToDeg : angularVelocity;
        set
        {
            angularVelocity = value;
            if (link?.Body is { } b) b.AngularVelocity = value * PhysicsMath.DegToRad;
        }
    }

    /// <summary>The mass given, kept whatever the body type, colliders or rotation lock; else the one its
    /// colliders' densities give (0 for a body that is not dynamic).</summary>
    public float Mass
    {
        get
        {
            if (mass is { } m) return m;
            if (link == null) return 0;
            World.SyncStructureIfNeeded();
            return link.Body is { } b && bodyType == BodyType.Dynamic ? b.Mass : 0;
        }
        set
        {
            if (!(value > 0) || !float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A mass is positive.");
            mass = value;
            Changed();
        }
    }

    /// <summary>How much of the world's gravity acts on the body: 0 floats, 2 falls twice as hard.</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            if (!float.IsFinite(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A gravity scale is finite.");
            gravityScale = value;
            Changed();
        }
    }

    public bool FreezeRotation
    {
        get => freezeRotation;
        set
        {
            if (freezeRotation == value) return;
            freezeRotation = value;
            Changed();
        }
    }

    /// <summary>Swept against everything it may hit, so a fast body does not pass through thin ones.</summary>
    public bool IsBullet
    {
        get => isBullet;
        set
        {
            if (isBullet == value) return;
            isBullet = value;
            Changed();
        }
    }

    public float LinearDamping
    {
        get => linearDamping;
        set
        {
            linearDamping = Math.Max(0, value);
            Changed();
        }
    }

    public float AngularDamping
    {
        get => angularDamping;
        set
        {
            angularDamping = Math.Max(0, value);
            Changed();
        }
    }

    /// <summary>World position of the body's origin.</summary>
    public Vector2 Position => link is { InWorld: true } ? link.Body!.Position.ToNumerics() : Transform.Position2;

    /// <summary>World rotation in degrees.</summary>
    public float Rotation => link is { InWorld: true } ? link.Body!.Rotation * PhysicsMath.RadToDeg : Transform.Rotation;

    internal bool HasMass => mass.HasValue;
    internal float GivenMass => mass ?? 0;
    internal bool IsLive => IsAttached && Object.Exists && Object.HierarchyActive;

    /// <summary>A force lasts one physics step; an impulse changes the velocity at once. Only dynamic
    /// bodies respond.</summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y)) throw new ArgumentOutOfRangeException(nameof(force), force, "A force is finite.");
        if (link is { InWorld: true, Body: { } b })
        {
            if (mode == ForceMode.Force) b.ApplyForce(force.ToAether());
            else b.ApplyLinearImpulse(force.ToAether());
            return;
        }
        if (mode == ForceMode.Force) pendingForce += force;
        else pendingImpulse += force;
    }

    internal override void Attached() => link = new BodyLink(Transform, this);

    private void Changed()
    {
        if (IsAttached) World.ApplySettings(this);
    }

    internal override void ActiveChanged(bool activeInHierarchy) => World.OnBodyActiveChanged(this, activeInHierarchy);

    internal override void Destroyed() => World.OnBodyDestroyed(this);

    internal AeBodyType AetherType => bodyType switch
    {
        BodyType.Kinematic => AeBodyType.Kinematic,
        BodyType.Static => AeBodyType.Static,
        _ => AeBodyType.Dynamic,
    };

    /// <summary>Hands what was set before the body existed to the new library body.</summary>
    internal void ApplyInitialMotion()
    {
        var b = Link.Body!;
        b.LinearVelocity = velocity.ToAether();
        b.AngularVelocity = angularVelocity * PhysicsMath.DegToRad;
        if (pendingForce != Vector2.Zero) b.ApplyForce(pendingForce.ToAether());
        if (pendingImpulse != Vector2.Zero) b.ApplyLinearImpulse(pendingImpulse.ToAether());
        pendingForce = Vector2.Zero;
        pendingImpulse = Vector2.Zero;
    }
}
