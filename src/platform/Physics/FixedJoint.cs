using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeJoint = nkast.Aether.Physics2D.Dynamics.Joints.Joint;
using AeWeldJoint = nkast.Aether.Physics2D.Dynamics.Joints.WeldJoint;

namespace Ragbow.Platform;

/// <summary>
/// Holds its body at its pose relative to the connected body, or at its place in the world when there is
/// none. Each time it is switched on it welds at the pose of that moment.
/// </summary>
public sealed class FixedJoint : PhysicsJoint
{
    // Off means no library joint at all, so switching on welds afresh at the current pose.
    internal override bool WantsJoint => Enabled;

    internal override AeJoint Create(AeBody own, AeBody other)
    {
        var p = own.Position;
        return new AeWeldJoint(other, own, p, p, true);
    }
}
