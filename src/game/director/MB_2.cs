namespace Ragbow.Game;

/// <summary>The third double-bow gem: it asks for the next through <c>g</c>.</summary>
public sealed class MB_2 : DoubleBowGem
{
    protected override void AskForNext()
    {
        if (wall_c != null) wall_c.g = true;
    }
}
