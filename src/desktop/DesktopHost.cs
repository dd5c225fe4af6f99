using Raylib_cs;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>The game in a window: fullscreen, sound, settings and the last-frame screenshot around the frame loop.</summary>
internal sealed class DesktopHost(DesktopOptions options)
{
    public const int TargetFps = 120;

    private (int Width, int Height) windowed = (options.WindowWidth, options.WindowHeight);

    /// <summary>Runs until the window closes, the game quits or the frame count is reached; the exit code.</summary>
    public int Run()
    {
        Action<string> log = StderrLog.Write;
        var store = DesktopSettings.Open(options.DataDir ?? DesktopSettings.DefaultDataDir(), log);
        try
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
            Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Ragbow");
            try
            {
                return RunWindow(store, log);
            }
            finally
            {
                Raylib.CloseWindow();
            }
        }
        finally
        {
            DesktopSettings.Close(store);
        }
    }

    private int RunWindow(ISettingsStore store, Action<string> log)
    {
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(TargetFps);
        // Shapes arrive in either winding once y is flipped; both faces are wanted.
        Rlgl.DisableBackfaceCulling();

        using var audio = new RaylibAudioOutput(log);
        using var fonts = new FontBook(log);
        var renderer = new DrawListRenderer(fonts);

        var runtime = RagbowGame.CreateRuntime(options.Seed, store, audio, log);
        runtime.Scenes.LoadNow(options.Scene ?? RagbowGame.FirstScene);

        new WindowLoop(runtime, audio, renderer, options.Frames, log).Run(ToggleFullscreen);
        return options.Screenshot is { } path && !SaveScreenshot(path, log) ? 1 : 0;
    }

    private void ToggleFullscreen()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowed = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowed.Width, windowed.Height);
        }
    }

    private static bool SaveScreenshot(string path, Action<string> log)
    {
        var full = Path.GetFullPath(path);
        try
        {
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"cannot save the screenshot: {e.Message}");
            return false;
        }
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!saved)
        {
            log($"cannot save the screenshot to {full}");
            return false;
        }
        Console.WriteLine(full);
        return true;
    }
}
