using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The player's body. For now it only carries the hit count that the arrows read.</summary>
public sealed class RelaseTheBody : Behaviour
{
    public int arrow;
}
