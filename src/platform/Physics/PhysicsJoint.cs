using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;

namespace Ragbow.Platform;

/// <summary>
/// Ties the rigid body on its object (or the nearest one above it) to <see cref="ConnectedBody"/>, or to
/// the world when that is null. The library joint is made just before the next physics step.
/// </summary>
public abstract class PhysicsJoint : Component
{
    private bool enabled = true;
    private RigidBody? connectedBody;

    internal bool Registered { get; set; }
    internal AeJoint? Joint { get; set; }
    internal AeBody? BuiltOwn { get; set; }
    internal AeBody? BuiltOther { get; set; }
    internal bool SettingsDirty { get; set; } = true;

    private protected PhysicsWorld World => Runtime.Physics;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            SettingsDirty = true;
            if (IsAttached) World.OnJointChanged(this);
        }
    }

    /// <summary>The other body; null pins this one to the world.</summary>
    public RigidBody? ConnectedBody
    {
        get => connectedBody;
        set
        {
            if (connectedBody == value) return;
            connectedBody = value;
            if (IsAttached) World.OnJointChanged(this);
        }
    }

    /// <summary>The body this joint moves: on its object or the nearest one above it.</summary>
    public RigidBody? Body
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
            {
                var b = t.Object.GetComponent<RigidBody>();
                if (b != null) return b;
            }
            return null;
        }
    }

    /// <summary>Whether the library joint should exist now (given both bodies do).</summary>
    internal abstract bool WantsJoint { get; }

    /// <summary>Makes the library joint: <paramref name="other"/> first, so angles are this body's relative to it.</summary>
    internal abstract AeJoint Create(AeBody own, AeBody other);

    /// <summary>Hands the settings to a live library joint.</summary>
    internal virtual void ApplySettings(AeJoint joint) { }

    private protected void SettingsChanged()
    {
        SettingsDirty = true;
        if (IsAttached) World.OnJointChanged(this);
    }

    internal override void ActiveChanged(bool activeInHierarchy)
    {
        if (activeInHierarchy) World.Register(this);
        World.OnJointChanged(this);
    }

    internal override void Destroyed() => World.OnJointDestroyed(this);
}
