using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A clean-up zone: flying player arrows and spent arrows (tagged "Wall") vanish in it.</summary>
public sealed class DestA : Behaviour
{
    protected override void TriggerBegin(Collider other)
    {
        if (other.Object.Tag is Tags.PlayerArrow or Tags.Wall) Destroy(other.Object);
    }
}
