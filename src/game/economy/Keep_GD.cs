using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Keeps its object, and what hangs below it, alive across scene loads.</summary>
public sealed class Keep_GD : Behaviour
{
    protected override void Create() => Runtime.KeepAcrossLoads(Object);
}
