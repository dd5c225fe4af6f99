using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The bow power-ups in hand. A placeholder until they land: it only carries whether the multi-bow is on.</summary>
public sealed class MultiBows : Behaviour
{
    public bool MultiTaken;
}
