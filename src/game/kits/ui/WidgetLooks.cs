using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>The dark edge round a panel or an icon.</summary>
internal sealed record Edge(Rgba Color, float Width);

/// <summary>How a panel looks: its fill inside its outline.</summary>
internal sealed record PanelLook(Rgba Fill, Edge Edge);

/// <summary>How a line of text looks; the interface writes in the bold face.</summary>
internal sealed record TextLook(float Size)
{
    public Rgba Color { get; init; } = Rgba.White;
    public TextAlignment Alignment { get; init; } = TextAlignment.Center;

    /// <summary>Thicker for titles; the interface's usual width when not given.</summary>
    public float? Outline { get; init; }
}

/// <summary>How a labelled control looks: its label's size, its colour and what it draws over.</summary>
internal sealed record ButtonLook(float LabelSize, Rgba Color, int Order);
