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

    private readonly List<Routine> running = new();

    public int Count => running.Count;

    /// <summary>Routines started so far, finished or not.</summary>
    public long Started { get; private set; }

    public Routine Start(SceneObject owner, IEnumerator<Wait> body)
    {
        ArgumentNullException.ThrowIfNull(body);
        Started++;
        var routine = new Routine(owner, body);
        if (!owner.Exists) { routine.Finished = true; return routine; }
        Advance(routine);
        if (!routine.Finished) running.Add(routine);
        return routine;
    }

    public static void Stop(Routine routine) => End(routine);

    // Disposing runs the routine's finally blocks, so cleanup written there happens however it ends.
    private static void End(Routine routine)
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
        running.RemoveAll(static r => r.Finished);
    }

    public void EndOwnedBy(SceneObject obj)
    {
        foreach (var r in running)
            if (r.Owner == obj) End(r);
    }

    private bool IsDue(Routine r) => r.WaitingFor switch
    {
        WaitKind.NextFrame => clock.Frame >= r.ResumeFrame,
        WaitKind.Scaled => clock.GameTime + Slack >= r.ResumeAt,
        WaitKind.Realtime => clock.RealTime + Slack >= r.ResumeAt,
        _ => true,
    };

    private void Advance(Routine r)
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
