using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The two-sided arrow: an enemy arrow that also wounds enemies.</summary>
public sealed class SDArrow : EnemyArrowBase
{
    protected override void TriggerBegin(Collider other)
    {
        var tag = other.Object.Tag;
        if (ArrowSteps.IsHelmet(tag))
        {
            Disarm();
            ArrowSteps.Play(S_Acol);
            ArrowSteps.Spend(Object);
            ArrowSteps.Stick(Object, other);
            ArrowSteps.Parent(Object, other);
            ArrowSteps.Freeze(rb);
            Destroy(Object, 3);
        }
        if (ArrowSteps.IsWallOrFloor(tag))
        {
            Disarm();
            ArrowSteps.Spend(Object);
            ArrowSteps.Stick(Object, other);
            ArrowSteps.Freeze(rb);
            Destroy(Object, 3);
        }
        if (tag == Tags.P_Wall)
        {
            Disarm();
            ArrowSteps.Halt(rb);
            ArrowSteps.Play(S_Acol);
            ArrowSteps.Unstick(Object);
            ArrowSteps.Spend(Object);
            Destroy(Object, 3);
        }
        if (tag == Tags.Circle)
        {
            Disarm();
            ArrowSteps.Halt(rb);
            ArrowSteps.Play(S_Acol);
            ArrowSteps.Unstick(Object);
            Destroy(Object);
            ArrowSteps.Spend(Object);
        }
        if (tag == Tags.L_Wall)
        {
            Disarm();
            ArrowSteps.Halt(rb);
            ArrowSteps.Play(S_Ref);
            ArrowSteps.Unstick(Object);
            Destroy(Object, 0.5f);
            ArrowSteps.Spend(Object);
            Destroy(Object, 3);
        }
        if (tag == Tags.Arrow)
        {
            Disarm();
            ArrowSteps.Play(S_Acol);
            ArrowSteps.Spend(Object);
            Destroy(Object, 3);
        }
        if (tag == Tags.Player)
        {
            if (!dontkill)
            {
                ArrowSteps.CutHinge(other);
                ArrowSteps.Bleed(PartC_Blood);
                ArrowSteps.Solid(Col);
                ArrowSteps.Play(S_Kill);
                ArrowSteps.Stick(Object, other);
                ArrowSteps.Parent(Object, other);
                ArrowSteps.Spend(Object);
            }
            HeadBleedCheck(other);
            if (!dontkill) Destroy(Object, 3);
        }
        if (ArrowSteps.IsEnemyPart(tag))
        {
            ArrowSteps.Bleed(PartC_Blood);
            ArrowSteps.Solid(Col);
            ArrowSteps.Play(S_Kill);
            ArrowSteps.Stick(Object, other);
            ArrowSteps.CutHinge(other);
            ArrowSteps.Spend(Object);
            Destroy(Object, 3);
        }
        if (tag is Tags.Wall or Tags.CC or Tags.CC2)
        {
            ArrowSteps.Play(S_Acol);
            ArrowSteps.Solid(Col);
            ArrowSteps.Link(Object, other);
            ArrowSteps.Spend(Object);
            Destroy(Object, 3);
        }
        if (ArrowSteps.IsEnemyArrow(tag))
        {
            ArrowSteps.Solid(Col);
            ArrowSteps.Play(S_Acol);
            ArrowSteps.Spend(Object);
            Destroy(Object, 3);
        }
    }

    protected override void CollisionBegin(Collider other)
    {
        if (ArrowSteps.IsWallOrFloor(other.Object.Tag)) Destroy(Object, 2);
    }
}
