using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>An enemy archer's arrow: wounds the player, stops on helmets, walls, barriers and the shell.</summary>
public sealed class E_Arrow : EnemyArrowBase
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
            Destroy(Object, 3);
        }
        if (ArrowSteps.IsWallOrFloor(tag))
        {
            Disarm();
            ArrowSteps.Spend(Object);
            ArrowSteps.Stick(Object, other);
            ArrowSteps.Freeze(rb);
            Destroy(Object, 2);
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
        if (tag == Tags.Player && !dontkill)
        {
            ArrowSteps.CutHinge(other);
            ArrowSteps.Bleed(PartC_Blood);
            ArrowSteps.Solid(Col);
            ArrowSteps.Play(S_Kill);
            ArrowSteps.Stick(Object, other);
            ArrowSteps.Parent(Object, other);
            HeadBleedCheck(other);
            Destroy(Object, 3);
        }
    }

    protected override void CollisionBegin(Collider other)
    {
        if (ArrowSteps.IsWallOrFloor(other.Object.Tag)) Destroy(Object, 2);
    }
}
