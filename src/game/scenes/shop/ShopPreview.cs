/*
 * Draws the archer's card once, and leaves it to rules on one `ShowWhile` to pick which pieces are
 * seen. `Build` lays the panel, then creates the plain tail, the four sold tails, the archer and
 * the three helmets through `Part`, which turns archer units above the feet into card positions.
 * Each changeable piece is paired with a condition that reads the holders' fields when it is
 * called, so a purchase or choice needs no rebuilding here. The holders and the helmet shop must
 * exist before `Build` runs.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The card at the left: the archer as the next run will show it, with the tail equipped and the helmet
/// chosen, following every press in the shop. It only looks at the holders; it never changes them.
/// </summary>
internal static class ShopPreview
{
    private const float Scale = 130;
    private static readonly Vector2 CardMin = new(ShopScene.Margin, 60);
    /// <summary>
    /// The width is 430 - 18 - 28 = 384, which leaves an 18 gap before the grid. The height is
    /// three rows of 282 and two gaps of 18, so both tops meet at 942.
    /// </summary>
    private static readonly Vector2 CardSize = new(ShopGrid.Left - 18 - ShopScene.Margin, 882);
    private static readonly Vector2 Feet = CardMin + new Vector2(CardSize.X / 2 + 4, 250);
    /// <summary>
    /// Tails, helmets and the drawn face all hang from this point, so moving it moves them
    /// together.
    /// </summary>
    private static readonly Vector2 Head = new(0.02f, 3.05f);

    public static void Build(Runtime rt, (SceneObject Object, Bought B1, Bought2 B2, Bought3 B3, Bought4 B4) holders, Helmets helmets)
    {
        var order = ShopLooks.Order;
        var card = Widgets.Panel(rt, "Preview card", UiBox.At(CardMin, Vector2.Zero, CardSize), UiLooks.Card, order).Object;
        Widgets.Label(rt, "Preview title", UiBox.At(CardMin + new Vector2(CardSize.X / 2, CardSize.Y - 50), UiBox.Middle, new Vector2(CardSize.X - 20, 50)),
            new TextLook(40) { Outline = 3 }, order + 1, "YOUR ARCHER", card);
        Widgets.Label(rt, "Preview hint", UiBox.At(CardMin + new Vector2(CardSize.X / 2, 120), UiBox.Middle, new Vector2(CardSize.X - 20, 90)),
            new TextLook(28) { Color = ShopLooks.Muted, Outline = 0 }, order + 1, "as the next run\nwill show it", card);
        Part(rt, card, "Preview ground", new CompositeShape([new ShapePart(new RectShape(2.4f, 0.16f, 0.08f), Fill: Palette.Grass)]), new Vector2(0, -0.08f), order + 1);

        var show = card.AddComponent<ShowWhile>();
        var tailDefault = Part(rt, card, "Preview tail default", TailLooks.Default(), Head + TailLooks.OnHead, order + 1);
        var looks = TailLooks.ForSale();
        var tails = new SceneObject[4];
        for (var i = 0; i < 4; i++) tails[i] = Part(rt, card, "Preview tail " + (i + 1), looks[i], Head + TailLooks.OnHead, order + 1);
        // The same four conditions serve both rules below: each shows its own tail, and the plain
        // one shows only when none holds.
        Func<bool>[] equipped = [() => holders.B1.Equipped_T1 == 1, () => holders.B2.Equipped_T2 == 1, () => holders.B3.Equipped_T3 == 1, () => holders.B4.Equipped_T4 == 1];
        show.Rules.Add((tailDefault, () => !equipped.Any(e => e())));
        for (var i = 0; i < 4; i++) show.Rules.Add((tails[i], equipped[i]));

        // The eye peeks out under a helmet, as in the arena.
        Part(rt, card, "Preview archer", Archer(), Vector2.Zero, order + 2);

        var helmetLooks = PlayerWounds.HelmetLooks();
        // A helmet shows only when bought and chosen; with none the head stays bare.
        Func<bool>[] worn = [() => helmets.B1 == 1 && helmets.ha == 1, () => helmets.B2 == 1 && helmets.hb == 1, () => helmets.B3 == 1 && helmets.hc == 1];
        // Counting each `OrderBias` from the archer's order + 2, the face lies at 5 and the eye at
        // 10 and 11, so 9 puts a helmet over the face and under the eye.
        for (var i = 0; i < 3; i++) show.Rules.Add((Part(rt, card, "Preview helmet " + (i + 1), helmetLooks[i], Head, order + 9), worn[i]));
    }

    /// <summary>A drawn piece of the archer, <paramref name="at"/> in the archer's units above its feet.</summary>
    private static SceneObject Part(Runtime rt, SceneObject card, string name, Shape look, Vector2 at, int order)
    {
        // At 130 to the unit from feet at (224, 310), a tail at (-0.28, 3.17) lands at (187.6,
        // 722.1). The shape itself is enlarged by the local scale, not by the box of 10.
        var part = Widgets.Icon(rt, name, UiBox.At(Feet + at * Scale, UiBox.Middle, new Vector2(10)), look, new Edge(Palette.Ink, 3), order, card).Object;
        part.Transform.LocalScale = new Vector2(Scale);
        return part;
    }

    /// <summary>The archer standing, bow raised forward, drawn as the arena's rig is.</summary>
    private static CompositeShape Archer() => new(
    [
        new ShapePart(new CapsuleShape(1.34f, 0.3f), new Vector2(-0.17f, 0.67f), 90, Fill: Palette.PlayerDark),
        new ShapePart(new CapsuleShape(1.34f, 0.3f), new Vector2(0.17f, 0.67f), 90, Fill: Palette.PlayerDark, OrderBias: 1),
        new ShapePart(new CapsuleShape(1.35f, 0.62f), new Vector2(0, 1.95f), 90, Fill: Palette.Player, OrderBias: 2),
        new ShapePart(new CircleShape(0.42f), Head, Fill: Palette.Face, OrderBias: 3),
        new ShapePart(new ArcShape(0.36f, 0.14f, 10, 170), Head + new Vector2(0, 0.02f), Fill: Palette.PlayerDark, OrderBias: 4),
        new ShapePart(new CircleShape(0.1f), Head + new Vector2(0.19f, 0.02f), Fill: Rgba.White, OrderBias: 8),
        new ShapePart(new CircleShape(0.055f), Head + new Vector2(0.23f, 0.02f), Fill: Palette.Ink, OrderBias: 9),
        new ShapePart(new RectShape(1.0f, 0.24f, 0.1f), new Vector2(0.55f, 2.42f), Fill: Palette.PlayerDark, OrderBias: 4),
        new ShapePart(new ArcShape(0.8f, 0.09f, -70, 70), new Vector2(0.55f, 2.42f), Fill: Palette.Wood, OrderBias: 5),
    ]);
}
