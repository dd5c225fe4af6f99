using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A marker zone with no behaviour of its own.</summary>
public sealed class MFar : Behaviour
{
}
