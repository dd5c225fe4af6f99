using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What the four enemy shooters share: their fields, the aim and loosing (<c>Aim_Shot</c>) and the cycle
/// (<c>Can_Shoot</c>, <c>Hold_on</c>). Each member gives its speed, which way its aim line runs, how long
/// its arrows last, and names its own first hold.
/// </summary>
/// <param name="speed">The impulse factor set at creation.</param>
/// <param name="fromReference">The aim line runs from the reference to the shooter, so the arrow flies away from it.</param>
/// <param name="arrowLife">Seconds from the launch until the arrow is removed; none, it stays.</param>
/// <param name="ready">May loose as soon as it exists; its first hold clears that at creation.</param>
public abstract class EnemyShooter(float speed, bool fromReference = false, float? arrowLife = null, bool ready = false) : Behaviour
{
    /// <summary>A new shooter holds this long before its first arrow.</summary>
    protected const float FirstWait = 1f;

    /// <summary>A space arrow is gone this long after it leaves the bow.</summary>
    protected const float SpaceArrowLife = 2f;

    /// <summary>From one arrow to the next.</summary>
    private const float Cycle = 2f;

    /// <summary>How long <c>shot</c> stays up after a loosing: the arm's release and redraw.</summary>
    private const float Hold = 0.5f;

    public AudioSource? S_Arrow;
    public Template? Arrow;
    public SceneObject? Clone_Arrow;
    public SceneObject? Player;
    public bool shot;
    public bool canShot = ready;
    public bool Accelarator;
    public float Arrow_Speed;

    protected override void Frame() => Aim_Shot();

    /// <summary>Turns along the aim line, looses when the cycle allows and pushes the arrow made.</summary>
    public void Aim_Shot()
    {
        // Without a reference there is no line to aim along.
        if (Player == null) return;
        var d = fromReference ? Transform.Position2 - Player.Transform.Position2 : Player.Transform.Position2 - Transform.Position2;
        var angle = Angles.Of(d);
        Transform.Rotation = angle;
        if (canShot && Arrow != null)
        {
            shot = true;
            Clone_Arrow = Clone(Arrow, Transform.Position, angle);
            Accelarator = true;
            StartRoutine(Can_Shoot());
            StartRoutine(Hold_on(Hold));
        }
        if (!Accelarator) return;
        ArrowSteps.Play(S_Arrow);
        Push(d);
        if (arrowLife is float life && Clone_Arrow != null) Destroy(Clone_Arrow, life);
        Accelarator = false;
    }

    public IEnumerator<Wait> Can_Shoot()
    {
        canShot = false;
        yield return Wait.Seconds(Cycle);
        canShot = true;
    }

    public IEnumerator<Wait> Hold_on(float sec)
    {
        yield return Wait.Seconds(sec);
        shot = false;
    }

    /// <summary>The creation step every member runs, with its own first hold.</summary>
    protected void Begin(IEnumerator<Wait> firstHold)
    {
        Arrow_Speed = speed;
        S_Arrow = ArrowSteps.Sound(Runtime, Tags.S_Arrow);
        StartRoutine(firstHold);
    }

    /// <summary>The first hold of a new shooter.</summary>
    protected IEnumerator<Wait> HoldFire(float sec)
    {
        canShot = false;
        yield return Wait.Seconds(sec);
        canShot = true;
    }

    /// <summary>The push is the aim line itself times the factor, not a unit direction.</summary>
    private void Push(Vector2 d)
    {
        var body = Clone_Arrow is { Exists: true } ? Clone_Arrow.GetComponent<RigidBody>() : null;
        body?.AddForce(d * Arrow_Speed, ForceMode.Impulse);
    }
}
