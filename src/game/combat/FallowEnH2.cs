using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 2 archer's head: looks at the player while the archer lives, then is left to fall.</summary>
public sealed class FallowEnH2 : Behaviour
{
    public SceneObject? Player;
    public En2? En2;

    protected override void Create() => Player = FindWithTag(Tags.PlaT);

    protected override void Frame()
    {
        if (En2 is { dead: false }) EnemyLook.Turn(Transform, Player);
    }
}
