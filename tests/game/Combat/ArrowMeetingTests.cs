/*
 * Shoots a player's and an enemy's arrow at each other in an ArrowLab and looks for the sparks of
 * their meeting. Sparks draws the runtime into a new list and picks them out there, so the tests
 * judge what is shown and not the objects behind it. A second test stops an enemy arrow on other
 * things and expects neither sparks nor dimming.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;
using Kind = Ragbow.Game.Tests.EnemyArrowTests.Kind;

namespace Ragbow.Game.Tests;

/// <summary>The player's arrow meeting an enemy's: both fly on harmless, so the meeting has to show.</summary>
public class ArrowMeetingTests
{
    /// <summary>The two flights and the spot they cross at, worked out from the paths alone.</summary>
    [Theory]
    //          kind        player from  player velocity  enemy from  enemy velocity  they meet at
    [InlineData(Kind.Enemy, 0f, 0f, 20f, 0f, 6f, 0f, -20f, 0f, 3f, 0f)]
    [InlineData(Kind.TwoSided, 0f, 0f, 20f, 0f, 6f, 0f, -20f, 0f, 3f, 0f)]
    [InlineData(Kind.Enemy, 3f, -3f, 0f, 20f, 3.4f, 0f, -0.5f, 0f, 3f, 0f)]
    [InlineData(Kind.Enemy, 0f, 2f, 12f, -12f, 6f, 2f, -12f, -12f, 3f, -1f)]
    public void The_meeting_throws_sparks_where_the_arrows_touch_and_dims_both(Kind kind, float px, float py, float pvx, float pvy,
        float ex, float ey, float evx, float evy, float mx, float my)
    {
        // In the first row a gap of 6 closes at 20 from both sides, so each arrow covers 3 and
        // they meet at (3, 0). In the last both fly 0.25 s: (0, 2) plus a quarter of (12, -12) is
        // (3, -1).
        using var lab = new ArrowLab();
        var player = lab.Shoot(ArrowTemplates.Player, new Vector2(px, py), new Vector2(pvx, pvy));
        var enemy = lab.Shoot(EnemyArrowTests.TemplateOf(kind), new Vector2(ex, ey), new Vector2(evx, evy));
        Assert.Empty(Sparks(lab.Runtime));

        lab.RunUntilSpent(enemy);

        var sparks = Sparks(lab.Runtime);
        Assert.NotEmpty(sparks);
        var meeting = new Vector2(mx, my);
        Assert.All(sparks, s => Assert.True(Vector2.Distance(s.Position, meeting) < 0.3f, $"a spark at {s.Position}, the arrows met at {meeting}"));
        // Alpha starts at 255, as the test below shows for the enemy's arrow, so under 200 counts
        // as dimmed.
        Assert.All(new[] { player, enemy }, a => Assert.True(a.GetComponent<SpriteRenderer>()!.Color.A < 200, $"{a.Name} looks spent"));
        Assert.All(new[] { player, enemy }, a => Assert.True(a.GetComponent<RigidBody>()!.Velocity.Length() > 0.2f, $"{a.Name} flies on"));

        // The sparks are short-lived: 0.4 s later none may be drawn.
        lab.Host.RunSeconds(0.4);
        Assert.Empty(Sparks(lab.Runtime));
    }

    [Theory]
    [InlineData(Tags.Wall)]
    [InlineData(Tags.L_Wall)]
    [InlineData(Tags.Helmet)]
    public void Stopping_on_anything_else_throws_no_sparks_and_keeps_the_arrow_bright(string tag)
    {
        using var lab = new ArrowLab();
        lab.Target(tag, new Vector2(3, 0));
        var enemy = lab.Shoot(ArrowTemplates.Enemy, new Vector2(6, 0), new Vector2(-20, 0));

        lab.RunUntilSpent(enemy);

        Assert.Empty(Sparks(lab.Runtime));
        Assert.Equal(255, enemy.GetComponent<SpriteRenderer>()!.Color.A);
    }

    private static List<DrawItem> Sparks(Runtime rt)
    {
        var list = new DrawList();
        rt.Draw(list);
        // Order and shape are both needed to tell a spark from the rest of the drawn scene.
        return list.Items.ToArray().Where(i => i.Order == SortOrders.Effects && i.Kind == DrawKind.Capsule).ToList();
    }
}
