using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 1 archer's shooter in space: slower arrows that vanish two seconds after the loosing.</summary>
public sealed class En1S_Shot() : EnemyShooter(speed: 70, arrowLife: SpaceArrowLife, ready: true)
{
    protected override void Create() => Begin(Can_Shoot_S());

    public IEnumerator<Wait> Can_Shoot_S() => HoldFire(FirstWait);
}
