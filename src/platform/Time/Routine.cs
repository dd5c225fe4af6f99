namespace Ragbow.Platform;

/// <summary>
/// A timed routine as its starter sees it: its object, and whether it is over. The running state behind it
/// is reused once the routine is over (the rules start routines in every frame of some power-ups), so the
/// handle remembers which use of that state it belongs to.
/// </summary>
public readonly record struct Routine
{
    private readonly RoutineState? state;
    private readonly int use;

    internal Routine(RoutineState state)
    {
        this.state = state;
        use = state.Use;
        Owner = state.Owner;
    }

    public SceneObject? Owner { get; }

    /// <summary>Over: run to its end, stopped, or ended with its object.</summary>
    public bool Finished => state == null || state.Use != use || state.Finished;

    /// <summary>The running state, while it is still this routine's.</summary>
    internal RoutineState? State => state != null && state.Use == use ? state : null;
}

/// <summary>A running timed routine, owned by one scene object.</summary>
internal sealed class RoutineState
{
    public SceneObject Owner { get; private set; } = null!;
    public IEnumerator<Wait> Body { get; private set; } = null!;
    public bool Finished { get; set; }
    public WaitKind WaitingFor { get; set; }
    public double ResumeAt { get; set; }
    public long ResumeFrame { get; set; }

    /// <summary>Counts the routines this state has run, so an old handle knows its routine is over.</summary>
    public int Use { get; private set; }

    public void Begin(SceneObject owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Body = body;
        Finished = false;
        WaitingFor = default;
        ResumeAt = 0;
        ResumeFrame = 0;
    }

    /// <summary>Lets go of the finished routine's object and body; the next use starts afresh.</summary>
    public void Release()
    {
        Use++;
        Owner = null!;
        Body = null!;
    }
}
