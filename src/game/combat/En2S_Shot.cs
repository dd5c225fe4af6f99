using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 2 archer's shooter in space: arrows that vanish two seconds after the loosing.</summary>
public sealed class En2S_Shot : Behaviour
{
    public AudioSource? S_Arrow;
    public Template? Arrow;
    public SceneObject? Clone_Arrow;
    public SceneObject? Player;
    public bool shot;
    public bool canShot;
    public bool Accelarator;
    public float Arrow_Speed = 110;

    protected override void Create()
    {
        StartRoutine(Delay(ShooterSteps.FirstWait));
        S_Arrow = ArrowSteps.Sound(Runtime, Tags.S_Arrow);
        Arrow_Speed = 110;
    }

    protected override void Frame() => Aim_Shot();

    public void Aim_Shot()
    {
        // Without a reference there is no line to aim along.
        if (Player == null) return;
        var d = ShooterSteps.Line(Transform, Player.Transform);
        var angle = ShooterSteps.Turn(Transform, d);
        if (canShot && Arrow != null)
        {
            shot = true;
            Clone_Arrow = Clone(Arrow, Transform.Position, angle);
            Accelarator = true;
            StartRoutine(Can_Shoot());
            StartRoutine(Hold_on(ShooterSteps.Hold));
        }
        if (Accelarator)
        {
            ArrowSteps.Play(S_Arrow);
            ShooterSteps.Push(Clone_Arrow, d, Arrow_Speed);
            if (Clone_Arrow != null) Destroy(Clone_Arrow, ShooterSteps.SpaceLife);
            Accelarator = false;
        }
    }

    public IEnumerator<Wait> Delay(float sec)
    {
        canShot = false;
        yield return Wait.Seconds(sec);
        canShot = true;
    }

    public IEnumerator<Wait> Can_Shoot()
    {
        canShot = false;
        yield return Wait.Seconds(ShooterSteps.Cycle);
        canShot = true;
    }

    public IEnumerator<Wait> Hold_on(float sec)
    {
        yield return Wait.Seconds(sec);
        shot = false;
    }
}
