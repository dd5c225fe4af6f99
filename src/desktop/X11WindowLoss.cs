using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ragbow.Desktop;

/// <summary>
/// Turns the window's destruction from outside (another program closing it under X11) into an ordinary
/// close. Xlib's own error handler ends the process at once, before the settings are written; this one
/// notes the loss and lets the frame loop end as if the window's close button had been pressed. Other X
/// errors are played through rather than fatal. Off on every other system, and where the library cannot be found.
/// </summary>
internal static unsafe class X11WindowLoss
{
    // X protocol error codes for a window, or what is drawn into it, that no longer exists.
    private const byte BadWindow = 3;
    private const byte BadDrawable = 9;

    private static int lost;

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
        if (error->ErrorCode is BadWindow or BadDrawable) Volatile.Write(ref lost, 1);
        return 0;
    }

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
