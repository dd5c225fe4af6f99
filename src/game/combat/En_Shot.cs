using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 1 archer's shooter: aims from itself at its reference and looses every two seconds.</summary>
public sealed class En_Shot() : EnemyShooter(speed: 210, ready: true)
{
    protected override void Create() => Begin(Delay());

    public IEnumerator<Wait> Delay() => HoldFire(FirstWait);
}
