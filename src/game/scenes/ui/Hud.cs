using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// An arena's heads-up display, on dark panels along the top: the run's score at the centre under the
/// play hint, pulsing with each kill, the arena's best score beneath it, and the run gold at the left
/// with the sound switches beside it.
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
    private const float ScoreCenterX = 1920 - 28 - 96 - 12 - 150;
    private static readonly Vector2 ScorePanelSize = new(300, 160);
    private static readonly Vector2 GoldPanelAt = new(28, 1080 - 28);
    private static readonly Vector2 GoldPanelSize = new(320, 104);
    private const float CoinSize = 60;

    // Beside the gold, level with its middle, short of the play hint.
    private static readonly Vector2 SoundSwitchesAt = GoldPanelAt + new Vector2(GoldPanelSize.X + 14, -(GoldPanelSize.Y - SoundSwitch.Size.Y) / 2);

    /// <summary>
    /// One <see cref="Gold_C"/> and no <c>risegold</c>: every holder of the gold total writes its own copy
    /// to "AllGold" each frame and the last one wins, so a second holder in the arena would lose gold.
    /// </summary>
    /// <returns>The run gold, for the displays that mirror it.</returns>
    public static SceneObject Build(Runtime rt, bool space = false, AimCon? aim = null) => BuildParts(rt, space, aim).Gold;

    /// <summary>As <see cref="Build"/>, with each display's panel, which carries all of it, for a scene that hides them.</summary>
    public static Displays BuildParts(Runtime rt, bool space = false, AimCon? aim = null)
    {
        var scorePanel = Score(rt, space);
        var (goldPanel, gold) = Gold(rt);
        var (sound, onlookers) = SoundSwitch.Build(rt, SoundSwitchesAt, aim);
        return new Displays(gold, goldPanel, scorePanel, sound.Object, onlookers.Object);
    }

    /// <summary>The run gold, the gold and score displays whole, and the two sound switches beside them.</summary>
    public sealed record Displays(SceneObject Gold, SceneObject GoldDisplay, SceneObject ScoreDisplay, SceneObject SoundSwitch, SceneObject OnlookersSwitch);

    // Interface positions are the picture's: what stands on a panel is its child only so that it goes with it.
    private static SceneObject Score(Runtime rt, bool space)
    {
        var min = new Vector2(ScoreCenterX - ScorePanelSize.X / 2, ScoreTop - ScorePanelSize.Y);
        var panel = Widgets.Panel(rt, "Score panel", UiBox.At(min, Vector2.Zero, ScorePanelSize), UiLooks.Card, PanelOrder).Object;

        var scoreBox = UiBox.At(new Vector2(ScoreCenterX, ScoreTop - 60), UiBox.Middle, new Vector2(ScorePanelSize.X, 104));
        var score = Widgets.Label(rt, "Score", scoreBox, new TextLook(104), ContentOrder, parent: panel).Object;
        score.Tag = Tags.Score;
        score.AddComponent(Widgets.Pulse());
        var counter = new Counter();
        if (space) counter.space = rt.CreateObject("Space arena");
        score.AddComponent(counter);

        // One line under it that reads "BEST 12", about the middle.
        var best = Widgets.Readout(rt, "Best score", new Vector2(ScoreCenterX + 6, min.Y + 32), new Vector2(130, 40), new TextLook(36), ContentOrder,
            ("Best label", "BEST", new Vector2(120, 40), new TextLook(30) { Color = Muted }), panel).Object;
        if (space) best.AddComponent<BestScore2>();
        else best.AddComponent<BestScore>();
        return panel;
    }

    private static (SceneObject Panel, SceneObject Amount) Gold(Runtime rt)
    {
        var min = GoldPanelAt - new Vector2(0, GoldPanelSize.Y);
        var panel = Widgets.Panel(rt, "Gold panel", UiBox.At(min, Vector2.Zero, GoldPanelSize), UiLooks.Card, PanelOrder).Object;

        var at = new Vector2(min.X + 100, min.Y + GoldPanelSize.Y / 2);
        var amount = Widgets.Readout(rt, "Run gold", at, new Vector2(GoldPanelSize.X - 112, 80), new TextLook(64) { Color = Palette.Gold }, ContentOrder,
            ("Gold coin", Coin(), CoinSize, UiLooks.Ink), panel).Object;
        amount.Tag = Tags.Amount;
        amount.AddComponent<Gold_C>();
        // What a kill pays flies to this coin.
        Pops.Build(amount, CoinAt(at), new TextLook(56) { Color = Palette.Gold }, Coin(), ContentOrder + 1);
        return (panel, amount);
    }

    /// <summary>The centre of the coin before a figure that starts at <paramref name="figure"/>.</summary>
    private static Vector2 CoinAt(Vector2 figure) => figure - new Vector2(Widgets.CaptionGap + CoinSize / 2, 0);

    /// <summary>A gold coin, for every figure of gold.</summary>
    public static CompositeShape Coin() => new(
    [
        new ShapePart(new CircleShape(28), Fill: Palette.Gold),
        new ShapePart(new CircleShape(19), Fill: CoinFace, Outline: Rgba.Transparent, OrderBias: 1),
        new ShapePart(new RectShape(8, 22, 3), Fill: Palette.Gold, Outline: Rgba.Transparent, OrderBias: 2),
        new ShapePart(new CapsuleShape(12, 6), new Vector2(-11, 14), 40, Fill: CoinShine, Outline: Rgba.Transparent, OrderBias: 3),
    ]);
}
