using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// An arena's heads-up display, on dark panels along the top: the run's score at the centre under the
/// play hint, pulsing with each kill, the arena's best score beneath it, and the run gold at the left.
/// </summary>
internal static class Hud
{
    public const int PanelOrder = 20;
    public const int ContentOrder = 21;

    private static readonly Rgba Muted = Rgba.Hex("#9FB3D1");
    private static readonly Rgba CoinFace = Rgba.Hex("#E39B00");
    private static readonly Rgba CoinShine = Rgba.Hex("#FFE08A");

    // Reference pixels, y up. The score sits top right beside the pause control, clear of the
    // archers' spawn area in the middle of the sky and of the play hint at the top centre.
    private const float ScoreTop = 1080 - 28;
    private const float ScoreCenterX = 1920 - 28 - 96 - 24 - 150;
    private static readonly Vector2 ScorePanelSize = new(300, 160);
    private static readonly Vector2 GoldPanelAt = new(28, 1080 - 28);
    private static readonly Vector2 GoldPanelSize = new(320, 104);

    /// <summary>
    /// One <see cref="Gold_C"/> and no <c>risegold</c>: every holder of the gold total writes its own copy
    /// to "AllGold" each frame and the last one wins, so a second holder in the arena would lose gold.
    /// </summary>
    public static void Build(Runtime rt, bool space = false)
    {
        Score(rt, space);
        Gold(rt);
    }

    private static void Score(Runtime rt, bool space)
    {
        Panel(rt, "Score panel", new Vector2(ScoreCenterX - ScorePanelSize.X / 2, ScoreTop - ScorePanelSize.Y), ScorePanelSize);

        var score = rt.CreateObject("Score");
        score.Tag = Tags.Score;
        score.AddComponent(new Text
        {
            Anchor = Vector2.Zero,
            Offset = new Vector2(ScoreCenterX, ScoreTop - 60),
            Size = new Vector2(ScorePanelSize.X, 104),
            FontSize = 104,
            Bold = true,
            SortingOrder = ContentOrder,
        });
        score.AddComponent(new Animator { Controller = Pulse() });
        var counter = new Counter();
        if (space) counter.space = rt.CreateObject("Space arena");
        score.AddComponent(counter);

        // "BEST" to the left of the middle, the number to the right: one line that reads "BEST 12".
        var bestY = ScoreTop - ScorePanelSize.Y + 32;
        var label = rt.CreateObject("Best label");
        label.AddComponent(new Text
        {
            Value = "BEST",
            Anchor = Vector2.Zero,
            Offset = new Vector2(ScoreCenterX - 8, bestY),
            Pivot = new Vector2(1, 0.5f),
            Size = new Vector2(120, 40),
            Alignment = TextAlignment.Right,
            FontSize = 30,
            Bold = true,
            Color = Muted,
            SortingOrder = ContentOrder,
        });
        var best = rt.CreateObject("Best score");
        best.AddComponent(new Text
        {
            Anchor = Vector2.Zero,
            Offset = new Vector2(ScoreCenterX + 6, bestY),
            Pivot = new Vector2(0, 0.5f),
            Size = new Vector2(130, 40),
            Alignment = TextAlignment.Left,
            FontSize = 36,
            Bold = true,
            SortingOrder = ContentOrder,
        });
        if (space) best.AddComponent<BestScore2>();
        else best.AddComponent<BestScore>();
    }

    private static void Gold(Runtime rt)
    {
        var min = GoldPanelAt - new Vector2(0, GoldPanelSize.Y);
        Panel(rt, "Gold panel", min, GoldPanelSize);
        var middle = min.Y + GoldPanelSize.Y / 2;

        var coin = rt.CreateObject("Gold coin");
        coin.AddComponent(new Image
        {
            Anchor = Vector2.Zero,
            Offset = new Vector2(min.X + 56, middle),
            Size = new Vector2(60, 60),
            Shape = Coin(),
            OutlineWidth = 3,
            OutlineColor = Palette.Ink,
            SortingOrder = ContentOrder,
        });

        var amount = rt.CreateObject("Run gold");
        amount.Tag = Tags.Amount;
        amount.AddComponent(new Text
        {
            Anchor = Vector2.Zero,
            Offset = new Vector2(min.X + 100, middle),
            Pivot = new Vector2(0, 0.5f),
            Size = new Vector2(GoldPanelSize.X - 112, 80),
            Alignment = TextAlignment.Left,
            FontSize = 64,
            Bold = true,
            Color = Palette.Gold,
            SortingOrder = ContentOrder,
        });
        amount.AddComponent<Gold_C>();
    }

    private static void Panel(Runtime rt, string name, Vector2 min, Vector2 size)
    {
        var panel = rt.CreateObject(name);
        panel.AddComponent(new Image
        {
            Anchor = Vector2.Zero,
            Offset = min,
            Pivot = Vector2.Zero,
            Size = size,
            Color = Palette.Panel,
            OutlineWidth = 3,
            OutlineColor = Palette.Ink,
            SortingOrder = PanelOrder,
        });
    }

    /// <summary>Grows quickly past its size, dips under it, settles; it stays still until the next kill.</summary>
    private static AnimatorController Pulse() => new AnimatorController()
        .State("Still", new AnimationClip(0).Scale("", (0, 1)))
        .State("Pulse", new AnimationClip(0.36).Scale("", (0, 1), (0.09, 1.34), (0.2, 0.93), (0.29, 1.03), (0.36, 1)))
        .Transition("Still", "Pulse", when: Flags.Scale)
        .Transition("Pulse", "Still", when: Flags.Scale, value: false, afterEnd: true);

    private static CompositeShape Coin() => new(
    [
        new ShapePart(new CircleShape(28), Fill: Palette.Gold),
        new ShapePart(new CircleShape(19), Fill: CoinFace, Outline: Rgba.Transparent, OrderBias: 1),
        new ShapePart(new RectShape(8, 22, 3), Fill: Palette.Gold, Outline: Rgba.Transparent, OrderBias: 2),
        new ShapePart(new CapsuleShape(12, 6), new Vector2(-11, 14), 40, Fill: CoinShine, Outline: Rgba.Transparent, OrderBias: 3),
    ]);
}
