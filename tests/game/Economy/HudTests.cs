/*
 * Checks the arena display built by Hud: which parts it holds, what it shows at first, how the
 * score grows on a kill, and where its elements sit. Most tests load the display alone through
 * EconomyLab. The layout test also needs the real ground arena, and uses the lone display only to
 * learn which object names belong to it. DrawnScoreSize, Overlap and Inside do the measuring.
 */
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class HudTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arena_holds_one_score_one_run_gold_and_its_own_best(bool space)
    {
        var lab = new EconomyLab();
        lab.Load(space ? EconomyLab.Space : EconomyLab.Ground);

        var score = Assert.Single(lab.Runtime.FindAllWithTag(Tags.Score));
        Assert.NotNull(score.GetComponent<Counter>());
        Assert.NotNull(score.GetComponent<Text>());
        Assert.NotNull(score.GetComponent<Animator>());
        var amount = Assert.Single(lab.Runtime.FindAllWithTag(Tags.Amount));
        Assert.NotNull(amount.GetComponent<Text>());
        // The one writer of the gold total in the scene: a second would lose gold.
        Assert.Same(amount.GetComponent<Gold_C>(), Assert.Single(lab.Runtime.FindAll<Gold_C>()));
        // A grant also writes the gold total, so an arena must not contain one beside Gold_C.
        Assert.Empty(lab.Runtime.FindAll<risegold>());
        Assert.Equal(space, lab.Counter.space is { Exists: true });
        Assert.Equal(space ? 0 : 1, lab.Runtime.FindAll<BestScore>().Count);
        Assert.Equal(space ? 1 : 0, lab.Runtime.FindAll<BestScore2>().Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fresh_install_shows_0_everywhere(bool space)
    {
        var lab = new EconomyLab();
        lab.Load(space ? EconomyLab.Space : EconomyLab.Ground);

        lab.Frames(1);

        var numbers = lab.Runtime.Objects
            .Where(o => o.GetComponent<Counter>() != null || o.GetComponent<Gold_C>() != null || o.GetComponent<BestScore>() != null || o.GetComponent<BestScore2>() != null)
            .Select(o => o.GetComponent<Text>()!.Value)
            .ToList();
        // Exactly three numbers are expected: score, run gold and the arena's own best. A missing
        // or doubled display fails here as well as a wrong value.
        Assert.Equal(["0", "0", "0"], numbers);
    }

    [Fact]
    public void A_kill_grows_the_score_and_it_settles_back()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        lab.Frames(2);
        var still = DrawnScoreSize(lab, "0");

        lab.Counter.Death = 1;
        var largest = 0f;
        // Samples a quarter of a second and keeps the largest size, so the test does not depend on
        // the frame in which the growth peaks.
        for (var i = 0; i < 30; i++)
        {
            lab.Frames(1);
            largest = MathF.Max(largest, DrawnScoreSize(lab, "1"));
        }
        lab.RunSeconds(1);

        Assert.True(largest > still * 1.2f, $"the score grows (to {largest} from {still})");
        // The size must return exactly to where it began, so repeated kills cannot leave the score
        // a little larger each time.
        Assert.Equal(still, DrawnScoreSize(lab, "1"));
    }

    [Fact]
    public void The_display_sits_on_screen_clear_of_the_arenas_controls_and_of_itself()
    {
        var lab = new EconomyLab();
        lab.Load(EconomyLab.Ground);
        // Element names serve as the link between the two runtimes: whatever in the arena bears a
        // name from the lone display is treated as part of it.
        var names = lab.Runtime.Objects.Select(o => o.Name).ToHashSet();
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        // Builds the display only if the arena has none, since a second would overlap the first.
        if (game.Find<Counter>() == null) Hud.Build(game.Runtime);
        game.Frames(1);

        var ui = game.Runtime.Objects.Select(o => o.GetComponent<UiElement>()).OfType<UiElement>().ToList();
        var hud = ui.Where(e => names.Contains(e.Object.Name)).ToList();
        // Hidden elements and invisible buttons are left out, as they take up no visible room.
        var others = ui.Except(hud).Where(e => e.IsShown && e is not Button { Visible: false }).ToList();
        var screen = new UiRect(default, new(Camera.ReferenceWidth, Camera.ReferenceHeight));
        // A panel is recognised as an image without a shape; images with a shape are content that
        // must lie within a panel or switch.
        var panels = hud.OfType<Image>().Where(i => i.Shape == null).ToList();
        // The sound switches are controls of their own, each drawn as its own card beside the panels.
        var switches = hud.OfType<Button>().ToList();

        Assert.Equal(2, panels.Count);
        Assert.NotEmpty(switches);
        Assert.NotEmpty(others);
        Assert.False(Overlap(panels[0].Rect, panels[1].Rect));
        foreach (var s in switches)
            foreach (var p in panels) Assert.False(Overlap(s.Rect, p.Rect), $"{s.Object.Name} leaves {p.Object.Name} clear");
        foreach (var e in hud)
        {
            Assert.True(Inside(e.Rect, screen), $"{e.Object.Name} is on screen");
            foreach (var other in others) Assert.False(Overlap(e.Rect, other.Rect), $"{e.Object.Name} leaves {other.Object.Name} clear");
            // Panels and switches are the containers, so they are exempt; every other element must
            // fit wholly inside one of them.
            if (e is not Image { Shape: null } and not Button) Assert.Contains(panels.Concat<UiElement>(switches), p => Inside(e.Rect, p.Rect));
        }
    }

    /// <summary>
    /// Reads the size from what is really drawn. On a fresh display several numbers read "0", so
    /// the text alone does not identify the score; the drawing order and a font size above 60
    /// narrow it down. If nothing matches it throws, so a missing score is not mistaken for size
    /// zero.
    /// </summary>
    private static float DrawnScoreSize(EconomyLab lab, string score)
    {
        var list = new DrawList();
        lab.Runtime.Draw(list);
        foreach (var item in list.Items)
            if (item.Kind == DrawKind.Text && item.Text == score && item.Order == Hud.ContentOrder && item.FontSize > 60) return item.FontSize;
        throw new InvalidOperationException($"The score {score} is not drawn.");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: spans 0 to
    /// 10 and 10 to 20 are clear of each other.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>
    /// Edges may coincide, so an element flush with the border of the screen or panel still counts
    /// as inside.
    /// </summary>
    private static bool Inside(UiRect inner, UiRect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
