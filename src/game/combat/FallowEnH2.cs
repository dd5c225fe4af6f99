namespace Ragbow.Game;

/// <summary>The slot 2 archer's head, watching its <see cref="En2"/>.</summary>
public sealed class FallowEnH2 : EnemyHead
{
    public En2? En2;

    protected override EnemyArcher? Archer => En2;
}
