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
    private const float Ring = 3f;
    private const float CloseRing = 2.5f;
    private const double FadeSeconds = 0.2;

    // The panel colour, nearly opaque whatever its own alpha: the card hides the game under it.
    private const float Opacity = 235 / 255f;

    public AdKind Kind { get; } = kind;
    public string UnitId { get; } = unitId;
    public double ShownAt { get; } = shownAt;
    public double CountdownSeconds { get; } = countdownSeconds;
    public bool CountdownDone { get; set; }
    public double CountdownDoneAt { get; set; }

    public void Draw(DrawList list, double now, Theme theme)
    {
        var elapsed = Math.Max(0, now - ShownAt);
        // Fades in rather than popping over the game.
        var fade = (float)Math.Min(1, elapsed / FadeSeconds);
        var centre = new Vector2(Width / 2, Height / 2);

        var ink = theme.Ink;
        list.Add(Box(centre, new Vector2(Width, Height), 0, theme.Panel.WithAlpha(Opacity * fade)));
        list.Add(Label("Advert", new Vector2(centre.X, 660), 128, Rgba.White, fade, ink));

        var remaining = Math.Max(0, CountdownSeconds - elapsed);
        var seconds = (int)Math.Ceiling(remaining - 1e-6);
        var line = (Kind, CountdownDone) switch
        {
            (AdKind.Rewarded, false) => "Reward in " + seconds.ToString(CultureInfo.InvariantCulture),
            (AdKind.Rewarded, true) => "Reward earned",
            (_, false) => "Continue in " + seconds.ToString(CultureInfo.InvariantCulture),
            _ => "Thanks for watching",
        };
        list.Add(Label(line, new Vector2(centre.X, 520), 72, Rgba.White, fade, ink));

        var progress = (float)Math.Clamp(elapsed / CountdownSeconds, 0, 1);
        var barLeft = centre.X - BarWidth / 2;
        list.Add(Box(new Vector2(centre.X, 420), new Vector2(BarWidth, 24), 12, Rgba.White.WithAlpha(0.18f * fade)));
        if (progress > 0)
            list.Add(Box(new Vector2(barLeft + BarWidth * progress / 2, 420), new Vector2(BarWidth * progress, 24), 12, theme.Highlight.WithAlpha(fade)));

        if (CountdownDone)
        {
            list.Add(Box(new Vector2(centre.X, 280), new Vector2(340, 104), 52, theme.Highlight));
            // Ink on the highlight, its ring a little thinner than the outline of light words.
            list.Add(Label("Close", new Vector2(centre.X, 280), 60, ink, 1, ink, CloseRing));
            list.Add(Label("click anywhere", new Vector2(centre.X, 190), 32, Rgba.White.WithAlpha(0.7f), 1, ink));
        }

        list.Add(Label("Offline advert · " + UnitId, new Vector2(centre.X, 70), 28, Rgba.White.WithAlpha(0.45f), fade, ink, bold: false));
    }

    private static DrawItem Box(Vector2 centre, Vector2 size, float radius, Rgba fill) =>
        DrawItem.Rect(new DrawPose(centre, Order: Order, Screen: true), size, radius, new Paint(fill));

    private static DrawItem Label(string text, Vector2 centre, float fontSize, Rgba color, float fade, Rgba ink,
        float ring = Ring, bool bold = true) =>
        DrawItem.Label(new DrawPose(centre, Order: Order, Screen: true), text, fontSize, TextAlignment.Center, bold,
            new Paint(color.WithAlpha(color.A / 255f * fade), ink.WithAlpha(ink.A / 255f * fade), ring));
}
