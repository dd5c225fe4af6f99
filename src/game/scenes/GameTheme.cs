using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The palette as the engine's shapes and interface take it: dark ink, navy panels, gold highlights.</summary>
public static class GameTheme
{
    public static readonly Theme Look = new()
    {
        Ink = Palette.Ink,
        Panel = Palette.Panel,
        DisabledPanel = Palette.DisabledPanel,
        Highlight = Palette.Gold,
        CornerRadius = 16f,
        TextOutlineWidth = 3f,
    };
}
