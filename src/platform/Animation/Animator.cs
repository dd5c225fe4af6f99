namespace Ragbow.Platform;

/// <summary>
/// Plays a <see cref="Controller"/> on its object: boolean flags choose the state, the state's clip
/// poses the object and its children, once a frame after timed routines. A disabled animator neither
/// advances nor poses. Entering a state restarts its clip.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> flags = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimatorState? state;
    private SceneObject?[] targets = [];
    private double time;
    private bool entered;

    public bool Enabled { get; set; } = true;
    public AnimatorUpdateMode UpdateMode { get; set; } = AnimatorUpdateMode.Scaled;

    /// <summary>Setting one starts again from its first state on the next advance.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            state = null;
        }
    }

    public string? CurrentState => state?.Name;

    /// <summary>Seconds since the current state was entered.</summary>
    public double StateTime => time;

    public void SetBool(string name, bool value) => flags[name] = value;

    /// <summary>A flag never set reads false.</summary>
    public bool GetBool(string name) => flags.TryGetValue(name, out var v) && v;

    /// <summary>Enters <paramref name="stateName"/> now, from the start of its clip.</summary>
    public void Play(string stateName)
    {
        var c = controller ?? throw new InvalidOperationException("The animator has no controller.");
        Enter(c.Require(stateName));
    }

    internal override bool Advances => true;

    internal override void Advance(double scaledSeconds, double unscaledSeconds)
    {
        if (!Enabled || controller == null) return;
        if (state == null)
        {
            if (controller.States.Count == 0) return;
            Enter(controller.States[0]);
        }
        TakeTransition(controller);
        var playing = state!;
        var from = time;
        time += UpdateMode == AnimatorUpdateMode.Scaled ? scaledSeconds : unscaledSeconds;
        var fromStart = entered;
        entered = false;
        FireEvents(playing, from, time, fromStart);
        Pose();
    }

    private void TakeTransition(AnimatorController c)
    {
        var current = state!;
        foreach (var t in c.FromAnyState)
        {
            if (t.To == current || !t.Allows(this, time, current.Clip)) continue;
            Enter(t.To);
            return;
        }
        foreach (var t in current.Transitions)
        {
            if (!t.Allows(this, time, current.Clip)) continue;
            Enter(t.To);
            return;
        }
    }

    private void Enter(AnimatorState next)
    {
        state = next;
        time = 0;
        entered = true;
        var tracks = next.Clip.Tracks;
        if (targets.Length < tracks.Count) targets = new SceneObject?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++) targets[i] = tracks[i].Resolve(Object);
    }

    // Every pass of the clip between the two times fires its events, so a long step misses none.
    private void FireEvents(AnimatorState playing, double from, double to, bool fromStart)
    {
        var clip = playing.Clip;
        var events = clip.Events;
        if (events.Count == 0 || to <= from && !fromStart) return;
        var duration = clip.Duration;
        long firstPass = 0, lastPass = 0;
        if (clip.Repeats)
        {
            // One pass early: rounding in the division must not hide an event just after `from`.
            firstPass = Math.Max(0, (long)Math.Floor(from / duration) - 1);
            lastPass = (long)Math.Floor(to / duration);
        }
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            foreach (var e in events)
            {
                var at = pass * duration + e.Time;
                var due = at > from || (fromStart && at == from);
                if (!due || at > to) continue;
                e.Action();
                if (state != playing) return;
            }
        }
    }

    private void Pose()
    {
        var clip = state!.Clip;
        var at = clip.Repeats ? time % clip.Duration : Math.Min(time, clip.Duration);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = targets[i];
            if (target == null || !target.Exists) target = targets[i] = tracks[i].Resolve(Object);
            if (target != null) tracks[i].Apply(target, at);
        }
    }
}
