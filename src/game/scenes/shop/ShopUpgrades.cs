/*
 * Builds the helmet row and the stamina row against the one gold holder it is given. Both follow
 * the same path: make the shop object, line up its prices, flags and actions by index, make a card
 * for each offer, then give the shop its cards' marks and buttons. The card's state is worked out
 * from live fields by `ShopStates`, while clicks go straight to the shop's own methods. Only the
 * helmet shop is returned; the stamina objects stay within their row.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The lower rows: the three helmets, bought with at least their price and worn, a word on what they do;
/// and the four stamina levels, which need more gold than their price and are put in use.
/// </summary>
internal static class ShopUpgrades
{
    private static readonly string[] HelmetNames = ["LEATHER CAP", "IRON HELM", "STEEL HELM"];
    /// <summary>
    /// In the same order as the level prices and actions; each cap gives its card both the title's
    /// number and the bar's length.
    /// </summary>
    private static readonly float[] Caps = [Stamina.CapA, Stamina.CapB, Stamina.CapC, Stamina.CapD];

    /// <returns>The helmet shop, for the preview to follow.</returns>
    public static Helmets Build(Runtime rt, Gold_C gold)
    {
        var helmets = HelmetRow(rt, gold);
        Levels(rt, gold);
        return helmets;
    }

    private static Helmets HelmetRow(Runtime rt, Gold_C gold)
    {
        var shop = rt.CreateObject("Helmet shop").AddComponent(new Helmets { GoldC = gold });
        // Prices, flags, actions, names and looks share one index, so a helmet moved in one list
        // must move in all.
        int[] prices = [Helmets.Price1, Helmets.Price2, Helmets.Price3];
        Func<int>[] bought = [() => shop.B1, () => shop.B2, () => shop.B3];
        Func<int>[] chosen = [() => shop.ha, () => shop.hb, () => shop.hc];
        Action[] buy = [shop.Helmet_1, shop.Helmet_2, shop.Helmet_3];
        Action[] wear = [shop.USEH1, shop.USEH2, shop.USEH3];
        var looks = PlayerWounds.HelmetLooks();
        var cards = new OfferParts[3];
        for (var i = 0; i < 3; i++)
        {
            // A copy for each turn, because the state check outlives the loop and would otherwise
            // read index 3.
            var n = i;
            var offer = new Offer(HelmetNames[i], looks[i], 92, new Vector2(0, 19.5f), prices[i], "WEAR");
            cards[i] = Widgets.ShopCard(rt, "Helmet " + (i + 1), ShopGrid.Cell(1, i), offer, ShopLooks.Cards, ShopLooks.Order,
                () => ShopStates.Of(gold.AllGold >= prices[n], bought[n]() == 1, chosen[n]() == 1));
            cards[i].Buy.OnClick.Add(buy[i]);
            cards[i].Use.OnClick.Add(wear[i]);
        }
        // The shop gets its marks, use buttons and buy buttons only now, as the cards that own
        // them needed the shop's methods first.
        shop.P1 = cards[0].Mark; shop.P2 = cards[1].Mark; shop.P3 = cards[2].Mark;
        shop.U1 = cards[0].Use.Object; shop.U2 = cards[1].Use.Object; shop.U3 = cards[2].Use.Object;
        shop.BB1 = cards[0].Buy.Object; shop.BB2 = cards[1].Buy.Object; shop.BB3 = cards[2].Buy.Object;
        // Three helmets fill columns 0 to 2, so the note takes column 3, whose lower left corner
        // is (1540, 360).
        Note(rt, ShopGrid.Cell(1, 3), "HELMETS take", "1, 2 or 3 hits", "for your head");
        return shop;
    }

    private static void Levels(Runtime rt, Gold_C gold)
    {
        // Never shown: it carries the level in use between the levels' shop and their use controls.
        var stamina = rt.CreateObject("Stamina levels").AddComponent<Stamina>();
        // Buying and putting in use are separate components, but both are given the same
        // `Stamina`, whose flags the cards read.
        var shop = stamina.Object.AddComponent(new Stamina_Lvl { Stamina = stamina, Gold = gold });
        var use = stamina.Object.AddComponent(new Sta_U { Stamina = stamina });
        // The check below is strict: with a price of 100 and exactly 100 gold, a level stays
        // `Locked`, where a helmet at that price would be `Affordable`. An owned level no longer
        // depends on gold.
        int[] prices = [Stamina_Lvl.Price1, Stamina_Lvl.Price2, Stamina_Lvl.Price3, Stamina_Lvl.Price4];
        Func<int>[] bought = [() => shop.s1, () => shop.s2, () => shop.s3, () => shop.s4];
        Func<int>[] inUse = [() => stamina.a, () => stamina.b, () => stamina.c, () => stamina.d];
        Action[] buy = [shop.ST1, shop.ST2, shop.ST3, shop.ST4];
        Action[] put = [use.ST1, use.ST2, use.ST3, use.ST4];
        var cards = new OfferParts[4];
        for (var i = 0; i < 4; i++)
        {
            var n = i;
            // The invariant culture keeps the decimal point whatever the player's locale: a cap of
            // 4 reads "4.0", never "4,0".
            var title = "STAMINA " + Caps[i].ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
            var offer = new Offer(title, ShopLooks.StaminaLevel(Caps[i]), 150, new Vector2(0, 40), prices[i], "USE");
            // A level needs more gold than its price.
            cards[i] = Widgets.ShopCard(rt, "Level " + (i + 1), ShopGrid.Cell(2, i), offer, ShopLooks.Cards, ShopLooks.Order,
                () => ShopStates.Of(gold.AllGold > prices[n], bought[n]() == 1, inUse[n]() == 1));
            cards[i].Buy.OnClick.Add(buy[i]);
            cards[i].Use.OnClick.Add(put[i]);
        }
        shop.p1 = cards[0].Mark; shop.p2 = cards[1].Mark; shop.p3 = cards[2].Mark; shop.p4 = cards[3].Mark;
        shop.U1 = cards[0].Use.Object; shop.U2 = cards[1].Use.Object; shop.U3 = cards[2].Use.Object; shop.U4 = cards[3].Use.Object;
        shop.B1 = cards[0].Buy.Object; shop.B2 = cards[1].Buy.Object; shop.B3 = cards[2].Buy.Object; shop.B4 = cards[3].Buy.Object;
    }

    /// <summary>A card of words where a row has no fourth offer.</summary>
    private static void Note(Runtime rt, UiBox box, params string[] lines)
    {
        var card = Widgets.Panel(rt, "Helmet note", box, UiLooks.Card, ShopLooks.Order).Object;
        // Holds for a box placed by its lower left corner, as `ShopGrid.Cell` makes them.
        var centre = box.Offset + box.Size / 2;
        for (var i = 0; i < lines.Length; i++)
        {
            // Three lines stand at 60, 0 and -60 from the centre; another count would sit off the
            // middle. The first line is the heading, larger and white.
            Widgets.Label(rt, "Helmet note " + i, UiBox.At(centre + new Vector2(0, 60 - i * 60), UiBox.Middle, new Vector2(box.Size.X - 30, 50)),
                new TextLook(i == 0 ? 36 : 32) { Color = i == 0 ? Rgba.White : ShopLooks.Muted }, ShopLooks.Order + 1, lines[i], card);
        }
    }
}
