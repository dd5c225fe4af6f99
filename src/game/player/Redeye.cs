using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The dodge controller. For now it only carries whether the player is free to aim (not mid-jump).</summary>
public sealed class Redeye : Behaviour
{
    public bool red = true;
}
