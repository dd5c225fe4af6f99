using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The slot 2 archer's shooter: its aim line runs from the reference to itself, so the reference sits
/// behind the bow and the arrow flies away from it.
/// </summary>
public sealed class En_Shot_2() : EnemyShooter(speed: 170, fromReference: true)
{
    protected override void Create() => Begin(Delay());

    public IEnumerator<Wait> Delay() => HoldFire(FirstWait);
}
