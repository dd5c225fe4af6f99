using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class LessonPotionTests
{
    /// <summary>
    /// The lesson's one potion waits for the step that asks for it: an arrow loosed on the arc that strikes
    /// an archer, any of the eight, leaves it where it is.
    /// </summary>
    [Theory]
    [MemberData(nameof(TutorialLab.EveryEnemy), MemberType = typeof(TutorialLab))]
    public void A_shot_that_strikes_an_archer_leaves_the_potion(int enemy)
    {
        using var lab = new TutorialLab();
        lab.BringIn(enemy);
        var archer = lab.Enemy(enemy).GetComponent<EnemyArcher>()!;
        var bow = lab.Game.Find<ModShot>()!;
        var from = bow.Transform.Position2;
        // The body itself, not the clone's point: a slot 2 archer stands below its own.
        var chest = lab.Enemy(enemy).GetComponentInChildren<PayMarks>()!.Body!.Transform.Position2;

        var aim = Vector2.Normalize(Autoplayer.AimPoint(from, chest, bow.Force) - from);
        var arrow = lab.Game.Runtime.Clone(Scenes.ArrowTemplates.Player, new Vector3(from, 0), Angles.Of(aim));
        arrow.GetComponent<RigidBody>()!.Velocity = aim * bow.Force;
        Assert.True(lab.Game.RunUntil(() => archer.dead, 3 * 120), "the arc strikes the archer");

        Assert.True(lab.Lesson.Sta is { Exists: true, ActiveInHierarchy: true }, "the potion is still there");
    }
}
