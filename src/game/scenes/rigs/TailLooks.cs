using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The archer's tails, streaming back and down from the back of the head: the plain one every archer
/// starts with, then the four the shop sells, plainest to grandest. The same looks are worn and offered.
/// </summary>
internal static class TailLooks
{
    private static readonly Rgba Fox = Rgba.Hex("#F3722C");
    private static readonly Rgba FoxTip = Rgba.Hex("#FFF3E0");
    private static readonly Rgba GoldDark = Rgba.Hex("#C98A00");

    public static readonly string[] Names = ["RED RIBBON", "FOX TAIL", "GOLDEN BRAID", "PLUME"];

    /// <summary>Where a tail hangs on the head, in the head's own units.</summary>
    public static readonly Vector2 OnHead = new(-0.3f, 0.12f);

    /// <summary>A short teal ribbon.</summary>
    public static Shape Default() => new CompositeShape(
    [
        new ShapePart(new LineShape([new(0, 0), new(-0.3f, -0.06f), new(-0.55f, -0.26f)], 0.1f), Fill: Palette.PlayerDark),
    ]);

    /// <summary>The four for sale, by their number less one.</summary>
    public static Shape[] ForSale() => [RedRibbon(), FoxTail(), GoldenBraid(), Plume()];

    private static CompositeShape RedRibbon() => new(
    [
        new ShapePart(new LineShape([new(0, 0), new(-0.45f, -0.02f), new(-0.85f, -0.3f), new(-1.05f, -0.68f)], 0.12f), Fill: Palette.Enemy),
        new ShapePart(new LineShape([new(0, -0.04f), new(-0.35f, -0.14f), new(-0.6f, -0.45f), new(-0.7f, -0.85f)], 0.1f), Fill: Palette.EnemyDark),
        new ShapePart(new CircleShape(0.09f), Fill: Palette.EnemyDark, OrderBias: 1),
    ]);

    private static CompositeShape FoxTail() => new(
    [
        new ShapePart(new PolygonShape([new(0, 0.06f), new(-0.4f, 0.18f), new(-0.9f, 0.05f), new(-1.2f, -0.3f), new(-0.8f, -0.32f), new(-0.35f, -0.16f), new(0, -0.06f)]), Fill: Fox),
        new ShapePart(new PolygonShape([new(-0.95f, 0.0f), new(-1.2f, -0.3f), new(-0.85f, -0.31f)]), Fill: FoxTip, OrderBias: 1),
    ]);

    private static CompositeShape GoldenBraid()
    {
        var parts = new List<ShapePart>();
        for (var i = 0; i < 6; i++)
        {
            var t = i / 5f;
            var at = new Vector2(-0.12f - 0.2f * i, -0.04f - 0.16f * i * t);
            parts.Add(new ShapePart(new CircleShape(0.14f - 0.012f * i), at, Fill: i % 2 == 0 ? Palette.Gold : GoldDark, OrderBias: i));
        }
        parts.Add(new ShapePart(new RectShape(0.08f, 0.22f, 0.03f), new Vector2(-1.16f, -0.52f), 20, Fill: Palette.Enemy, OrderBias: 7));
        return new CompositeShape([.. parts]);
    }

    private static CompositeShape Plume() => new(
    [
        new ShapePart(new CapsuleShape(1.3f, 0.2f), new Vector2(-0.55f, 0.1f), 165, Fill: Palette.Violet),
        new ShapePart(new CapsuleShape(1.2f, 0.18f), new Vector2(-0.55f, -0.08f), 180, Fill: Palette.Player, OrderBias: 1),
        new ShapePart(new CapsuleShape(1.0f, 0.16f), new Vector2(-0.45f, -0.26f), 200, Fill: Palette.Gold, OrderBias: 2),
        new ShapePart(new CircleShape(0.12f), Fill: Palette.Gold, OrderBias: 3),
    ]);
}
