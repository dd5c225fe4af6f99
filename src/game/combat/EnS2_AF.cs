namespace Ragbow.Game;

/// <summary>The space slot 2 archer's bow arm, drawn by its <see cref="En2S_Shot"/>.</summary>
public sealed class EnS2_AF : EnemyArm<En2S_Shot>;
