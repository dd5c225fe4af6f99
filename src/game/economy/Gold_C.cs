using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The gold display. For now it only carries the run gold and the gold total.</summary>
public sealed class Gold_C : Behaviour
{
    public int Gold;
    public int AllGold;
}
