using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// Which layers meet: spent things still meet the arena (floor, walls, zones) and nothing else; a dormant
/// bomb meets only flying arrows and the arena's zones, so it lies among archers without harming them.
/// </summary>
public static class GameLayers
{
    public static void Apply(CollisionMatrix matrix)
    {
        ArgumentNullException.ThrowIfNull(matrix);
        for (var other = 0; other < 32; other++)
        {
            matrix.SetCollides(Layers.Spent, other, other == Layers.Arena);
            matrix.SetCollides(Layers.DormantBomb, other, other is Layers.Flying or Layers.Arena);
        }
    }
}
