using System.Numerics;
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AeRevoluteJoint = nkast.Aether.Physics2D.Dynamics.Joints.RevoluteJoint;

namespace Ragbow.Platform;

/// <summary>
/// Lets its body turn about <see cref="Anchor"/> against the connected body (or the world). Limits are
/// this body's angle relative to the connected one, in degrees, counted from the pose it was joined in.
/// Switched off, the parts come apart and may collide with each other.
/// </summary>
public sealed class HingeJoint : PhysicsJoint
{
    private Vector2 anchor;
    private bool useLimits;
    private float lowerAngle;
    private float upperAngle;

    /// <summary>The pivot, a local point of this body.</summary>
    public Vector2 Anchor
    {
        get => anchor;
        set
        {
            anchor = value;
            // The pivot is part of the library joint's geometry: make it again.
            if (IsAttached) World.RebuildJoint(this);
        }
    }

    public bool UseLimits
    {
        get => useLimits;
        set
        {
            useLimits = value;
            SettingsChanged();
        }
    }

    public float LowerAngle
    {
        get => lowerAngle;
        set
        {
            lowerAngle = value;
            SettingsChanged();
        }
    }

    public float UpperAngle
    {
        get => upperAngle;
        set
        {
            upperAngle = value;
            SettingsChanged();
        }
    }

    /// <summary>The current angle of this body relative to the connected one, in degrees.</summary>
    public float Angle => Joint is AeRevoluteJoint j ? j.JointAngle * PhysicsMath.RadToDeg : 0;

    // Kept while off: the library joint is switched off, so switching on pulls the parts back together.
    internal override bool WantsJoint => true;

    internal override AeJoint Create(AeBody own, AeBody other)
    {
        var world = own.GetWorldPoint(anchor.ToAether());
        return new AeRevoluteJoint(other, own, world, true);
    }

    internal override void ApplySettings(AeJoint joint)
    {
        var j = (AeRevoluteJoint)joint;
        j.Enabled = Enabled;
        // A switched-off joint still keeps its bodies from colliding unless told otherwise.
        j.CollideConnected = !Enabled;
        var lo = Math.Min(lowerAngle, upperAngle) * PhysicsMath.DegToRad;
        var hi = Math.Max(lowerAngle, upperAngle) * PhysicsMath.DegToRad;
        j.SetLimits(lo, hi);
        j.LimitEnabled = useLimits;
    }
}
