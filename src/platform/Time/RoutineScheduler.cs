using System.Runtime.CompilerServices;

namespace Ragbow.Platform;

/// <summary>
/// Runs timed routines: the first step at once, later steps when their waits are over, once a frame
/// after the frame steps. A routine ends with its object, not when its behaviour is switched off.
/// </summary>
internal sealed class RoutineScheduler(GameClock clock, Faults faults)
{
    // Waits are compared with a little slack so that sums of frame times that meet a wait's end
    // exactly (0.5 s at 120 frames a second) end it on that frame despite rounding.
    private const double Slack = 1e-7;

    // An array rather than a list: every running routine is looked at in every frame, and the rules keep
    // hundreds of timeouts running while some power-ups last. Slots of a struct, since one of them ends in
    // nearly every such frame and the rest move up: a store into a struct is not type-checked.
    private Slot[] running = new Slot[16];
    private int count;
    private readonly Stack<RoutineState> free = new();
    private readonly Stack<Timeout> freeTimeouts = new();

    // Set when a routine in the array ends: most frames end none, and then nothing needs compacting.
    private bool anyFinished;

    // The earliest game time a waiting routine is due (minus infinity for a wait on the next frame or the real
    // clock, or an owner gone): before it, a pass would resume nothing and end nothing.
    private double earliestDue = double.NegativeInfinity;

    public int Count => count;

    /// <summary>Routines started so far, finished or not.</summary>
    public long Started { get; private set; }

    public Routine Start(SceneObject owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        Started++;
        var routine = free.Count > 0 ? free.Pop() : new RoutineState();
        routine.Begin(owner, body);
        var handle = new Routine(routine);
        if (!owner.Exists) routine.Finished = true;
        else Advance(routine);
        if (!routine.Finished) Add(routine);
        else Recycle(routine);
        return handle;
    }

    /// <summary>Waits <paramref name="wait"/>, then runs <paramref name="then"/>: a routine of one wait,
    /// resumed in the same order and on the same frame as an iterator of one wait, with nothing made.</summary>
    public Routine StartTimeout(SceneObject owner, Wait wait, Action then)
    {
        ArgumentNullException.ThrowIfNull(then);
        var body = freeTimeouts.Count > 0 ? freeTimeouts.Pop() : new Timeout();
        body.Begin(wait, then);
        return Start(owner, body);
    }

    private void Add(RoutineState routine)
    {
        if (count == running.Length) Array.Resize(ref running, count * 2);
        running[count++].Routine = routine;
    }

    public void Stop(Routine routine)
    {
        if (routine.State is { } state) End(state);
    }

    // Disposing runs the routine's finally blocks, so cleanup written there happens however it ends.
    private void End(RoutineState routine)
    {
        if (routine.Finished) return;
        Finish(routine);
        routine.Body.Dispose();
    }

    private void Finish(RoutineState routine)
    {
        routine.Finished = true;
        anyFinished = true;
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next pass.</summary>
    public void Resume()
    {
        if (!anyFinished && clock.GameTime + Slack < earliestDue) return;
        // Lowered again by every routine still waiting, and by those started meanwhile.
        earliestDue = double.PositiveInfinity;
        var passing = count;
        for (var i = 0; i < passing; i++)
        {
            // Read afresh each time: a routine started by another may have grown the array.
            var r = running[i].Routine;
            if (r.Finished) continue;
            if (!r.Owner.Exists) { End(r); continue; }
            if (IsDue(r)) Advance(r);
            else Note(r);
        }
        ReleaseFinished();
    }

    private void Note(RoutineState r)
    {
        var due = r.WaitingFor == WaitKind.Scaled ? r.ResumeAt : double.NegativeInfinity;
        if (due < earliestDue) earliestDue = due;
    }

    /// <summary>Lets go of the routines that have ended, keeping the order of the rest; a finished
    /// routine still holds its body, and through it the behaviour and the scene that started it.</summary>
    public void ReleaseFinished()
    {
        if (!anyFinished) return;
        anyFinished = false;
        var kept = 0;
        while (kept < count && !running[kept].Routine.Finished) kept++;
        for (var i = kept; i < count; i++)
        {
            var r = running[i].Routine;
            if (r.Finished) Recycle(r);
            else running[kept++].Routine = r;
        }
        Array.Clear(running, kept, count - kept);
        count = kept;
    }

    private void Recycle(RoutineState routine)
    {
        if (routine.Body is Timeout timeout)
        {
            timeout.Release();
            freeTimeouts.Push(timeout);
        }
        routine.Release();
        free.Push(routine);
    }

    public void EndOwnedBy(SceneObject obj)
    {
        // A routine its owner's last steps start outlives it until a pass ends it.
        earliestDue = double.NegativeInfinity;
        for (var i = 0; i < count; i++)
            if (running[i].Routine.Owner == obj) End(running[i].Routine);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsDue(RoutineState r) => r.WaitingFor switch
    {
        WaitKind.NextFrame => clock.Frame >= r.ResumeFrame,
        WaitKind.Scaled => clock.GameTime + Slack >= r.ResumeAt,
        WaitKind.Realtime => clock.RealTime + Slack >= r.ResumeAt,
        _ => true,
    };

    private void Advance(RoutineState r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e) when (Faults.IsGameRule(e))
        {
            Finish(r);
            // An iterator's class is nested in the behaviour that wrote it; a timeout runs that behaviour's method.
            var body = r.Body.GetType();
            var writer = r.Body is Timeout t ? t.Writer ?? body : body.DeclaringType ?? body;
            faults.Report(writer.Name, r.Owner.Name, "routine", e);
            return;
        }
        if (!more)
        {
            Finish(r);
            return;
        }
        var wait = r.Body.Current;
        r.WaitingFor = wait.Kind;
        switch (wait.Kind)
        {
            case WaitKind.Scaled: r.ResumeAt = clock.GameTime + wait.Duration; break;
            case WaitKind.Realtime: r.ResumeAt = clock.RealTime + wait.Duration; break;
            default: r.ResumeFrame = clock.Frame + 1; break;
        }
        Note(r);
    }

    private struct Slot
    {
        public RoutineState Routine;
    }
}
