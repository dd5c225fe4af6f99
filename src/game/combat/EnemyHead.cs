using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>An archer's head: looks at the player while its archer lives, then is left to fall.</summary>
public abstract class EnemyHead : Behaviour
{
    public SceneObject? Player;

    /// <summary>The archer the head watches, under the slot's own field name.</summary>
    protected abstract EnemyArcher? Archer { get; }

    protected override void Create() => Player = FindWithTag(Tags.PlaT);

    protected override void Frame()
    {
        if (Archer is { dead: false }) EnemyLook.Turn(Transform, Player);
    }
}
