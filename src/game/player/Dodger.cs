using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What both arenas' dodge controllers share: the jump (1 s) and the bend (0.8 s) on the player's
/// animator, started by the controls or the Space and W keys, which lock both controls while a move runs.
/// </summary>
public abstract class Dodger : Behaviour
{
    public const float JumpSeconds = 1f;
    public const float BendSeconds = 0.8f;
    public const float StartDelay = 0.88f;

    public SceneObject? JumpB;
    public SceneObject? BendB;
    public SceneObject? Head;
    public Animator? anim;
    public bool t_jump = true;
    public bool t_bend = true;
    public bool Bender;
    public bool Jumper;

    protected override void Create() => StartRoutine(StarW(StartDelay));

    protected override void Frame()
    {
        // A frozen game (paused, or after a death) takes no moves: a key pressed then would play on resume.
        if (Time.Scale == 0) return;
        if (t_jump && Input.GetKeyDown(Key.Space)) StartRoutine(Waiter(JumpSeconds));
        if (t_bend && Input.GetKeyDown(Key.W)) StartRoutine(Waiter2(BendSeconds));
    }

    /// <summary>Jumps whatever <see cref="t_jump"/> says: a second call mid-jump runs a second jump routine.</summary>
    public void Jumped() => StartRoutine(Waiter(JumpSeconds));

    public void Bended() => StartRoutine(Waiter2(BendSeconds));

    public IEnumerator<Wait> StarW(float seconds)
    {
        yield return Wait.Seconds(seconds);
        anim?.SetBool(Flags.Start, true);
    }

    public IEnumerator<Wait> Waiter(float seconds)
    {
        Interactable(BendB, JumpB, false);
        HeadFollows(false);
        t_jump = false;
        anim?.SetBool(Flags.Jump, true);
        InTheAir(true);
        yield return Wait.Seconds(seconds);
        InTheAir(false);
        anim?.SetBool(Flags.Jump, false);
        t_jump = true;
        HeadFollows(true);
        Interactable(JumpB, BendB, true);
    }

    public IEnumerator<Wait> Waiter2(float seconds)
    {
        Interactable(BendB, JumpB, false);
        t_bend = false;
        anim?.SetBool(Flags.Bend, true);
        yield return Wait.Seconds(seconds);
        anim?.SetBool(Flags.Bend, false);
        t_bend = true;
        Interactable(JumpB, BendB, true);
    }

    /// <summary>The arena's own mark of a jump under way, if it keeps one.</summary>
    protected virtual void InTheAir(bool airborne) { }

    private void HeadFollows(bool on)
    {
        if (Head?.GetComponent<HeadP_off>() is { } head) head.fallow = on;
    }

    private static void Interactable(SceneObject? first, SceneObject? second, bool interactable)
    {
        if (first?.GetComponent<Button>() is { } a) a.Interactable = interactable;
        if (second?.GetComponent<Button>() is { } b) b.Interactable = interactable;
    }
}
