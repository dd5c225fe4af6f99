using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A zone of the ground arena that holds the director's bomb lock while a bomb lies inside it.</summary>
public sealed class BombCounter : Behaviour
{
    public Wall_C? Wallc;

    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag == Tags.Bomb && Wallc != null) Wallc.ls = true;
    }

    protected override void TriggerEnd(Collider other)
    {
        if (other.Object.Tag == Tags.Bomb && Wallc != null) Wallc.ls = false;
    }
}
