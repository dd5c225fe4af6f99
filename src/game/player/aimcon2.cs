using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Turns the arm's aiming back on without asking the dodge controller.</summary>
#pragma warning disable IDE1006, CA1715 // the game's own name
public sealed class aimcon2 : Behaviour
#pragma warning restore IDE1006, CA1715
{
    public SceneObject? af;

    public void AimOn()
    {
        if (af?.GetComponent<AF>() is { } arm) arm.aimcon = true;
    }
}
