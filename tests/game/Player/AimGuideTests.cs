/*
 * Checks that the aiming guide's dots tell the truth about the arrow's flight and appear only when
 * they should. The flight tests copy the dots from Trace before the click, let Fly loose an arrow
 * and record its path, then have AssertOnGuide match each dot with the step it stands for. The
 * others count or inspect the drawn dots through the draw list, where they are known by their
 * sorting order. The pointer must be moved and a frame run before the guide is read.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class AimGuideTests
{
    // A hundredth of a unit: well under a pixel at any window size.
    private const float Tolerance = 0.01f;

    /// <summary>
    /// Counts what is really drawn, so a guide that still computes its dots but is hidden gives 0.
    /// </summary>
    private static int GuideDots(Runtime runtime)
    {
        var list = new DrawList();
        runtime.Draw(list);
        var dots = 0;
        foreach (ref readonly var item in list.Items)
            if (item.Order == SortOrders.AimGuide) dots++;
        return dots;
    }

    /// <summary>Loose at <paramref name="pointer"/> and record where the arrow is after each frame (one fixed step each).</summary>
    private static List<Vector2> Fly(GameHost host, Func<SceneObject?> arrowOf, Vector2 pointer, int frames)
    {
        // The mouse works in screen positions, so the world point is converted once and used for
        // both press and release.
        var screen = host.Runtime.Camera.WorldToScreen(pointer);
        host.Mouse(down: true, at: screen);
        // The press needs a frame of its own, because the arrow is looked up right after it.
        host.Frames(1);
        host.Mouse(down: false, at: screen);
        var arrow = arrowOf() ?? throw new Xunit.Sdk.XunitException("No arrow left the bow.");
        var path = new List<Vector2>();
        // An arrow that is destroyed ends the recording early, so the path may be shorter than the
        // frames asked for.
        for (var i = 0; i < frames && arrow.Exists; i++)
        {
            host.Frames(1);
            path.Add(arrow.Transform.Position2);
        }
        return path;
    }

    /// <summary>Each dot is where the arrow is after that many steps: same place, same time.</summary>
    private static void AssertOnGuide(Vector2[] guide, List<Vector2> path, int atLeast)
    {
        Assert.True(guide.Length >= atLeast, $"the guide shows {guide.Length} dots");
        var compared = 0;
        for (var i = 0; i < guide.Length; i++)
        {
            // Dot 0 stands for Stride steps of flight, and path[0] is already one step in, hence
            // the 1 taken off. With a stride of 4, dots 0 and 1 would match path[3] and path[7].
            var step = (i + 1) * AimGuide.Stride - 1;
            // The guide may reach further than the recorded flight, and dots beyond its end have
            // nothing to be compared with.
            if (step >= path.Count) break;
            var miss = Vector2.Distance(guide[i], path[step]);
            Assert.True(miss < Tolerance, $"dot {i} at {guide[i]}, the arrow at {path[step]}: {miss} apart");
            compared++;
        }
        // Without this, an arrow that vanished at once would pass with hardly a dot checked.
        Assert.True(compared >= atLeast, $"only {compared} dots were flown past");
    }

    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(2f, 4f)]
    [InlineData(6f, -1f)]
    [InlineData(-3f, 2f)]
    public void A_loosed_arrow_flies_through_every_dot_the_guide_showed_before_the_click(float x, float y)
    {
        using var lab = new BowLab(force: PlayerRig.BowForce);
        var pointer = new Vector2(x, y);
        lab.Host.MouseMove(lab.Screen(pointer));
        lab.Host.Frames(1);
        var guide = lab.Bow.GetComponent<AimGuide>()!.Trace().ToArray();

        var path = Fly(lab.Host, () => lab.Arrows().SingleOrDefault(), pointer, 100);

        // Twenty dots fit into 100 recorded frames only while the stride is at most 5, as 20 * 5 -
        // 1 = 99 is the last index. A longer stride needs a longer flight.
        AssertOnGuide(guide, path, atLeast: 20);
    }

    [Fact]
    public void In_the_ground_arena_the_arrow_follows_the_guide_that_curves_under_gravity()
    {
        using var game = new GameHost(seed: 4);
        game.Load(SceneIds.Ground);
        var guide = game.Find<AimGuide>()!;
        // High over the archers' side, where nothing stands in the way.
        var pointer = new Vector2(2, 6);
        game.MouseMove(game.Runtime.Camera.WorldToScreen(pointer));
        game.Frames(1);
        // Past the opening's slow time, so that each frame is one step of the arrow's flight.
        Assert.True(game.RunUntil(() => guide.Trace().Length > 0 && game.TimeScale == 1, 600), "the guide shows once the bow is ready");
        var dots = guide.Trace().ToArray();
        var bow = guide.Object.Transform.Position2;

        var path = Fly(game, () => game.Find<ModShot>()!.Clone_Arrow, pointer, 100);

        AssertOnGuide(dots, path, atLeast: 15);
        // Not a straight line toward the pointer: the far dots drop below it.
        var aim = Vector2.Normalize(pointer - bow);
        var last = dots[^1] - bow;
        // The slope aim.Y / aim.X gives the height of the straight line at the last dot's
        // distance, both measured from the bow. The dot must lie more than a unit below it.
        Assert.True(last.Y < aim.Y / aim.X * last.X - 1, "the far end of the guide bends down");
    }

    [Fact]
    public void The_dots_stop_at_the_floor_and_fade_with_distance()
    {
        using var lab = new BowLab(force: PlayerRig.BowForce);
        // Aimed downward, so that the traced flight meets the floor.
        lab.Host.MouseMove(lab.Screen(new Vector2(3, -2)));
        lab.Host.Frames(1);
        var guide = lab.Bow.GetComponent<AimGuide>()!;
        var dots = guide.Trace().ToArray();
        Assert.NotEmpty(dots);
        Assert.All(dots, d => Assert.True(d.Y >= guide.Floor, $"{d} is under the floor"));
        // Staying above the floor would also hold for a guide cut off far too early, so the last
        // dot must come within a unit of it.
        Assert.True(dots[^1].Y < guide.Floor + 1, "the dots reach down to the floor");

        var list = new DrawList();
        lab.Runtime.Draw(list);
        var alphas = list.Items.ToArray().Where(i => i.Order == SortOrders.AimGuide).Select(i => i.Fill.A).ToArray();
        // One drawn item per traced dot, which lets the first and last alpha stand for the nearest
        // and farthest dot.
        Assert.Equal(dots.Length, alphas.Length);
        Assert.True(alphas[0] > alphas[^1], "the far dots are fainter");
    }

    public enum Hold { None, Waiting, Stamina, AimSwitch, SwitchedOff, BowAway }

    [Theory]
    [InlineData(Hold.None, true, true)]
    [InlineData(Hold.Waiting, false, false)]
    [InlineData(Hold.Stamina, false, false)]
    [InlineData(Hold.AimSwitch, false, false)]
    [InlineData(Hold.SwitchedOff, false, true)]
    [InlineData(Hold.BowAway, false, false)]
    public void The_guide_shows_only_while_a_click_would_loose_an_arrow(Hold hold, bool shown, bool looses)
    {
        using var lab = new BowLab(force: PlayerRig.BowForce);
        var pointer = new Vector2(4, 2);
        switch (hold)
        {
            case Hold.Waiting:
                // Looses an arrow first, so the bow is still waiting when the guide is looked at.
                lab.Click(pointer);
                break;
            case Hold.Stamina:
                lab.Main.stc = false;
                break;
            case Hold.AimSwitch:
                lab.Aim.AimOff();
                break;
            case Hold.SwitchedOff:
                // The one case where guide and bow differ: the preference hides the dots, and the
                // click still looses an arrow.
                lab.Runtime.HostPrefs.SetInt(HostKeys.AimAidOff, 1);
                break;
            case Hold.BowAway:
                lab.Bow.SetActive(false);
                break;
        }
        lab.Host.MouseMove(lab.Screen(pointer));
        lab.Host.Frames(1);

        Assert.Equal(shown, GuideDots(lab.Runtime) > 0);
        // The guide only tells: switched off, the bow still shoots; held, it shoots no more than it shows.
        var before = lab.Arrows().Count;
        lab.Click(pointer);
        // Compared with the count before this click, since the Waiting case already has an arrow
        // from its set-up.
        Assert.Equal(looses ? before + 1 : before, lab.Arrows().Count);
    }

    [Fact]
    public void The_guide_is_gone_once_the_player_is_dead()
    {
        using var lab = new PlayerLab();
        // Shows that the dots were there to begin with, or the zero at the end would prove
        // nothing.
        Assert.True(GuideDots(lab.Runtime) > 0, "shown while alive");

        // The hit count is set straight to the killing number, so no arrows have to be shot at the
        // body.
        lab.Body.arrow = RelaseTheBody.HitsToKill;
        lab.RunUntilDead();

        Assert.Equal(0, GuideDots(lab.Runtime));
    }
}
