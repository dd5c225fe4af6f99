using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ragbow.Desktop;

/// <summary>
/// Turns the window's destruction from outside (another program closing it under X11) into an ordinary
/// close. Xlib's own error handler ends the process at once, before the settings are written. This one,
/// on the first error that says the window is gone, saves what <see cref="OnLost"/> saves and leaves with
/// exit code 0 there and then: drawing on into the dead window corrupts the GL driver's memory. Other X
/// errors are played through rather than fatal. Off on every other system, and where the library cannot be found.
/// </summary>
internal static unsafe class X11WindowLoss
{
    // X protocol error codes for a window, or what is drawn into it, that no longer exists.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static int lost;

    /// <summary>What must be saved before the program leaves a lost window; run on the frame loop's thread.</summary>
    public static Action? OnLost { get; set; }

    /// <summary>True once the X server has said the window is gone.</summary>
    public static bool Happened => Volatile.Read(ref lost) != 0;

    public static void Install(Action<string> log)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
            var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<IntPtr, XErrorEvent*, int>, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
            set(&OnError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log($"a window closed by another program may end the game abruptly ({e.Message})");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(IntPtr display, XErrorEvent* error)
    {
        if (error->ErrorCode is not (BadWindow or BadDrawable) || Interlocked.Exchange(ref lost, 1) != 0) return 0;
        try
        {
            StderrLog.Write("the window was closed by another program; the game closes as if you had");
            OnLost?.Invoke();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            StderrLog.Write($"could not save everything before closing: {e.Message}");
        }
        // Xlib calls this from inside the drawing; nothing may run on into the dead window.
        Exit(0);
        return 0;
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
