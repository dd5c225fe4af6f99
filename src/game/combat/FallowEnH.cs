namespace Ragbow.Game;

/// <summary>The slot 1 archer's head, watching its <see cref="En1"/>.</summary>
public sealed class FallowEnH : EnemyHead
{
    public En1? En1;

    protected override EnemyArcher? Archer => En1;
}
