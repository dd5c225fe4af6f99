using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 1 archer's shooter: aims from itself at its reference and looses every two seconds.</summary>
public sealed class En_Shot : EnemyShooter
{
    public En_Shot()
    {
        canShot = true;
        Arrow_Speed = 210;
    }

    protected override void Create()
    {
        Arrow_Speed = 210;
        FindSound();
        StartRoutine(Delay());
    }

    protected override void Frame() => Aim_Shot();

    public void Aim_Shot()
    {
        // Without a reference there is no line to aim along.
        if (Player != null) Loose(ShooterSteps.Line(Transform, Player.Transform), arrowLife: null);
    }

    public IEnumerator<Wait> Delay() => HoldFire(ShooterSteps.FirstWait);
}
