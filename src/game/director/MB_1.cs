namespace Ragbow.Game;

/// <summary>The second double-bow gem: it asks for the next through <c>f</c>.</summary>
public sealed class MB_1 : DoubleBowGem
{
    protected override void AskForNext()
    {
        if (wall_c != null) wall_c.f = true;
    }
}
