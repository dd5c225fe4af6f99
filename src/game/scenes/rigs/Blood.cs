using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>What the fight's bursts are drawn in: dark-red blood, and slate smoke over everything.</summary>
internal static class Blood
{
    public static readonly EffectInk Ink = new(
        Palette.Blood,
        // Drops stay nearly opaque to the end: a linear fade to nothing reads as pink mist over the sky.
        Rgba.Hex("#5A0501").WithAlpha(0.6f),
        Rgba.Hex("#2B2D42"),
        SortOrders.Effects);
}
