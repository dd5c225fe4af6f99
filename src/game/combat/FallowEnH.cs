using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The slot 1 archer's head: looks at the player while the archer lives, then is left to fall.</summary>
public sealed class FallowEnH : Behaviour
{
    public SceneObject? Player;
    public En1? En1;

    protected override void Create() => Player = FindWithTag(Tags.PlaT);

    protected override void Frame()
    {
        if (En1 is { dead: false }) EnemyLook.Turn(Transform, Player);
    }
}
