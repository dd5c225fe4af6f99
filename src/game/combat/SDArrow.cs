using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The two-sided arrow: an enemy arrow that also wounds enemies.</summary>
public sealed class SDArrow : EnemyArrowBase
{
    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (ArrowSteps.IsHelmet(tag)) StopOnHelmet(other, freeze: true, removeAfter: 3);
        if (ArrowSteps.IsWallOrFloor(tag)) StopOnWall(other, removeAfter: 3);
        if (tag == Tags.P_Wall) StopOnBarrier(S_Acol, removeAfter: 3);
        if (tag == Tags.Circle) StopOnShell();
        // Gone after half a second; the later 3 s removal it also asks for never wins.
        if (tag == Tags.L_Wall) StopOnBarrier(S_Ref, removeAfter: 0.5f);
        if (tag == Tags.L_Wall) Destroy(Object, 3);
        if (tag == Tags.PlayerArrow) StopOnPlayerArrow();
        if (tag == Tags.Player)
        {
            if (!dontkill)
            {
                Wound(other);
                ArrowSteps.Spend(Object);
            }
            HeadBleedCheck(other);
            if (!dontkill) Destroy(Object, 3);
        }
        if (ArrowSteps.IsEnemyPart(tag)) ArrowSteps.WoundEnemy(this, PartC_Blood, Col, S_Kill, other, removeAfter: 3);
        if (tag is Tags.Wall or Tags.CC or Tags.CC2) ArrowSteps.GlanceOff(this, Col, S_Acol, other, removeAfter: 3);
        if (ArrowSteps.IsEnemyArrow(tag))
        {
            ArrowSteps.Solid(Col);
            ArrowSteps.Play(S_Acol);
            ArrowSteps.Spend(Object);
            Destroy(Object, 3);
        }
    }
}
