using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What both arenas' switch boards on a control of their own share: presses and the jump call them to
/// stop and restart the arm's following and the bow, and to ask for a shot. While a jump or a bend press
/// is under way a board is busy.
/// </summary>
public abstract class SwitchBoard : Behaviour
{
    public const float ButtonLock = 0.5f;

    public bool JumP;

    protected abstract Dodger? Dodge { get; }

    protected bool Busy => (Dodge?.Jumper ?? false) || (Dodge?.Bender ?? false) || JumP;

    public void EnterJ()
    {
        JumP = true;
        Enter();
    }

    public void ExitJ() => JumP = false;

    public void Enter()
    {
        Follow(false);
        BowOn(false);
    }

    public void Shot()
    {
        Follow(true);
        if (!Busy) AskShot();
    }

    public void Benderr()
    {
        if (Dodge != null) Dodge.Bender = true;
    }

    public void UnBenderr()
    {
        if (Dodge != null) Dodge.Bender = false;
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

    /// <summary>Lets the arm follow the finger, or stops it.</summary>
    protected abstract void Follow(bool following);

    /// <summary>Switches the bow's behaviour on or off.</summary>
    protected abstract void BowOn(bool running);

    /// <summary>Raises the bow's request.</summary>
    protected abstract void AskShot();
}
