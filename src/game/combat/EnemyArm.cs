using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// An archer's bow arm, whatever its slot or arena: turns toward the player and plays the draw while
/// the shooter among its children has just loosed.
/// </summary>
public abstract class EnemyArm<TShooter> : Behaviour where TShooter : EnemyShooter
{
    public Animator? anim;
    public TShooter? Check;
    public SceneObject? Player;

    protected override void Create()
    {
        anim = GetComponent<Animator>();
        Check = Object.GetComponentInChildren<TShooter>();
        Player = FindWithTag(Tags.PlaT);
    }

    protected override void Frame()
    {
        EnemyLook.Turn(Transform, Player);
        anim?.SetBool(Flags.Shot, Check?.shot ?? false);
    }
}
