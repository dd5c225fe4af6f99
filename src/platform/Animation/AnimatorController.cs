namespace Ragbow.Platform;

/// <summary>
/// States that play clips and the transitions between them, declared in reading order; the first state
/// is where an animator starts.
/// <code>
/// new AnimatorController()
///     .State("Idle", idle)
///     .State("Draw", draw)
///     .Transition("Idle", "Draw", when: "Aiming")
///     .Transition("Draw", "Idle", when: "Aiming", value: false, afterEnd: true)
///     .FromAny("Dead", when: "Dead");
/// </code>
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorState> states = new();

    internal IReadOnlyList<AnimatorState> States => states;

    /// <summary>Checked before the current state's own transitions.</summary>
    internal List<AnimatorTransition> FromAnyState { get; } = new();

    public AnimatorController State(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (Find(name) != null) throw new ArgumentException($"The state '{name}' is declared twice.", nameof(name));
        states.Add(new AnimatorState(name, clip));
        return this;
    }

    public AnimatorController Transition(string from, string to, string? when = null, bool value = true, bool afterEnd = false)
    {
        if (when == null && !afterEnd)
            throw new ArgumentException("A transition waits for a flag, the clip's end, or both.", nameof(when));
        Require(from).Transitions.Add(new AnimatorTransition(Require(to), when, value, afterEnd));
        return this;
    }

    /// <summary>From whatever state is playing (except <paramref name="to"/> itself).</summary>
    public AnimatorController FromAny(string to, string when, bool value = true)
    {
        ArgumentNullException.ThrowIfNull(when);
        FromAnyState.Add(new AnimatorTransition(Require(to), when, value, AfterEnd: false));
        return this;
    }

    internal AnimatorState? Find(string name)
    {
        foreach (var s in states)
            if (s.Name == name) return s;
        return null;
    }

    internal AnimatorState Require(string name) =>
        Find(name) ?? throw new ArgumentException($"No state '{name}' is declared yet.", nameof(name));
}
