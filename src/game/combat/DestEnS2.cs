using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A marker on the space archers with no behaviour of its own.</summary>
public sealed class DestEnS2 : Behaviour
{
}
