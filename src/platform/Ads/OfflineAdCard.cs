using System.Globalization;
using System.Numerics;

namespace Ragbow.Platform;

/// <summary>
/// The full-window card of one offline advert, drawn in reference pixels over everything: it says plainly
/// that it stands in for an advert, counts down in a ring, and offers its close control once the count is over.
/// </summary>
internal sealed class OfflineAdCard(Advert advert, double shownAt, double countdownSeconds)
{
    /// <summary>Above any sorting order the game's interface uses.</summary>
    public const int Order = 1_000_000;

    private const float Width = Camera.ReferenceWidth;
    private const float Height = Camera.ReferenceHeight;
    private const float Ring = 3f;
    private const float CloseRing = 2.5f;
    private const double FadeSeconds = 0.2;
    private static readonly Vector2 Dial = new(Width / 2, 560);
    private const float DialRadius = 130;
    private const float DialThickness = 26;
    private const float CloseY = 205;

    // The panel colour, opaque whatever its own alpha: the card hides the game under it.
    private const float Opacity = 1f;

    public Advert Advert { get; } = advert;
    public double ShownAt { get; } = shownAt;
    public double CountdownSeconds { get; } = countdownSeconds;
    public bool CountdownDone { get; set; }
    public double CountdownDoneAt { get; set; }

    private bool Rewarded => Advert.Kind == AdKind.Rewarded;

    public void Draw(DrawList list, double now, Theme theme)
    {
        var elapsed = Math.Max(0, now - ShownAt);
        // Fades in rather than popping over the game.
        var fade = (float)Math.Min(1, elapsed / FadeSeconds);
        var ink = theme.Ink;
        var soft = Rgba.White.WithAlpha(0.7f);

        list.Add(Box(new Vector2(Width / 2, Height / 2), new Vector2(Width, Height), 0, theme.Panel.WithAlpha(Opacity * fade)));
        list.Add(Label("Advert", new Vector2(Width / 2, 935), 104, Rgba.White, fade, ink));
        list.Add(Label("A stand-in: this copy of the game shows no real adverts", new Vector2(Width / 2, 840), 36, soft, fade, ink, bold: false));

        var progress = (float)Math.Clamp(elapsed / CountdownSeconds, 0, 1);
        list.Add(Arc(0, 360, Rgba.White.WithAlpha(0.16f * fade)));
        // Fills clockwise from the top as the count runs out.
        if (progress > 0) list.Add(Arc(90 - 360 * progress, 90, theme.Highlight.WithAlpha(fade)));
        var seconds = (int)Math.Ceiling(Math.Max(0, CountdownSeconds - elapsed) - 1e-6);
        list.Add(Label(CountdownDone ? "✓" : seconds.ToString(CultureInfo.InvariantCulture), Dial, 120, Rgba.White, fade, ink));

        var line = (Rewarded, CountdownDone) switch
        {
            (true, false) => "Reward in " + seconds.ToString(CultureInfo.InvariantCulture),
            (true, true) => "Reward earned",
            (false, false) => "Continue in " + seconds.ToString(CultureInfo.InvariantCulture),
            _ => "Thanks for watching",
        };
        list.Add(Label(line, new Vector2(Width / 2, 345), 64, Rgba.White, fade, ink));

        if (CountdownDone)
        {
            list.Add(Box(new Vector2(Width / 2, CloseY), new Vector2(340, 104), 52, theme.Highlight));
            // Ink on the highlight, its ring a little thinner than the outline of light words.
            list.Add(Label("Close", new Vector2(Width / 2, CloseY), 60, ink, 1, ink, CloseRing));
            list.Add(Label("click anywhere", new Vector2(Width / 2, CloseY - 90), 30, soft, 1, ink, bold: false));
        }
        else
        {
            var leave = Rewarded ? "Esc leaves now, without the reward" : "Esc skips";
            list.Add(Label(leave, new Vector2(Width / 2, CloseY), 32, soft, fade, ink, bold: false));
        }

        list.Add(Label("Offline advert · " + Advert.UnitId, new Vector2(Width / 2, 50), 26, Rgba.White.WithAlpha(0.45f), fade, ink, bold: false));
    }

    private static DrawItem Arc(float from, float to, Rgba fill) =>
        DrawItem.Arc(new DrawPose(Dial, Order: Order, Screen: true), DialRadius, DialThickness, from, to, new Paint(fill));

    private static DrawItem Box(Vector2 centre, Vector2 size, float radius, Rgba fill) =>
        DrawItem.Rect(new DrawPose(centre, Order: Order, Screen: true), size, radius, new Paint(fill));

    private static DrawItem Label(string text, Vector2 centre, float fontSize, Rgba color, float fade, Rgba ink,
        float ring = Ring, bool bold = true) =>
        DrawItem.Label(new DrawPose(centre, Order: Order, Screen: true), text, fontSize, TextAlignment.Center, bold,
            new Paint(color.WithAlpha(color.A / 255f * fade), ink.WithAlpha(ink.A / 255f * fade), ring));
}
