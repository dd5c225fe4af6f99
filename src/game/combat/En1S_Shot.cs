using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 1 archer's shooter in space: slower arrows that vanish two seconds after the loosing.</summary>
public sealed class En1S_Shot : EnemyShooter
{
    public En1S_Shot()
    {
        canShot = true;
        Arrow_Speed = 70;
    }

    protected override void Create()
    {
        StartRoutine(Can_Shoot_S());
        FindSound();
        Arrow_Speed = 70;
    }

    protected override void Frame() => Aim_Shot();

    public void Aim_Shot()
    {
        if (Player != null) Loose(ShooterSteps.Line(Transform, Player.Transform), ShooterSteps.SpaceLife);
    }

    public IEnumerator<Wait> Can_Shoot_S() => HoldFire(ShooterSteps.FirstWait);
}
