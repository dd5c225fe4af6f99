using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The player's head. A placeholder until heads and helmets land: it only carries whether the head follows the finger.</summary>
public sealed class HeadP_off : Behaviour
{
    public bool fallow = true;
}
