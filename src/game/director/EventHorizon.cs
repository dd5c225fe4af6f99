using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A black hole's core: whatever reaches it leaves play, but the player's pieces, which see to themselves.</summary>
public sealed class EventHorizon : Behaviour
{
    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag != Tags.Player) other.Object.SetActive(false);
    }
}
