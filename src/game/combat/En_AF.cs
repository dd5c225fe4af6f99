namespace Ragbow.Game;

/// <summary>The ground slot 1 archer's bow arm, drawn by its <see cref="En_Shot"/>.</summary>
public sealed class En_AF : EnemyArm<En_Shot>;
