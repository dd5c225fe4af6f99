using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The space player's head. A placeholder until the space arena lands: it only marks the piece as a head.</summary>
public sealed class S_HeadPoff : Behaviour
{
}
