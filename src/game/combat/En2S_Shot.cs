using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 2 archer's shooter in space: arrows that vanish two seconds after the loosing.</summary>
public sealed class En2S_Shot : EnemyShooter
{
    public En2S_Shot() => Arrow_Speed = 110;

    protected override void Create()
    {
        StartRoutine(Delay(ShooterSteps.FirstWait));
        FindSound();
        Arrow_Speed = 110;
    }

    protected override void Frame() => Aim_Shot();

    public void Aim_Shot()
    {
        if (Player != null) Loose(ShooterSteps.Line(Transform, Player.Transform), ShooterSteps.SpaceLife);
    }

    public IEnumerator<Wait> Delay(float sec) => HoldFire(sec);
}
