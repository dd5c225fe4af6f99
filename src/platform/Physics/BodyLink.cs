using AeBody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Ragbow.Platform;

/// <summary>
/// One library body and the transform it is tied to: a <see cref="RigidBody"/>'s, or the hidden static
/// body of a collider that has no rigid body above it.
/// </summary>
internal sealed class BodyLink
{
    public BodyLink(Transform transform, RigidBody? rigidBody)
    {
        Transform = transform;
        RigidBody = rigidBody;
    }

    public Transform Transform { get; }
    public RigidBody? RigidBody { get; }
    public AeBody? Body { get; set; }
    public List<Collider> Colliders { get; } = new();

    /// <summary>The transform version the body last agreed with; another value means someone moved it.</summary>
    public int SyncedVersion { get; set; } = -1;

    public float WrittenX { get; set; }
    public float WrittenY { get; set; }
    public float WrittenAngle { get; set; }
    public bool Removed { get; set; }

    public BodyType Type => RigidBody?.BodyType ?? BodyType.Static;

    public bool InWorld => Body is { World: not null } && !Removed;
}
