namespace Ragbow.Game;

/// <summary>The space dodge controller: before its first move it tells the head, the body and the director that this is space.</summary>
public sealed class S_Redeye : Dodger
{
    public RelaseTheBody? RB;
    public Wall_C? WC;

    protected override void Create()
    {
        if (Head?.GetComponent<HeadP_off>() is { } head) head.onspace = true;
        if (RB != null) RB.space = true;
        if (WC != null) WC.space = true;
        base.Create();
    }
}
