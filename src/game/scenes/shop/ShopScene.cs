using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The shop, scene 2: MENU top left, the title, the gold total top right; the archer as it will look at
/// the left, and at the right three rows of offers: the tails, the helmets, the stamina levels.
/// </summary>
public static class ShopScene
{
    public const float Margin = 28;

    private static readonly Vector2 MenuSize = new(220, 84);
    private static readonly Vector2 GoldPanelSize = new(340, 96);

    public static void Build(Runtime rt)
    {
        MenuScene.Sky(rt);
        rt.CreateObject("Shop keys").AddComponent<FPS>();

        Widgets.Label(rt, "Shop title", UiBox.At(new Vector2(Camera.ReferenceWidth / 2, Camera.ReferenceHeight - 70), UiBox.Middle, new Vector2(700, 110)),
            new TextLook(96) { Outline = 6 }, ShopLooks.Order, "SHOP");
        Back(rt);
        var gold = Gold(rt);
        var tails = ShopTails.Build(rt, gold);
        var helmets = ShopUpgrades.Build(rt, gold);
        ShopPreview.Build(rt, tails, helmets);

        var sold = rt.CreateObject("Sound purchase").AddComponent(new AudioSource { Clip = Sounds.Purchase, Volume = 0.7f });
        foreach (var card in rt.Objects.Select(o => o.GetComponent<OfferCard>()).OfType<OfferCard>()) card.Sold = sold;
    }

    /// <summary>The one holder of the gold total in the scene, which every purchase pays from: no copy of it can write over a purchase.</summary>
    private static Gold_C Gold(Runtime rt)
    {
        var min = new Vector2(Camera.ReferenceWidth - Margin - GoldPanelSize.X, Camera.ReferenceHeight - Margin - GoldPanelSize.Y);
        Widgets.Panel(rt, "Gold panel", UiBox.At(min, Vector2.Zero, GoldPanelSize), UiLooks.Card, ShopLooks.Order);
        var at = new Vector2(min.X + 100, min.Y + GoldPanelSize.Y / 2);
        var amount = Widgets.Readout(rt, "Gold total", at, new Vector2(GoldPanelSize.X - 112, 80), new TextLook(64) { Color = Palette.Gold }, ShopLooks.Order + 1,
            ("Gold coin", Hud.Coin(), 60, UiLooks.Ink)).Object;
        // Tagged so that it shows the total, not a run's gold.
        amount.Tag = Tags.Gold;
        return amount.AddComponent<Gold_C>();
    }

    /// <summary>MENU goes back through the curtain, as the arena's does; once pressed it goes still.</summary>
    private static void Back(Runtime rt)
    {
        var passage = Passage.Build(rt);
        var menu = Widgets.Button(rt, "Shop menu", UiBox.Corner(Vector2.UnitY, Margin, MenuSize), "MENU", new ButtonLook(44, UiLooks.Quiet, ShopLooks.Order));
        var shell = menu.Object.AddComponent(new Main_Menu { Pass = passage });
        menu.OnClick.Add(shell.Menu);
        menu.OnClick.Add(() => menu.Interactable = false);
    }
}
