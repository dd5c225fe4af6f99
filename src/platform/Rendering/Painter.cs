namespace Ragbow.Platform;

/// <summary>
/// A component the game draws by hand: each drawn frame it adds its own items to the list. It runs after
/// the frame, only where a picture is drawn, so it must change nothing the rules read.
/// </summary>
public abstract class Painter : Component
{
    public bool Enabled { get; set; } = true;

    internal override bool Draws => true;

    internal override void Draw(DrawList list)
    {
        if (Enabled) Paint(list);
    }

    /// <summary>Adds this frame's items to <paramref name="list"/>.</summary>
    protected abstract void Paint(DrawList list);
}
