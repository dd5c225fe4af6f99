namespace Ragbow.Desktop;

/// <summary>How the window was when the program last closed: its windowed place, and whether it filled its monitor.</summary>
internal sealed record SavedWindow(ScreenRect Rect, bool Fullscreen);

/// <summary>Where the window opens, on which monitor, and whether fullscreen.</summary>
internal sealed record WindowPlan(ScreenRect Rect, int Monitor, bool Fullscreen);

/// <summary>
/// Puts the window back where it was, as far as today's monitors allow: monitors come and go between
/// launches, and a window restored onto one that is gone could never be seen or dragged back.
/// </summary>
internal static class WindowPlacement
{
    /// <summary>
    /// Where the saved window opens: unchanged when it lies wholly on a monitor; otherwise moved, and shrunk
    /// if need be, onto the monitor it covers most, or centred on the first monitor when it covers none.
    /// Null when nothing can be restored (no monitor known, or a saved size below the window's least).
    /// </summary>
    public static WindowPlan? Restore(SavedWindow saved, IReadOnlyList<ScreenRect> monitors, int minWidth, int minHeight)
    {
        var rect = saved.Rect;
        if (monitors.Count == 0 || rect.Width < minWidth || rect.Height < minHeight) return null;

        var best = 0;
        long bestOverlap = 0;
        for (var i = 0; i < monitors.Count; i++)
        {
            if (monitors[i].Contains(rect)) return new WindowPlan(rect, i, saved.Fullscreen);
            var overlap = monitors[i].Overlap(rect);
            if (overlap > bestOverlap) (best, bestOverlap) = (i, overlap);
        }

        var screen = monitors[best];
        var width = Math.Clamp(rect.Width, minWidth, Math.Max(minWidth, screen.Width));
        var height = Math.Clamp(rect.Height, minHeight, Math.Max(minHeight, screen.Height));
        var (x, y) = bestOverlap > 0
            ? (Clamp(rect.X, screen.X, screen.Right - width), Clamp(rect.Y, screen.Y, screen.Bottom - height))
            : (screen.X + (screen.Width - width) / 2, screen.Y + (screen.Height - height) / 2);
        return new WindowPlan(new ScreenRect(x, y, width, height), best, saved.Fullscreen);
    }

    // A monitor smaller than the window's least size keeps its top-left corner in view.
    private static int Clamp(int value, int low, int high) => Math.Max(low, Math.Min(value, high));
}
