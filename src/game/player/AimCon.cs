using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The switch the on-screen controls call: holds every bow and turns the arm's aiming off and on.</summary>
public sealed class AimCon : Behaviour
{
    public Redeye? Re;
    public SceneObject? af;
    public bool cs;

    private AF? Arm => af?.GetComponent<AF>();

    public void AimOff()
    {
        if (Arm is { } arm) arm.aimcon = false;
        cs = true;
    }

    /// <summary>Aiming comes back only when no jump is under way; the bows are freed in every case.</summary>
    public void AimOn()
    {
        if ((Re?.red ?? false) && Arm is { } arm) arm.aimcon = true;
        cs = false;
    }

    public void JTOFF()
    {
        if (Arm is { } arm) arm.CanFallow = false;
    }

    public void JTON()
    {
        if (Arm is { } arm) arm.CanFallow = true;
    }
}
