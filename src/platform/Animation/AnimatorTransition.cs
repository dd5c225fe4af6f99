namespace Ragbow.Platform;

/// <summary>A way out of a state: when <see cref="Flag"/> reads <see cref="Value"/> (or always, without
/// a flag), and when <see cref="AfterEnd"/>, only once the clip has played through.</summary>
internal sealed record AnimatorTransition(AnimatorState To, string? Flag, bool Value, bool AfterEnd)
{
    public bool Allows(Animator animator, double stateTime, AnimationClip clip) =>
        (Flag == null || animator.GetBool(Flag) == Value) && (!AfterEnd || stateTime + 1e-9 >= clip.Duration);
}

/// <summary>A named state that plays one clip.</summary>
internal sealed class AnimatorState(string name, AnimationClip clip)
{
    public string Name { get; } = name;
    public AnimationClip Clip { get; } = clip;
    public List<AnimatorTransition> Transitions { get; } = new();
}
