using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ragbow.Desktop;

/// <summary>
/// Hears the mouse buttons in GLFW's own callback under Raylib, which sees every press and release, and
/// hands each on to Raylib's. The library does not export GLFW's functions, so the hook finds them in
/// its symbol table; where that fails (another build or system) it stays off and the polled state is
/// all there is.
/// </summary>
internal static unsafe class GlfwMouseHook
{
    private const string SetCallback = "glfwSetMouseButtonCallback";
    private const string Anchor = "GetWindowHandle";

    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> raylibCallback;
    private static MouseEdges? sink;

    /// <summary>Installs the hook for the open window; false (and why, in the log) when it cannot.</summary>
    public static bool TryInstall(MouseEdges edges, Action<string> log)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            if (LoadedPath() is not { } path) return Off(log, "the library is not mapped by its file");
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), [SetCallback, Anchor]);
            if (!symbols.TryGetValue(SetCallback, out var set) || !symbols.TryGetValue(Anchor, out var anchor))
                return Off(log, "its symbol table does not name them");
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var baseAddress = (ulong)NativeLibrary.GetExport(library, Anchor) - anchor;
            var install = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)(baseAddress + set);

            sink = edges;
            raylibCallback = install((IntPtr)Raylib.GetWindowHandle(), &OnButton);
            if (raylibCallback != null) return true;
            install((IntPtr)Raylib.GetWindowHandle(), null);
            sink = null;
            return Off(log, "Raylib had no callback to pass presses on to");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return Off(log, e.Message);
        }
    }

    private static bool Off(Action<string> log, string why)
    {
        log($"quick clicks may be missed: cannot hear the mouse buttons directly ({why})");
        return false;
    }

    private static string? LoadedPath()
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            var at = line.IndexOf('/', StringComparison.Ordinal);
            if (at > 0 && line.EndsWith("/libraylib.so", StringComparison.Ordinal)) return line[at..];
        }
        return null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // GLFW: button 0 is the left one; action 1 is a press, 0 a release.
        if (button == 0 && action is 0 or 1) sink?.Report(action == 1, Raylib.GetMousePosition());
        raylibCallback(window, button, action, mods);
    }
}
