using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The slot 2 archer's shooter: its aim line runs from the reference to itself, so the reference sits
/// behind the bow and the arrow flies away from it.
/// </summary>
public sealed class En_Shot_2 : EnemyShooter
{
    public En_Shot_2() => Arrow_Speed = 170;

    protected override void Create()
    {
        Arrow_Speed = 170;
        StartRoutine(Delay());
        FindSound();
    }

    protected override void Frame() => Aim_Shot();

    public void Aim_Shot()
    {
        if (Player != null) Loose(ShooterSteps.Line(Player.Transform, Transform), arrowLife: null);
    }

    public IEnumerator<Wait> Delay() => HoldFire(ShooterSteps.FirstWait);
}
