using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>A space switch board the dodges call: the arm and the bow stop as a move begins, the bow comes back unless a jump runs.</summary>
public sealed class S_StopF : Behaviour
{
    public S_Redeye? Red;
    public S_AF? Af;
    public S_Shooting? Sh;

    public void Enter()
    {
        if (Af != null) Af.CanFallow = false;
        if (Sh != null) Sh.Enabled = false;
    }

    public void Exit()
    {
        if (Red is { Jumper: false } && Sh != null) Sh.Enabled = true;
    }
}
