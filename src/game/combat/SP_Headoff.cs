using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A head that turns heavy once the player's arrow touches it.</summary>
public sealed class SP_Headoff : Behaviour
{
    public RigidBody? rb;

    protected override void Create() => rb = GetComponent<RigidBody>();

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag == Tags.PlayerArrow && rb != null) rb.Mass = 5;
    }
}
