using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The records card at the right of the menu: each arena's best score and the gold total.</summary>
internal static class MenuRecords
{
    private const int Order = MenuScene.CardOrder;
    private static readonly Vector2 At = new(1420, 430);
    private static readonly Vector2 Size = new(620, 420);
    private static readonly Rgba Muted = Rgba.Hex("#9FB3D1");
    private const float FigureX = 1420 + 60;
    private static readonly Vector2 FigureSize = new(220, 70);
    private static readonly Vector2 CaptionSize = new(360, 56);

    /// <summary>Hidden as the scene starts; the card's slide opens it.</summary>
    public static Open_D2 Build(Runtime rt)
    {
        var card = Widgets.Panel(rt, "Records", UiBox.At(At, UiBox.Middle, Size), UiLooks.Card, Order).Object;
        Widgets.Label(rt, "Records title", UiBox.At(At + new Vector2(0, 140), UiBox.Middle, new Vector2(560, 80)), new TextLook(60) { Outline = 4 }, Order + 1, "RECORDS", card);

        var ground = Widgets.Readout(rt, "Ground best", new Vector2(FigureX, At.Y + 40), FigureSize, new TextLook(60), Order + 1,
            ("Ground best label", "GROUND BEST", CaptionSize, new TextLook(40) { Color = Muted }), card);
        ground.Object.AddComponent<BestScore>();
        var space = Widgets.Readout(rt, "Space best", new Vector2(FigureX, At.Y - 50), FigureSize, new TextLook(60), Order + 1,
            ("Space best label", "SPACE BEST", CaptionSize, new TextLook(40) { Color = Muted }), card);
        space.Object.AddComponent<BestScore2>();

        var gold = Widgets.Readout(rt, "Gold total", new Vector2(FigureX, At.Y - 140), FigureSize, new TextLook(60) { Color = Palette.Gold }, Order + 1,
            ("Gold total coin", Hud.Coin(), 60, UiLooks.Ink), card);
        // Tagged so that it shows the total, not a run's gold; it is the menu's one holder of the total.
        gold.Object.Tag = Tags.Gold;
        gold.Object.AddComponent<Gold_C>();
        return card.AddComponent<Open_D2>();
    }
}
