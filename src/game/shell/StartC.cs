namespace Ragbow.Game;

/// <summary>The ground arena's run-start hold, on the arm follower <see cref="AF"/>.</summary>
public sealed class StartC() : RunStartHold<AF>(LockSeconds)
{
    public const float LockSeconds = 0.88f;
}
