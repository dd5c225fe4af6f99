using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// The window through Raylib: opened where it last was (see <see cref="WindowPlacement"/>), F11's
/// fullscreen and back, and its place kept in <paramref name="keep"/> as it changes, so that every way
/// out, the lost ones too, saves it with the rest of the program's file.
/// </summary>
internal sealed class DesktopWindow(ISettingsStore keep)
{
    public const int MinWidth = 320;
    public const int MinHeight = 180;

    // Reading the window's place asks the X server; a few times a second is enough.
    private const int FramesBetweenLooks = 30;

    private ScreenRect windowed;
    private int framesToLook;

    /// <summary>Opens the window, hidden until it stands where <paramref name="saved"/> says, when that can be restored.</summary>
    public void Open(int width, int height, SavedWindow? saved)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Ragbow");
        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        var plan = saved == null ? null : WindowPlacement.Restore(saved, Monitors(), MinWidth, MinHeight);
        if (plan != null)
        {
            Raylib.SetWindowSize(plan.Rect.Width, plan.Rect.Height);
            Raylib.SetWindowPosition(plan.Rect.X, plan.Rect.Y);
        }
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        windowed = Current();
        if (plan is { Fullscreen: true }) ToggleFullscreen();
        Look();
    }

    public void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowed = Current();
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
            Raylib.SetWindowPosition(windowed.X, windowed.Y);
        }
        Look();
    }

    /// <summary>Once a drawn frame: now and then, notes where the window stands.</summary>
    public void Frame()
    {
        if (--framesToLook <= 0) Look();
    }

    /// <summary>Notes where the window stands now; for the end, while it is still there.</summary>
    public void Look()
    {
        framesToLook = FramesBetweenLooks;
        var fullscreen = Raylib.IsWindowFullscreen();
        if (!fullscreen) windowed = Current();
        WindowKeys.Write(keep, new SavedWindow(windowed, fullscreen));
    }

    private static ScreenRect Current()
    {
        var at = Raylib.GetWindowPosition();
        return new ScreenRect((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
    }

    private static List<ScreenRect> Monitors()
    {
        var monitors = new List<ScreenRect>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var at = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenRect((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
