using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What the four enemy shooters share: their fields, the cycle (<c>Can_Shoot</c>, <c>Hold_on</c>) and the
/// loosing along an aim line. Each member says how it starts, which way its line runs and whether its
/// arrows vanish.
/// </summary>
public abstract class EnemyShooter : Behaviour
{
    public AudioSource? S_Arrow;
    public Template? Arrow;
    public SceneObject? Clone_Arrow;
    public SceneObject? Player;
    public bool shot;
    public bool canShot;
    public bool Accelarator;
    public float Arrow_Speed;

    /// <summary>Turns along <paramref name="d"/>, looses when the cycle allows and pushes the arrow made.</summary>
    protected void Loose(Vector2 d, float? arrowLife)
    {
        var angle = ShooterSteps.Turn(Transform, d);
        if (canShot && Arrow != null)
        {
            shot = true;
            Clone_Arrow = Clone(Arrow, Transform.Position, angle);
            Accelarator = true;
            StartRoutine(Can_Shoot());
            StartRoutine(Hold_on(ShooterSteps.Hold));
        }
        if (!Accelarator) return;
        ArrowSteps.Play(S_Arrow);
        ShooterSteps.Push(Clone_Arrow, d, Arrow_Speed);
        if (arrowLife is float life && Clone_Arrow != null) Destroy(Clone_Arrow, life);
        Accelarator = false;
    }

    protected void FindSound() => S_Arrow = ArrowSteps.Sound(Runtime, Tags.S_Arrow);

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

    /// <summary>The first hold of a new shooter.</summary>
    protected IEnumerator<Wait> HoldFire(float sec)
    {
        canShot = false;
        yield return Wait.Seconds(sec);
        canShot = true;
    }
}
