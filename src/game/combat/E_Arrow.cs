using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>An enemy archer's arrow: wounds the player, stops on helmets, walls, barriers and the shell.</summary>
public sealed class E_Arrow() : EnemyArrowBase(freezeOnHelmet: false, wallLife: 2, deflectedLife: 3)
{
    protected override void TriggerBegin(Collider other)
    {
        StopOnObstacles(other);
        if (other.Object.Tag == Tags.Player && !dontkill)
        {
            Wound(other);
            HeadBleedCheck(other);
            Destroy(Object, 3);
        }
    }
}
