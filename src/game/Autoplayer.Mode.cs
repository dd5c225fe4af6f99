using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the autoplayer plays: a survival run leaves the bow alone and only dodges.</summary>
public sealed partial class Autoplayer
{
    /// <summary>Whether it looses arrows; when false the pointer rests where it would while nothing is in sight.</summary>
    public bool Shoots { get; init; } = true;

    private void Loose(InputFrame input)
    {
        if (!Shoots) pointer = runtime.Camera.WorldToScreen(Idle);
        // The space bow looses on a request from the field, the ground bow on the press itself.
        else if (spaceBow != null) ShootInSpace(input);
        else Shoot(input);
    }
}
