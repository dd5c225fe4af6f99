using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ragbow.Desktop;

/// <summary>
/// Turns the loss of the window under X11 into an ordinary close: another program destroying the window,
/// or the display itself going away (the X server ends, the connection breaks). Xlib's own handlers end
/// the process at once, before the settings are written. These, on the first error that says the window
/// or the display is gone, save what <see cref="OnLost"/> saves and leave with exit code 0 there and then:
/// drawing on into the dead window corrupts the GL driver's memory, and Xlib never lets a broken
/// connection be used again. Other X errors are played through rather than fatal. Off on every other
/// system, and where the library cannot be found.
/// </summary>
internal static unsafe class X11Loss
{
    // X protocol error codes for a window, or what is drawn into it, that no longer exists.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static int lost;

    /// <summary>What must be saved before the program leaves a lost window; run on the frame loop's thread.</summary>
    public static Action? OnLost { get; set; }

    public static void Install(Action<string> log)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
            var onError = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
            onError(&OnError);
            var onBroken = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, int>, IntPtr>)NativeLibrary.GetExport(x11, "XSetIOErrorHandler");
            onBroken(&OnBroken);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log($"a window closed by another program, or a lost display, may end the game abruptly ({e.Message})");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, XErrorEvent* error)
    {
        if (error->ErrorCode is not (BadWindow or BadDrawable)) return 0;
        Leave("the window was closed by another program; the game closes as if you had");
        return 0;
    }

    // Xlib ends the process if this returns, so it never does.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnBroken(IntPtr display)
    {
        Leave("the display went away; the game saved and closed");
        return 0;
    }

    private static void Leave(string why)
    {
        if (Interlocked.Exchange(ref lost, 1) == 0)
        {
            try
            {
                StderrLog.Write(why);
                OnLost?.Invoke();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
            {
                StderrLog.Write($"could not save everything before closing: {e.Message}");
            }
        }
        // Xlib calls this from inside the drawing; nothing may run on into the dead window.
        Exit(0);
    }

    [DllImport("libc", EntryPoint = "_exit")]
    private static extern void Exit(int code);

    /// <summary>Xlib's XErrorEvent, as laid out on LP64 systems.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int Type;
        public IntPtr Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
