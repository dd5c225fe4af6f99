using System.Runtime.InteropServices;

namespace Ragbow.Desktop;

/// <summary>Raylib crashes outright when it cannot open a window on X, so we look before it does.</summary>
internal static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Why no window can open, or null when one can.</summary>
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
        _ = XCloseDisplay(handle);
        return null;
    }
}
