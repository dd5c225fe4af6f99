using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The looks the interface's widgets share, from the palette.</summary>
internal static class UiLooks
{
    public static readonly Edge Ink = new(Palette.Ink, 3);

    /// <summary>Dark navy under every readout and dialogue; solid, so an archer or a gem behind a card
    /// does not show through it as a ghost.</summary>
    public static readonly PanelLook Card = new(Palette.Panel with { A = 255 }, Ink);

    /// <summary>The quieter choice beside a bright one: MENU beside PLAY AGAIN, QUIT under PLAY.</summary>
    public static readonly Rgba Quiet = Rgba.Hex("#2A3B63");

    /// <summary>The play controls let the arena show through.</summary>
    public static readonly Rgba Control = Palette.Panel with { A = 190 };
}
