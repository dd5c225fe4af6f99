using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The score display. For now it only carries the kill counts the archers add to.</summary>
public sealed class Counter : Behaviour
{
    public int Death;
    public int Death2;
}
