using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The switch board on a control of its own: presses and the jump call it to stop and restart the arm's
/// following and the loose sound, and it asks for the loose sound. While a jump or a bend press is under
/// way it is busy, and then gives back nothing but the arm.
/// </summary>
public sealed class StopFallow2 : Behaviour
{
    public const float ButtonLock = 0.5f;

    public Redeye? Red;
    public AF? af;
    public Shooting? Sh;
    public bool JumP;

    private bool Busy => (Red?.Jumper ?? false) || (Red?.Bender ?? false) || JumP;

    public void EnterJ()
    {
        JumP = true;
        Enter();
    }

    public void ExitJ() => JumP = false;

    public void Enter()
    {
        if (af != null) af.CanFallow = false;
        if (Sh != null) Sh.Enabled = false;
    }

    public void Exit()
    {
        if (!Busy && Sh != null) Sh.Enabled = true;
    }

    public void SAF()
    {
        if (Busy) return;
        if (af != null) af.CanFallow = true;
        if (Sh != null) Sh.Enabled = true;
    }

    public void Shot()
    {
        if (af != null) af.CanFallow = true;
        if (!Busy && Sh != null) Sh.Accelarator = true;
    }

    public void Benderr()
    {
        if (Red != null) Red.Bender = true;
    }

    public void UnBenderr()
    {
        if (Red != null) Red.Bender = false;
    }

    public void SEnter()
    {
        if (GetComponent<Button>() is { } own) own.Interactable = false;
        StartRoutine(Wait(ButtonLock));
    }

    public IEnumerator<Wait> Wait(float seconds)
    {
        yield return Platform.Wait.Seconds(seconds);
        if (GetComponent<Button>() is { } own) own.Interactable = true;
    }
}
