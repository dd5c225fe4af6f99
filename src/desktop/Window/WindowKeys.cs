using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// The window's place in the program's own file. Not among the game's host keys: the game has no window
/// and never learns of one.
/// </summary>
internal static class WindowKeys
{
    public const string X = "window-x";
    public const string Y = "window-y";
    public const string Width = "window-width";
    public const string Height = "window-height";
    public const string Fullscreen = "window-fullscreen";

    /// <summary>The window as last saved, or null when any part of it is missing or not a 0/1 flag.</summary>
    public static SavedWindow? Read(ISettingsStore store)
    {
        if (!store.HasKey(X) || !store.HasKey(Y) || !store.HasKey(Width) || !store.HasKey(Height)) return null;
        var fullscreen = store.GetInt(Fullscreen);
        if (fullscreen is not (0 or 1)) return null;
        return new SavedWindow(new ScreenRect(store.GetInt(X), store.GetInt(Y), store.GetInt(Width), store.GetInt(Height)), fullscreen == 1);
    }

    public static void Write(ISettingsStore store, SavedWindow window)
    {
        store.SetInt(X, window.Rect.X);
        store.SetInt(Y, window.Rect.Y);
        store.SetInt(Width, window.Rect.Width);
        store.SetInt(Height, window.Rect.Height);
        store.SetInt(Fullscreen, window.Fullscreen ? 1 : 0);
    }
}
