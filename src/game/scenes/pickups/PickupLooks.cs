using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// What each pickup looks like: its colour says what it gives (multi-bow violet, double bow red, potion
/// green, shell cyan) and its emblem how: a fan of arrows, two arrows side by side, a flask, a shield.
/// </summary>
internal static class PickupLooks
{
    public static readonly Rgba MultiViolet = Palette.Violet;
    public static readonly Rgba DoubleRed = Rgba.Hex("#FF4D5E");
    public static readonly Rgba PotionGreen = Rgba.Hex("#3DDC84");
    public static readonly Rgba ShellCyan = Rgba.Hex("#4CC9F0");

    private static readonly Rgba Mark = Rgba.Hex("#FFFFFF");

    /// <summary>A cut gem with a fan of three arrowheads: more bows.</summary>
    public static Shape MultiGem() => Gem(MultiViolet,
    [
        Arrowhead(new Vector2(-0.02f, 0.02f), 35),
        Arrowhead(new Vector2(0.06f, -0.04f), 0),
        Arrowhead(new Vector2(-0.02f, -0.1f), -35),
    ]);

    /// <summary>A cut gem with two arrows flying side by side: a volley straight ahead.</summary>
    public static Shape DoubleGem() => Gem(DoubleRed,
    [
        Shaft(new Vector2(0, 0.12f)), Arrowhead(new Vector2(0.2f, 0.12f), 0),
        Shaft(new Vector2(0, -0.16f)), Arrowhead(new Vector2(0.2f, -0.16f), 0),
    ]);

    /// <summary>A round flask of green draught with a cork.</summary>
    public static Shape Flask() => new CompositeShape(
    [
        new ShapePart(new RectShape(0.3f, 0.36f, 0.06f), new Vector2(0, 0.5f), Fill: Rgba.Hex("#D8F3DC"), Outline: Palette.Ink),
        new ShapePart(new RectShape(0.38f, 0.16f, 0.05f), new Vector2(0, 0.72f), Fill: Palette.Wood, Outline: Palette.Ink, OrderBias: 1),
        new ShapePart(new CircleShape(0.52f), new Vector2(0, -0.08f), Fill: PotionGreen, Outline: Palette.Ink, OrderBias: 1),
        // A plus: it gives back.
        new ShapePart(new RectShape(0.14f, 0.42f, 0.04f), new Vector2(0, -0.08f), Fill: Mark, OrderBias: 2),
        new ShapePart(new RectShape(0.42f, 0.14f, 0.04f), new Vector2(0, -0.08f), Fill: Mark, OrderBias: 2),
        new ShapePart(new CircleShape(0.1f), new Vector2(-0.24f, 0.12f), Fill: Rgba.Hex("#FFFFFFAA"), OrderBias: 3),
    ]);

    /// <summary>A bubble ring around a small shield.</summary>
    public static Shape ShellGem() => new CompositeShape(
    [
        new ShapePart(new CircleShape(0.62f), Fill: ShellCyan.WithAlpha(0.35f), Outline: Palette.Ink),
        new ShapePart(new ArcShape(0.56f, 0.1f, 0, 360), Fill: ShellCyan, OrderBias: 1),
        new ShapePart(new PolygonShape([new(-0.26f, 0.26f), new(0.26f, 0.26f), new(0.22f, -0.06f), new(0, -0.32f), new(-0.22f, -0.06f)]),
            Fill: Mark, Outline: Palette.Ink, OrderBias: 2),
        new ShapePart(new PolygonShape([new(-0.02f, 0.22f), new(0.2f, 0.22f), new(0.17f, -0.05f), new(-0.02f, -0.26f)]), Fill: ShellCyan, OrderBias: 3),
    ]);

    /// <summary>A soft glow of the pickup's colour behind it, so it stands out from sky and hills.</summary>
    public static Shape Halo(Rgba colour) => new CompositeShape(
    [
        new ShapePart(new CircleShape(0.95f), Fill: colour.WithAlpha(0.18f)),
        new ShapePart(new CircleShape(0.75f), Fill: colour.WithAlpha(0.22f), OrderBias: 1),
    ]);

    private static Shape Gem(Rgba colour, ShapePart[] emblem)
    {
        var light = colour.Lerp(Rgba.White, 0.45f);
        var dark = colour.Lerp(Palette.Ink, 0.35f);
        List<ShapePart> parts =
        [
            new ShapePart(new PolygonShape([new(-0.62f, 0.2f), new(-0.34f, 0.52f), new(0.34f, 0.52f), new(0.62f, 0.2f), new(0, -0.62f)]),
                Fill: colour, Outline: Palette.Ink),
            new ShapePart(new PolygonShape([new(-0.34f, 0.52f), new(0.34f, 0.52f), new(0.2f, 0.2f), new(-0.2f, 0.2f)]), Fill: light, OrderBias: 1),
            new ShapePart(new PolygonShape([new(0.2f, 0.2f), new(0.62f, 0.2f), new(0, -0.62f)]), Fill: dark, OrderBias: 1),
        ];
        foreach (var part in emblem) parts.Add(part with { OrderBias = 2 });
        return new CompositeShape(parts);
    }

    private static ShapePart Arrowhead(Vector2 at, float rotation) =>
        new(new PolygonShape([new(-0.1f, -0.1f), new(0.12f, 0), new(-0.1f, 0.1f)]), at, rotation, Fill: Mark, Outline: Palette.Ink);

    private static ShapePart Shaft(Vector2 at) => new(new RectShape(0.36f, 0.06f), at, Fill: Mark);
}
