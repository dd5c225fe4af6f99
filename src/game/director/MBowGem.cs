namespace Ragbow.Game;

/// <summary>The first double-bow gem, the one the tutorial can keep: it asks for the next through <c>e</c>.</summary>
public sealed class MBowGem : DoubleBowGem
{
    public bool SC;

    protected override bool Permanent => SC;

    protected override void AskForNext()
    {
        if (wall_c != null) wall_c.e = true;
    }
}
