namespace Ragbow.Game;

/// <summary>
/// The space switch board: it posts the space bow's shot requests, and gives the arm its following back
/// on every release, even mid-move.
/// </summary>
public sealed class S_StopF2 : SwitchBoard
{
    public S_Redeye? Red;
    public S_AF? af;
    public S_Shooting? Sh;

    protected override Dodger? Dodge => Red;

    public void Exit()
    {
        if (Busy) return;
        Follow(true);
        BowOn(true);
    }

    public void SAF()
    {
        Follow(true);
        if (!Busy) BowOn(true);
    }

    protected override void Follow(bool following)
    {
        if (af != null) af.CanFallow = following;
    }

    protected override void BowOn(bool running)
    {
        if (Sh != null) Sh.Enabled = running;
    }

    protected override void AskShot()
    {
        if (Sh != null) Sh.Accelarator = true;
    }
}
