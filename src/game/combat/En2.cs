using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 2 archer. For now it only carries whether it is dead.</summary>
public sealed class En2 : Behaviour
{
    public bool dead;
}
