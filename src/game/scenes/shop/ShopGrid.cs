using System.Numerics;

namespace Ragbow.Game.Scenes;

/// <summary>Where the offers stand: four columns right of the archer's card, a row for each kind.</summary>
internal static class ShopGrid
{
    public const float Left = 430;
    public static readonly Vector2 CardSize = new(352, 282);
    private const float Gap = 18;
    private const float TopRowBottom = 660;

    /// <summary>Row 0 is the tails at the top; column 0 the left.</summary>
    public static UiBox Cell(int row, int column) =>
        UiBox.At(new Vector2(Left + column * (CardSize.X + Gap), TopRowBottom - row * (CardSize.Y + Gap)), Vector2.Zero, CardSize);
}
