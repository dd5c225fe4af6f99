namespace Ragbow.Game;

/// <summary>The ground slot 2 archer's bow arm, drawn by its <see cref="En_Shot_2"/>.</summary>
public sealed class En_AF_2 : EnemyArm<En_Shot_2>;
