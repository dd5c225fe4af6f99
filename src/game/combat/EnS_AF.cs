using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 1 archer's bow arm in space: turns toward the player and plays the draw while its shooter has just loosed.</summary>
public sealed class EnS_AF : Behaviour
{
    public Animator? anim;
    public En1S_Shot? Check;
    public SceneObject? Player;

    protected override void Create()
    {
        anim = GetComponent<Animator>();
        Check = Object.GetComponentInChildren<En1S_Shot>();
        Player = FindWithTag(Tags.PlaT);
    }

    protected override void Frame()
    {
        EnemyLook.Turn(Transform, Player);
        anim?.SetBool(Flags.Shot, Check?.shot ?? false);
    }
}
