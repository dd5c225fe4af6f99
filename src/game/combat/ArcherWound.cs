using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// An archer's wound: a hit on the part it sits on bleeds from emitter 0, then 2, then 1. Each slot
/// finds its emitters by its own tag.
/// </summary>
public abstract class ArcherWound(string arteryTag) : BleedingWound(arteryTag, [0, 2, 1])
{
    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag is Tags.PlayerArrow or Tags.SD_Ar or Tags.Bomb) Bleed();
    }
}
