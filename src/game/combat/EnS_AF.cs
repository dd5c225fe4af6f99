namespace Ragbow.Game;

/// <summary>The space slot 1 archer's bow arm, drawn by its <see cref="En1S_Shot"/>.</summary>
public sealed class EnS_AF : EnemyArm<En1S_Shot>;
