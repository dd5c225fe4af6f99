using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The shop's cards and their controls, from the palette: gold for what can be bought, teal for what is worn.</summary>
internal static class ShopLooks
{
    public const int Order = 20;

    public static readonly Rgba Muted = Rgba.Hex("#9FB3D1");
    private static readonly Rgba Owned = Rgba.Hex("#3A4B6E");
    private static readonly Rgba Ready = Rgba.Hex("#2A6F97");
    private static readonly Rgba Mark = Rgba.Hex("#57CC99");

    public static readonly OfferLooks Cards = new(
        Card: UiLooks.Card,
        InUseEdge: new Edge(Palette.Player, 7),
        Title: new TextLook(34) { Outline = 3 },
        Price: new TextLook(38) { Color = Palette.Gold },
        Coin: Hud.Coin(),
        Ink: UiLooks.Ink,
        Mark: new PanelLook(Mark, UiLooks.Ink),
        MarkWord: new TextLook(26) { Color = Palette.Ink, Outline = 0 },
        Locked: UiLooks.Quiet,
        Affordable: Palette.Gold.Lerp(Palette.WoodDark, 0.35f),
        Owned: Owned,
        Ready: Ready,
        InUse: Palette.PlayerDark);

    /// <summary>A stamina bar as long as the level's ceiling, full, over its empty track of the base length.</summary>
    public static Shape StaminaLevel(float cap)
    {
        const float unit = 0.5f;
        var full = cap * unit;
        return new CompositeShape(
        [
            new ShapePart(new RectShape(3.2f * unit + 0.1f, 0.34f, 0.1f), new Vector2(0, 0), Fill: Rgba.Hex("#0B1426")),
            new ShapePart(new RectShape(full, 0.24f, 0.08f), new Vector2((full - 3.2f * unit) / 2, 0), Fill: StaminaBar.Full, Outline: Rgba.Transparent, OrderBias: 1),
            new ShapePart(new RectShape(0.04f, 0.42f), new Vector2(1f * unit - 1.6f * unit, 0), Fill: Muted, Outline: Rgba.Transparent, OrderBias: 2),
        ]);
    }
}
