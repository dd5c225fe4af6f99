using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 1 archer. For now it only carries whether it is dead.</summary>
public sealed class En1 : Behaviour
{
    public bool dead;
}
