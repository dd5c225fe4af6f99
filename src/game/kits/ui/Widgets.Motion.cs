using Ragbow.Platform;

namespace Ragbow.Game;

internal static partial class Widgets
{
    /// <summary>Grows quickly past its size, dips under it, settles; it stays still until "Scale" is raised again.</summary>
    public static Animator Pulse() => new()
    {
        Controller = new AnimatorController()
            .State("Still", new AnimationClip(0).Scale("", (0, 1)))
            .State("Pulse", new AnimationClip(0.36).Scale("", (0, 1), (0.09, 1.34), (0.2, 0.93), (0.29, 1.03), (0.36, 1)))
            .Transition("Still", "Pulse", when: Flags.Scale)
            .Transition("Pulse", "Still", when: Flags.Scale, value: false, afterEnd: true),
    };

    /// <summary>
    /// Rises into place from <paramref name="below"/> pixels under it, overshoots by <paramref name="overshoot"/> and
    /// settles, in real time, once it is first shown.
    /// </summary>
    public static Animator RiseIn(double seconds, float below, float overshoot) => new()
    {
        Controller = new AnimatorController().State("Open", new AnimationClip(seconds)
            .PositionY("", (0, -below), (seconds * 0.75, overshoot), (seconds, 0))),
        UpdateMode = AnimatorUpdateMode.Unscaled,
    };
}
