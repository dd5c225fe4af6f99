using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Clears each of the lesson's dead enemies a moment after its death, as the arena's wall does: an enemy
/// brought in later finds its own wounds to bleed from, not those of a corpse of its slot.
/// </summary>
public sealed class TutoSweep : Behaviour
{
    public const float ClearAfter = 1.75f;

    public List<SceneObject> Enemies = new();
    private readonly HashSet<SceneObject> cleared = new();

    protected override void Frame()
    {
        foreach (var enemy in Enemies)
        {
            if (enemy.GetComponent<EnemyArcher>() is not { dead: true } || !cleared.Add(enemy)) continue;
            Destroy(enemy, ClearAfter);
        }
    }
}
