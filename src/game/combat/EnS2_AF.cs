using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 2 archer's bow arm in space: turns toward the player and plays the draw while its shooter has just loosed.</summary>
public sealed class EnS2_AF : Behaviour
{
    public Animator? anim;
    public En2S_Shot? Check;
    public SceneObject? Player;

    protected override void Create()
    {
        anim = GetComponent<Animator>();
        Check = Object.GetComponentInChildren<En2S_Shot>();
        Player = FindWithTag(Tags.PlaT);
    }

    protected override void Frame()
    {
        EnemyLook.Turn(Transform, Player);
        anim?.SetBool(Flags.Shot, Check?.shot ?? false);
    }
}
