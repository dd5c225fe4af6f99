using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Asks for the frame rate the game is tuned to.</summary>
public sealed class FPS : Behaviour
{
    public const int Target = 120;

    protected override void Create() => Time.TargetFrameRate = Target;
}
