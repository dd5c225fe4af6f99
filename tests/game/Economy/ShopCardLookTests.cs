/*
 * Checks that the picture on each tail and helmet offer stays clear of the name above it and the
 * price and coin below. The item's shapes are found by drawing the shop with the item shown and
 * then hidden, and keeping what only the first drawing holds. Their lowest and highest points are
 * then compared with the estimated edges of the letters.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class ShopCardLookTests
{
    public static TheoryData<string> Offers() => ["Tail 1", "Tail 2", "Tail 3", "Tail 4", "Helmet 1", "Helmet 2", "Helmet 3"];

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_offers_item_is_drawn_between_its_name_and_its_price(string offer)
    {
        using var game = ShopLab.Open(0);
        var item = game.Runtime.Objects.Single(o => o.Name == offer + " item");
        var all = Screen(game);
        item.SetActive(false);
        var without = Screen(game);
        item.SetActive(true);
        var points = all.Where(i => !without.Contains(i)).SelectMany(UiGeometry.Extent).ToList();
        var name = Words(game, offer + " name");
        var price = Words(game, offer + " price");
        var coin = game.Runtime.Objects.Single(o => o.Name == offer + " coin").GetComponent<Image>()!;
        // Y grows upward, so the lower limit is whichever reaches higher, the price's figures or
        // the coin.
        var low = MathF.Max(Top(price), coin.Rect.Max.Y);

        // An item that draws nothing fails here, before Min throws on an empty list.
        Assert.NotEmpty(points);
        Assert.True(points.Min(p => p.Y) >= low, $"the item reaches down to {points.Min(p => p.Y)}, into the price and its coin at {low}");
        Assert.True(points.Max(p => p.Y) <= Bottom(name), $"the item reaches up to {points.Max(p => p.Y)}, into the name's letters at {Bottom(name)}");
    }

    private static List<DrawItem> Screen(GameHost game)
    {
        var list = new DrawList();
        game.Runtime.Draw(list);
        return [.. list.Items.ToArray().Where(i => i.Screen)];
    }

    // Capitals and figures stand about 0.73 of the type's size tall, on the middle of their line.
    private static float Top(Text words) => words.Rect.Center.Y + words.FontSize * 0.73f / 2;

    /// <summary>
    /// Type of size 100 centred at 500 is taken to span 463.5 to 536.5.
    /// </summary>
    private static float Bottom(Text words) => words.Rect.Center.Y - words.FontSize * 0.73f / 2;

    private static Text Words(GameHost game, string name) =>
        game.Runtime.Objects.Single(o => o.Name == name).GetComponent<Text>()!;
}
