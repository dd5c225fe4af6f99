namespace Ragbow.Game;

/// <summary>
/// The ground switch board: it asks for the loose sound, and while busy gives back nothing but the arm.
/// </summary>
public sealed class StopFallow2 : SwitchBoard
{
    public Redeye? Red;
    public AF? af;
    public Shooting? Sh;

    protected override Dodger? Dodge => Red;

    public void Exit()
    {
        if (!Busy) BowOn(true);
    }

    public void SAF()
    {
        if (Busy) return;
        Follow(true);
        BowOn(true);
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
