namespace Ragbow.Game;

/// <summary>The blue target: once hit, the lesson calls in its last two enemies.</summary>
public sealed class BlueD : ShotTarget
{
    public bool canf;

    protected override void Mark(bool hit) => canf = hit;
}
