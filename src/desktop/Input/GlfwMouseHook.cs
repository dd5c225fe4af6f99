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

    /// <summary>Hooks the open window's mouse buttons into <paramref name="edges"/>; where it cannot, says why in the log.</summary>
    public static void Install(MouseEdges edges, Action<string> log)
    {
        string? why;
        try
        {
            why = Hook(edges);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            why = e.Message;
        }
        if (why != null) log($"quick clicks may be missed: cannot hear the mouse buttons directly ({why})");
    }

    /// <summary>Null once hooked, else the reason it is not.</summary>
    private static string? Hook(MouseEdges edges)
    {
        if (!OperatingSystem.IsLinux()) return "the library's symbols are read on Linux only";
        if (LoadedPath() is not { } path) return "the library is not mapped by its file";
        var symbols = ElfSymbols.Find(File.ReadAllBytes(path), [SetCallback, Anchor]);
        if (!symbols.TryGetValue(SetCallback, out var set) || !symbols.TryGetValue(Anchor, out var anchor))
            return "its symbol table does not name them";
        var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
        var baseAddress = (ulong)NativeLibrary.GetExport(library, Anchor) - anchor;
        var install = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)(baseAddress + set);

        sink = edges;
        raylibCallback = install((IntPtr)Raylib.GetWindowHandle(), &OnButton);
        if (raylibCallback != null) return null;
        install((IntPtr)Raylib.GetWindowHandle(), null);
        sink = null;
        return "Raylib had no callback to pass presses on to";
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
