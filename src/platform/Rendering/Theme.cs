namespace Ragbow.Platform;

/// <summary>
/// The look the game hands the engine: the ink that outlines shapes and text, the panels of the
/// interface and the highlight of a control that asks to be pressed. Shapes, buttons, images, texts
/// and the advert card read it as they draw, wherever they are not given colours of their own.
/// </summary>
public sealed record Theme
{
    /// <summary>Plain greys, white and black: what the engine draws before a game gives its own.</summary>
    public static Theme Neutral { get; } = new();

    /// <summary>Outlines of shapes, panels and text.</summary>
    public Rgba Ink { get; init; } = Rgba.Black;

    /// <summary>A button's fill, and under the advert card.</summary>
    public Rgba Panel { get; init; } = new(64, 64, 64, 230);

    /// <summary>A button's fill while it cannot be pressed.</summary>
    public Rgba DisabledPanel { get; init; } = new(128, 128, 128, 166);

    /// <summary>A highlighted button's outline and the advert card's bar and close button.</summary>
    public Rgba Highlight { get; init; } = Rgba.White;

    /// <summary>Of buttons and images, in reference pixels.</summary>
    public float CornerRadius { get; init; } = 8f;

    /// <summary>The outline around text, in reference pixels.</summary>
    public float TextOutlineWidth { get; init; } = 2f;

    /// <summary>The theme <paramref name="component"/> draws in: its runtime's, or the neutral one before it is attached.</summary>
    internal static Theme Of(Component component) => component.IsAttached ? component.Runtime.Theme : Neutral;
}
