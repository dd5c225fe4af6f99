using System.Runtime.InteropServices;

namespace Ragbow.Desktop;

/// <summary>Raylib crashes outright when it cannot open a window on X, so we look before it does.</summary>
internal static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private static IntPtr held;

    /// <summary>
    /// Why no window can open, or null when one can. The connection it opened is kept until
    /// <see cref="Release"/>: closed before the window opened, it made opening the window 40 to 50 ms slower
    /// (a tenth of the start under a virtual screen).
    /// </summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        // A Wayland session may still offer X through its compatibility server: that is what GLFW uses here.
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (run in a desktop session or under xvfb-run)";
        IntPtr handle;
        try
        {
            handle = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return "no display: libX11 is not installed";
        }
        if (handle == IntPtr.Zero) return $"no display: cannot open X display '{display}'";
        Release();
        held = handle;
        return null;
    }

    /// <summary>Closes the check's connection, once the window has closed.</summary>
    public static void Release()
    {
        if (held == IntPtr.Zero) return;
        _ = XCloseDisplay(held);
        held = IntPtr.Zero;
    }
}
