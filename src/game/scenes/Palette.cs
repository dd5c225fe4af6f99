/*
 * Holds the fixed colours that the scene builders draw with, parsed from hex strings when the
 * class is initialised, so a value changed here shows wherever its name is used.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The colours every scene shares, so the game reads as one.</summary>
public static class Palette
{
    public static readonly Rgba Ink = Rgba.Hex("#1D2B3A");
    public static readonly Rgba Player = Rgba.Hex("#2EC4B6");
    public static readonly Rgba PlayerDark = Rgba.Hex("#1F9E93");
    public static readonly Rgba Face = Rgba.Hex("#FFE8C2");
    public static readonly Rgba Enemy = Rgba.Hex("#E63946");
    public static readonly Rgba EnemyDark = Rgba.Hex("#B82A36");
    public static readonly Rgba Gold = Rgba.Hex("#FFB703");
    public static readonly Rgba Blood = Rgba.Hex("#8D0801");
    public static readonly Rgba Violet = Rgba.Hex("#8E5CF7");
    /// <summary>
    /// The last two digits are the alpha: E6 is 230 of 255, and PlayerControls replaces it with 190
    /// for its buttons.
    /// </summary>
    public static readonly Rgba Panel = Rgba.Hex("#14213DE6");
    public static readonly Rgba DisabledPanel = Rgba.Hex("#4A505CA6");
    public static readonly Rgba Wood = Rgba.Hex("#8B5E3C");
    public static readonly Rgba WoodDark = Rgba.Hex("#6B4429");
    public static readonly Rgba Steel = Rgba.Hex("#C9D3DD");
    public static readonly Rgba SkyTop = Rgba.Hex("#8EC5FC");
    public static readonly Rgba SkyBottom = Rgba.Hex("#F6D6AD");
    public static readonly Rgba HillFar = Rgba.Hex("#B8C9A8");
    public static readonly Rgba HillNear = Rgba.Hex("#8DB57B");
    public static readonly Rgba Grass = Rgba.Hex("#6A994E");
    public static readonly Rgba GrassLight = Rgba.Hex("#88B04B");
    public static readonly Rgba Soil = Rgba.Hex("#7F5539");
    /// <summary>
    /// Ink's red, green and blue with an alpha of 40 in hex, 64 of 255, so about a quarter opaque.
    /// </summary>
    public static readonly Rgba Shadow = Rgba.Hex("#1D2B3A40");
    public static readonly Rgba Straw = Rgba.Hex("#E9C46A");
}
