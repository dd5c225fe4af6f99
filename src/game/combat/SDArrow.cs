using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The two-sided arrow: an enemy arrow that also wounds enemies.</summary>
public sealed class SDArrow() : EnemyArrowBase(freezeOnHelmet: true, wallLife: 3, deflectedLife: 0.5f)
{
    protected override void TriggerBegin(Collider other)
    {
        StopOnObstacles(other);
        var tag = other.Object.Tag;
        // The 3 s removal it also asks for off the deflector never wins over the half second.
        if (tag == Tags.L_Wall) Destroy(Object, 3);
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
