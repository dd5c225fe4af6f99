using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class LessonArcherTests
{
    /// <summary>An arrow's flight must leave at least this long to see it coming.</summary>
    private const double SeenFor = 1.5;

    /// <summary>
    /// Each archer in turn, alone (its step's partner put down): its first arrow still strikes a player who
    /// stands still, after a flight long enough to see it coming, at the legs or the head, as the lesson's
    /// tip tells the two apart; and it does not set off the lesson's bomb, which is the player's to shoot.
    /// </summary>
    [Theory]
    [MemberData(nameof(TutorialLab.EveryEnemy), MemberType = typeof(TutorialLab))]
    public void A_lesson_archers_first_arrow_strikes_a_player_who_stands_still_where_the_lesson_says_after_a_long_flight(int enemy)
    {
        using var lab = new TutorialLab();
        var shooter = Alone(lab, enemy);
        var body = lab.Game.Find<RelaseTheBody>()!;
        var hits = body.arrow;

        Assert.True(lab.Game.RunUntil(() => shooter.Clone_Arrow != null, 2 * 120), "it looses");
        var arrow = shooter.Clone_Arrow!;
        var loosed = lab.Game.GameTime;
        Assert.True(lab.Game.RunUntil(() => body.arrow > hits, 6 * 120), "an arrow strikes the standing player");

        var piece = arrow.Transform.Parent?.Object;
        Assert.True(piece?.Tag == Tags.Player, "the first arrow is the one stuck in the player");
        if (AtLegs(enemy)) Assert.Matches("^(Thigh|Shin) ", piece!.Name);
        else Assert.Equal("Head", piece!.Name);
        Assert.True(lab.Game.GameTime - loosed >= SeenFor, $"in flight only {lab.Game.GameTime - loosed:F2} s");
        if (enemy >= 4) Assert.True(lab.Lesson.Bomb is { Exists: true } bomb && !bomb.GetComponent<Explosion>()!.B, "the bomb waits for the player");
    }

    /// <summary>
    /// The move the lesson names for the arrow's height (jump one at the legs, duck one at the head) clears it when
    /// pressed anywhere from about half a second to a quarter of a second before it would strike: room for a
    /// person's timing, not a frame-perfect press.
    /// </summary>
    [Theory]
    [InlineData(1, 0.45)]
    [InlineData(1, 0.25)]
    [InlineData(2, 0.45)]
    [InlineData(2, 0.2)]
    [InlineData(5, 0.45)]
    [InlineData(5, 0.25)]
    [InlineData(6, 0.45)]
    [InlineData(6, 0.2)]
    [InlineData(7, 0.25)]
    [InlineData(8, 0.45)]
    public void The_named_move_pressed_early_or_late_clears_a_lesson_arrow(int enemy, double early)
    {
        double strikesAfter;
        using (var still = new TutorialLab())
        {
            var shooter = Alone(still, enemy);
            var body = still.Game.Find<RelaseTheBody>()!;
            Assert.True(still.Game.RunUntil(() => shooter.Clone_Arrow != null, 2 * 120));
            var loosed = still.Game.GameTime;
            Assert.True(still.Game.RunUntil(() => body.arrow > 0, 6 * 120));
            strikesAfter = still.Game.GameTime - loosed;
        }

        using var lab = new TutorialLab();
        var bow = Alone(lab, enemy);
        var player = lab.Game.Find<RelaseTheBody>()!;
        Assert.True(lab.Game.RunUntil(() => bow.Clone_Arrow != null, 2 * 120));
        lab.Game.RunSeconds(strikesAfter - early);
        lab.Game.Key(AtLegs(enemy) ? Key.Space : Key.W);
        lab.Game.RunSeconds(early + 0.5);

        Assert.Equal(0, player.arrow);
    }

    /// <summary>
    /// The two archers of a step loose together; their arrows strike a player who stands still together,
    /// at one height, so the one move the tip names clears both: no second move is due while the first runs.
    /// </summary>
    [Theory]
    [InlineData(5, 6)]
    [InlineData(7, 8)]
    public void A_steps_two_archers_arrows_arrive_together_and_one_move_clears_both(int first, int second)
    {
        var strikes = new List<double>();
        using (var still = new TutorialLab())
        {
            Pair(still, first);
            var body = still.Game.Find<RelaseTheBody>()!;
            var shooter = still.Enemy(first).GetComponentInChildren<EnemyShooter>()!;
            Assert.True(still.Game.RunUntil(() => shooter.Clone_Arrow != null, 2 * 120));
            var loosed = still.Game.GameTime;
            var counted = 0;
            while (strikes.Count < 2 && still.Game.GameTime - loosed < 4)
            {
                still.Game.Frames(1);
                if (body.arrow == counted) continue;
                counted = body.arrow;
                strikes.Add(still.Game.GameTime - loosed);
            }
        }
        Assert.Equal(2, strikes.Count);
        Assert.InRange(strikes[1] - strikes[0], 0, 0.15);
        Assert.Equal(AtLegs(first), AtLegs(second));

        using var lab = new TutorialLab();
        Pair(lab, first);
        var bow = lab.Enemy(first).GetComponentInChildren<EnemyShooter>()!;
        var player = lab.Game.Find<RelaseTheBody>()!;
        Assert.True(lab.Game.RunUntil(() => bow.Clone_Arrow != null, 2 * 120));
        lab.Game.RunSeconds(strikes[0] - 0.35);
        lab.Game.Key(AtLegs(first) ? Key.Space : Key.W);
        lab.Game.RunSeconds(1);

        Assert.Equal(0, player.arrow);
    }

    /// <summary>Which of the lesson's archers shoot at the legs; the others shoot at the head.</summary>
    private static bool AtLegs(int enemy) => enemy is 1 or 3 or 5 or 6;

    /// <summary>Brings the lesson to the step of <paramref name="first"/> and its partner, both standing.</summary>
    private static void Pair(TutorialLab lab, int first)
    {
        lab.BringIn(first);
        Assert.True(lab.Game.RunUntil(() => lab.Enemy(first + 1).ActiveInHierarchy, 5));
    }

    /// <summary>Brings the lesson to <paramref name="enemy"/>'s step and puts down the other archer of that step.</summary>
    private static EnemyShooter Alone(TutorialLab lab, int enemy)
    {
        if (enemy < 5)
        {
            lab.BringIn(enemy);
        }
        else
        {
            var first = enemy % 2 == 1 ? enemy : enemy - 1;
            Pair(lab, first);
            lab.Kill(enemy == first ? first + 1 : first);
        }
        return lab.Enemy(enemy).GetComponentInChildren<EnemyShooter>()!;
    }
}
