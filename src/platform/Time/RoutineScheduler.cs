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

    private readonly List<RoutineState> running = new();
    private readonly Stack<RoutineState> free = new();

    public int Count => running.Count;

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
        if (!routine.Finished) running.Add(routine);
        else Recycle(routine);
        return handle;
    }

    public static void Stop(Routine routine)
    {
        if (routine.State is { } state) End(state);
    }

    // Disposing runs the routine's finally blocks, so cleanup written there happens however it ends.
    private static void End(RoutineState routine)
    {
        if (routine.Finished) return;
        routine.Finished = true;
        routine.Body.Dispose();
    }

    /// <summary>Resumes every routine whose wait is over; routines started meanwhile wait for the next pass.</summary>
    public void Resume()
    {
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Finished) continue;
            if (!r.Owner.Exists) { End(r); continue; }
            if (IsDue(r)) Advance(r);
        }
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Finished) Recycle(r);
            else running[kept++] = r;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    private void Recycle(RoutineState routine)
    {
        routine.Release();
        free.Push(routine);
    }

    public void EndOwnedBy(SceneObject obj)
    {
        foreach (var r in running)
            if (r.Owner == obj) End(r);
    }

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
            r.Finished = true;
            // An iterator's class is nested in the behaviour that wrote it.
            var body = r.Body.GetType();
            faults.Report((body.DeclaringType ?? body).Name, r.Owner.Name, "routine", e);
            return;
        }
        if (!more) { r.Finished = true; return; }
        var wait = r.Body.Current;
        r.WaitingFor = wait.Kind;
        switch (wait.Kind)
        {
            case WaitKind.Scaled: r.ResumeAt = clock.GameTime + wait.Duration; break;
            case WaitKind.Realtime: r.ResumeAt = clock.RealTime + wait.Duration; break;
            default: r.ResumeFrame = clock.Frame + 1; break;
        }
    }
}
