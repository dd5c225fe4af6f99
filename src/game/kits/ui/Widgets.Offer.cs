using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// What one offer of a shop shows: its name, the item drawn (<see cref="ItemScale"/> reference pixels to
/// the item's unit, <see cref="ItemAt"/> from the card's centre), its price, and the words on its two
/// controls: the buy one, and the one that puts a bought item to use.
/// </summary>
internal sealed record Offer(string Title, Shape Item, float ItemScale, Vector2 ItemAt, int Price, string UseWord);

/// <summary>An offer's card as built: the scene binds the controls and hands the mark and the use control to its behaviours.</summary>
internal sealed record OfferParts(SceneObject Root, Image Card, Button Buy, Button Use, SceneObject Mark, OfferCard Look);

internal static partial class Widgets
{
    private static readonly Vector2 ControlSize = new(150, 60);
    private const float ControlLabel = 30;

    /// <summary>
    /// A card for one offer: the name along the top, the item in the middle, the price under it, a bought
    /// mark on its top right edge (hidden) and the buy and use controls along the bottom, the use one
    /// hidden. Its state shows in its look only; <paramref name="state"/> tells it every frame. The box is
    /// placed from the picture's bottom left (<see cref="UiBox.At"/>).
    /// </summary>
    public static OfferParts ShopCard(Runtime rt, string name, UiBox box, Offer offer, OfferLooks looks, int order, Func<OfferState> state)
    {
        var card = Panel(rt, name, box, looks.Card, order);
        var root = card.Object;
        var centre = box.Offset + (UiBox.Middle - box.Pivot) * box.Size;
        var half = box.Size / 2;
        UiBox Place(Vector2 offset, Vector2 size) => UiBox.At(centre + offset, UiBox.Middle, size);

        Label(rt, name + " name", Place(new Vector2(0, half.Y - 30), new Vector2(box.Size.X - 20, 44)), looks.Title, order + 1, offer.Title, root);
        var item = Icon(rt, name + " item", Place(offer.ItemAt, new Vector2(10)), offer.Item, looks.Ink, order + 1, root);
        item.Object.Transform.LocalScale = new Vector2(offer.ItemScale);

        var priceAt = centre + new Vector2(0, -half.Y + 108);
        Readout(rt, name + " price", priceAt - new Vector2(30, 0), new Vector2(160, 40),
            looks.Price, order + 1, (name + " coin", looks.Coin, 34, looks.Ink), root).Value = offer.Price.ToString(System.Globalization.CultureInfo.InvariantCulture);

        var markBox = Place(new Vector2(half.X - 58, half.Y + 4), new Vector2(100, 34));
        var mark = Panel(rt, name + " bought", markBox, looks.Mark, order + 2, root).Object;
        Label(rt, name + " bought word", markBox, looks.MarkWord, order + 3, "OWNED", mark);
        mark.SetActive(false);

        var buy = Button(rt, name + " buy", Place(new Vector2(-half.X / 2 + 8, -half.Y + 44), ControlSize), "BUY", new ButtonLook(ControlLabel, looks.Locked, order + 1), root);
        var use = Button(rt, name + " use", Place(new Vector2(half.X / 2 - 8, -half.Y + 44), ControlSize), offer.UseWord, new ButtonLook(ControlLabel, looks.Ready, order + 1), root);
        use.Object.SetActive(false);

        var look = root.AddComponent(new OfferCard { State = state, Card = card, Buy = buy, Use = use, Looks = looks, UseWord = offer.UseWord });
        return new OfferParts(root, card, buy, use, mark, look);
    }
}
