namespace Ragbow.Game;

/// <summary>The space arena's run-start hold, on the arm follower <see cref="S_AF"/>.</summary>
public sealed class SSartC() : RunStartHold<S_AF>(LockSeconds)
{
    public const float LockSeconds = 0.85f;
}
