using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 2 archer's bow arm: turns toward the player and plays the draw while its shooter has just loosed.</summary>
public sealed class En_AF_2 : Behaviour
{
    public Animator? anim;
    public En_Shot_2? Check;
    public SceneObject? Player;

    protected override void Create()
    {
        anim = GetComponent<Animator>();
        Check = Object.GetComponentInChildren<En_Shot_2>();
        Player = FindWithTag(Tags.PlaT);
    }

    protected override void Frame()
    {
        EnemyLook.Turn(Transform, Player);
        anim?.SetBool(Flags.Shot, Check?.shot ?? false);
    }
}
