using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// Which layers meet: spent things still meet the arena (floor, walls, zones) and black holes' cores, nothing else; a dormant
/// bomb meets only flying arrows and the arena's zones, so it lies among archers without harming them; a
/// black hole's core meets everything but the arena's frame, so it swallows freed pieces, never a wall;
/// the bomb counter's zone meets dormant bombs alone (a bomb that goes off leaves it).
/// </summary>
public static class GameLayers
{
    public static void Apply(CollisionMatrix matrix)
    {
        ArgumentNullException.ThrowIfNull(matrix);
        for (var other = 0; other < 32; other++)
        {
            matrix.SetCollides(Layers.Spent, other, other is Layers.Arena or Layers.Hole);
            matrix.SetCollides(Layers.DormantBomb, other, other is Layers.Flying or Layers.Arena or Layers.BombWatch);
            matrix.SetCollides(Layers.Hole, other, other is not (Layers.Arena or Layers.DormantBomb));
            matrix.SetCollides(Layers.BombWatch, other, other is Layers.DormantBomb);
        }
    }
}
