using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A switch board the jump calls: the arm stops following and the loose sound goes quiet as it begins.</summary>
public sealed class StopFallow : Behaviour
{
    public Redeye? Red;
    public AF? af;
    public Shooting? Sh;
    public bool JumP;

    public void EnterJ()
    {
        JumP = true;
        if (af != null) af.CanFallow = false;
        if (Sh != null) Sh.Enabled = false;
    }

    public void Exit() => JumP = false;
}
