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

    private static Task<Symbols>? reading;

    /// <summary>Starts reading the library's symbol table on a worker: a few megabytes, read beside the window's opening.</summary>
    public static void Prepare() => reading ??= Task.Run(Read);

    /// <summary>Hooks the open window's mouse buttons into <paramref name="edges"/>; where it cannot, says why in the log.</summary>
    public static void Install(MouseEdges edges, Action<string> log)
    {
        Prepare();
        var symbols = reading!.GetAwaiter().GetResult();
        var why = symbols.Why ?? Hook(edges, symbols);
        if (why != null) log($"quick clicks may be missed: cannot hear the mouse buttons directly ({why})");
    }

    /// <summary>Where the two functions sit in the library, or why that is not known.</summary>
    private static Symbols Read()
    {
        try
        {
            if (!OperatingSystem.IsLinux()) return new(0, 0, "the library's symbols are read on Linux only");
            // Loaded here if it is not yet, so that it is mapped by its file.
            NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            if (LoadedPath() is not { } path) return new(0, 0, "the library is not mapped by its file");
            var symbols = ElfSymbols.Find(File.ReadAllBytes(path), [SetCallback, Anchor]);
            if (!symbols.TryGetValue(SetCallback, out var set) || !symbols.TryGetValue(Anchor, out var anchor))
                return new(0, 0, "its symbol table does not name them");
            return new(set, anchor, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or BadImageFormatException)
        {
            return new(0, 0, e.Message);
        }
    }

    /// <summary>Null once hooked, else the reason it is not.</summary>
    private static string? Hook(MouseEdges edges, Symbols symbols)
    {
        try
        {
            var library = NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);
            var baseAddress = (ulong)NativeLibrary.GetExport(library, Anchor) - symbols.Anchor;
            var install = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)(baseAddress + symbols.Set);

            sink = edges;
            raylibCallback = install((IntPtr)Raylib.GetWindowHandle(), &OnButton);
            if (raylibCallback != null) return null;
            install((IntPtr)Raylib.GetWindowHandle(), null);
            sink = null;
            return "Raylib had no callback to pass presses on to";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return e.Message;
        }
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

    private readonly record struct Symbols(ulong Set, ulong Anchor, string? Why);
}
