namespace Ragbow.Platform.Tests.Rendering;

internal static class TestThemes
{
    /// <summary>Like the game's, for tests that check the look it gives.</summary>
    public static readonly Theme Navy = new()
    {
        Ink = Rgba.Hex("#1D2B3A"),
        Panel = Rgba.Hex("#14213DE6"),
        DisabledPanel = Rgba.Hex("#4A505CA6"),
        Highlight = Rgba.Hex("#FFB703"),
        CornerRadius = 16f,
        TextOutlineWidth = 3f,
    };

    /// <summary>Nothing in it is a default, so every value drawn says where it came from.</summary>
    public static readonly Theme Odd = new()
    {
        Ink = new Rgba(1, 2, 3),
        Panel = new Rgba(10, 20, 30, 200),
        DisabledPanel = new Rgba(40, 50, 60, 150),
        Highlight = new Rgba(250, 240, 5),
        CornerRadius = 11f,
        TextOutlineWidth = 4.5f,
    };
}
