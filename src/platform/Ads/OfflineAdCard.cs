using System.Globalization;
using System.Numerics;

namespace Ragbow.Platform;

/// <summary>The full-window card of one offline advert, drawn in reference pixels over everything.</summary>
internal sealed class OfflineAdCard(AdKind kind, string unitId, double shownAt, double countdownSeconds)
{
    /// <summary>Above any sorting order the game's interface uses.</summary>
    public const int Order = 1_000_000;

    private const float Width = Camera.ReferenceWidth;
    private const float Height = Camera.ReferenceHeight;
    private const float BarWidth = 800f;
    private const double FadeSeconds = 0.2;

    private static readonly Rgba Navy = new(0x14, 0x21, 0x3D, 235);
    private static readonly Rgba Ink = new(0x1D, 0x2B, 0x3A);
    private static readonly Rgba Gold = new(0xFF, 0xB7, 0x03);

    public AdKind Kind { get; } = kind;
    public string UnitId { get; } = unitId;
    public double ShownAt { get; } = shownAt;
    public double CountdownSeconds { get; } = countdownSeconds;
    public bool CountdownDone { get; set; }
    public double CountdownDoneAt { get; set; }

    public void Draw(DrawList list, double now)
    {
        var elapsed = Math.Max(0, now - ShownAt);
        // Fades in rather than popping over the game.
        var fade = (float)Math.Min(1, elapsed / FadeSeconds);
        var centre = new Vector2(Width / 2, Height / 2);

        list.Add(Box(centre, new Vector2(Width, Height), 0, Navy.WithAlpha(Navy.A / 255f * fade)));
        list.Add(Label("Advert", new Vector2(centre.X, 660), 128, Rgba.White, fade));

        var remaining = Math.Max(0, CountdownSeconds - elapsed);
        var seconds = (int)Math.Ceiling(remaining - 1e-6);
        var line = (Kind, CountdownDone) switch
        {
            (AdKind.Rewarded, false) => "Reward in " + seconds.ToString(CultureInfo.InvariantCulture),
            (AdKind.Rewarded, true) => "Reward earned",
            (_, false) => "Continue in " + seconds.ToString(CultureInfo.InvariantCulture),
            _ => "Thanks for watching",
        };
        list.Add(Label(line, new Vector2(centre.X, 520), 72, Rgba.White, fade));

        var progress = (float)Math.Clamp(elapsed / CountdownSeconds, 0, 1);
        var barLeft = centre.X - BarWidth / 2;
        list.Add(Box(new Vector2(centre.X, 420), new Vector2(BarWidth, 24), 12, Rgba.White.WithAlpha(0.18f * fade)));
        if (progress > 0)
            list.Add(Box(new Vector2(barLeft + BarWidth * progress / 2, 420), new Vector2(BarWidth * progress, 24), 12, Gold.WithAlpha(fade)));

        if (CountdownDone)
        {
            list.Add(Box(new Vector2(centre.X, 280), new Vector2(340, 104), 52, Gold));
            list.Add(Label("Close", new Vector2(centre.X, 280), 60, Ink, 1, outlined: false));
            list.Add(Label("click anywhere", new Vector2(centre.X, 190), 32, Rgba.White.WithAlpha(0.7f), 1));
        }

        list.Add(Label("Offline advert · " + UnitId, new Vector2(centre.X, 70), 28, Rgba.White.WithAlpha(0.45f), fade, bold: false));
    }

    private static DrawItem Box(Vector2 centre, Vector2 size, float radius, Rgba fill) => new()
    {
        Kind = DrawKind.Rect,
        Screen = true,
        Order = Order,
        Position = centre,
        Size = size,
        Radius = radius,
        Fill = fill,
    };

    // Size (0.5, 0.5): centred both ways; a positive Thickness asks for the bold face.
    private static DrawItem Label(string text, Vector2 centre, float fontSize, Rgba color, float fade, bool outlined = true, bool bold = true) => new()
    {
        Kind = DrawKind.Text,
        Screen = true,
        Order = Order,
        Position = centre,
        Size = new Vector2(0.5f, 0.5f),
        Text = text,
        FontSize = fontSize,
        Fill = color.WithAlpha(color.A / 255f * fade),
        Outline = outlined ? Ink.WithAlpha(fade) : Rgba.Transparent,
        OutlineWidth = outlined ? 3 : 0,
        Thickness = bold ? 1 : 0,
    };
}
