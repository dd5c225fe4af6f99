using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>An enemy archer's arrow: wounds the player, stops on helmets, walls, barriers and the shell.</summary>
public sealed class E_Arrow : EnemyArrowBase
{
    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (ArrowSteps.IsHelmet(tag)) StopOnHelmet(other, freeze: false, removeAfter: 3);
        if (ArrowSteps.IsWallOrFloor(tag)) StopOnWall(other, removeAfter: 2);
        if (tag == Tags.P_Wall) StopOnBarrier(S_Acol, removeAfter: 3);
        if (tag == Tags.Circle) StopOnShell();
        if (tag == Tags.L_Wall) StopOnBarrier(S_Ref, removeAfter: 3);
        if (tag == Tags.PlayerArrow) StopOnPlayerArrow();
        if (tag == Tags.Player && !dontkill)
        {
            Wound(other);
            HeadBleedCheck(other);
            Destroy(Object, 3);
        }
    }
}
