using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The space bow: it turns along its own axis every frame and looses an arrow, with an impulse along
/// that axis, only when the controls ask for a shot. Each arrow is gone 2 s after it leaves.
/// </summary>
public sealed class S_Shooting : Behaviour
{
    public const float BowWait = 0.5f;
    public const float ArrowLife = 2f;
    public const float SpaceSilence = 0.5f;

    public AudioSource? S_Arrow;
    public Template? Arrow;
    public SceneObject? Clone_Arrow;
    public SceneObject? refe;
    public SceneObject? fire;
    public bool Accelarator;
    public bool canShot = true;
    public bool shot;
    public bool EStamina;
    public float Arrow_Speed = 2.5f;

    protected override void Create() => S_Arrow = FindWithTag(Tags.S_Arrow)?.GetComponent<AudioSource>();

    protected override void Frame()
    {
        Aim_Shot();
        if (Input.GetKeyDown(Key.Space))
        {
            Enabled = false;
            StartRoutine(Wait(SpaceSilence));
        }
    }

    public void Aim_Shot()
    {
        if (refe == null || fire == null) return;
        var d = refe.Transform.Position2 - fire.Transform.Position2;
        var angle = Angles.Of(d);
        Transform.Rotation = angle;
        if (!Accelarator || !canShot || EStamina || Arrow == null) return;
        shot = true;
        StartRoutine(Can_Shoot());
        S_Arrow?.Play();
        Clone_Arrow = Clone(Arrow, Transform.Position, angle);
        Clone_Arrow.GetComponent<RigidBody>()?.AddForce(d * Arrow_Speed, ForceMode.Impulse);
        Accelarator = false;
        Destroy(Clone_Arrow, ArrowLife);
    }

    public IEnumerator<Wait> Can_Shoot()
    {
        canShot = false;
        yield return Platform.Wait.Seconds(BowWait);
        shot = false;
        canShot = true;
    }

    public IEnumerator<Wait> Wait(float seconds)
    {
        yield return Platform.Wait.Seconds(seconds);
        Enabled = true;
    }
}
