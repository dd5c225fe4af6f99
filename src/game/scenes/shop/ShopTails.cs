/*
 * Builds the tail row by joining three things by index: the shop that sells, the holders that
 * record what is equipped, and the cards that show both. The cards are made first with clicks into
 * the shop and holders, then their parts are handed back to the shop. The holders are returned so
 * that the preview reads the same ones the buttons change.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The top row: the four tails, each bought once with at least its price and then equipped.</summary>
internal static class ShopTails
{
    private const float ItemScale = 84;
    private static readonly Vector2 ItemAt = new(56, 64.5f);

    public static (SceneObject Object, Bought B1, Bought2 B2, Bought3 B3, Bought4 B4) Build(Runtime rt, Gold_C gold)
    {
        var holders = PlayerTails.Holders(rt, "Tail holders");
        var shop = rt.CreateObject("Tail shop").AddComponent(new Shop { Gold = gold });
        // These arrays, the names and the looks must keep one order, as index `i` picks from each.
        int[] prices = [Shop.Price1, Shop.Price2, Shop.Price3, Shop.Price4];
        Func<int>[] bought = [() => shop.T1A, () => shop.T2A, () => shop.T3A, () => shop.T4A];
        Func<int>[] equipped = [() => holders.B1.Equipped_T1, () => holders.B2.Equipped_T2, () => holders.B3.Equipped_T3, () => holders.B4.Equipped_T4];
        Action[] buy = [shop.Tail_1, shop.Tail_2, shop.Tail_3, shop.Tail_4];
        TailEquip[] equip = [holders.B1, holders.B2, holders.B3, holders.B4];
        var looks = TailLooks.ForSale();
        var cards = new OfferParts[4];
        for (var i = 0; i < 4; i++)
        {
            // The state check runs after the loop has moved on; capturing `i` itself would leave
            // it reading index 4, past the end of the arrays.
            var n = i;
            var offer = new Offer(TailLooks.Names[i], looks[i], ItemScale, ItemAt, prices[i], "EQUIP");
            cards[i] = Widgets.ShopCard(rt, "Tail " + (i + 1), ShopGrid.Cell(0, i), offer, ShopLooks.Cards, ShopLooks.Order,
                () => ShopStates.Of(gold.AllGold >= prices[n], bought[n]() == 1, equipped[n]() == 1));
            cards[i].Buy.OnClick.Add(buy[i]);
            cards[i].Use.OnClick.Add(equip[i].Equip_C);
        }
        // This has to follow the loop, since the shop's marks and equip buttons are parts of the
        // cards.
        shop.T1_Paid = cards[0].Mark; shop.T2_Paid = cards[1].Mark; shop.T3_Paid = cards[2].Mark; shop.T4_Paid = cards[3].Mark;
        shop.Equip_T1 = cards[0].Use.Object; shop.Equip_T2 = cards[1].Use.Object; shop.Equip_T3 = cards[2].Use.Object; shop.Equip_T4 = cards[3].Use.Object;
        return holders;
    }
}
