using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The space arm follower. A placeholder until the space arena lands: it only carries whether the arm may follow the finger.</summary>
public sealed class S_AF : Behaviour
{
    public bool CanFallow = true;
}
