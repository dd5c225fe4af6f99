using System.Runtime;
using Raylib_cs;
using Ragbow.Game;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// The game in a window: fullscreen, sound, settings, the run's replay and the last-frame screenshot
/// around the frame loop; or a replay played back in it, or the autoplayer playing.
/// </summary>
internal sealed class DesktopHost(DesktopOptions options, Replay? replay = null)
{
    /// <summary>Runs until the window closes, the game quits or the frame count is reached; the exit code.</summary>
    public int Run()
    {
        Action<string> log = StderrLog.Write;
        var dataDir = options.DataDir ?? DesktopSettings.DefaultDataDir();
        // A replay plays on the settings it started with and keeps nothing; the autoplayer's runs keep
        // nothing either, playing on what the player has.
        ISettingsStore store = replay != null ? replay.StartingSettings()
            : options.Autoplay ? DesktopSettings.Copy(dataDir, log)
            : DesktopSettings.Open(dataDir, log);
        ISettingsStore host = replay != null || options.Autoplay ? new MemorySettingsStore() : DesktopSettings.OpenHost(dataDir, log);
        // A demo or a replay opens where the player's window was, and keeps nothing of its own.
        var saved = options.WindowGiven ? null
            : WindowKeys.Read(replay != null || options.Autoplay ? DesktopSettings.CopyHost(dataDir, log) : host);
        var window = new DesktopWindow(host);
        // Opening the window takes a few hundred milliseconds of waiting on the display: the faces are
        // drawn, the clips synthesised and the scene built meanwhile. The game touches no window.
        var faces = FontRaster.Start();
        var clips = Task.Run(Sounds.Prepare);
        X11Loss.OnLost += () =>
        {
            DesktopSettings.Close(store);
            DesktopSettings.Close(host);
        };
        try
        {
            // Before the sound device opens, so that its own warnings stay quiet too.
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            using var audio = new RaylibAudioOutput(log);
            var seed = replay?.Seed ?? options.Seed;
            var scene = replay?.Scene ?? options.Scene ?? RagbowGame.FirstScene;
            var startingPrefs = store is FileSettingsStore file ? new Dictionary<string, int>(file.Values, StringComparer.Ordinal) : new();
            var game = Task.Run(() =>
            {
                clips.Wait();
                var runtime = RagbowGame.CreateRuntime(seed, store, audio, log, host, AdSettings.Read(Environment.GetEnvironmentVariable, log));
                runtime.Scenes.LoadNow(scene);
                return runtime;
            });
            window.Open(options.WindowWidth, options.WindowHeight, saved);
            X11Loss.Install(log);
            try
            {
                return RunWindow(new Start(faces, game, seed, scene, startingPrefs), window, audio, dataDir, log);
            }
            finally
            {
                window.Look();
                Raylib.CloseWindow();
            }
        }
        finally
        {
            // Closing the window and the game's quit both end here: nothing stored is lost.
            DesktopSettings.Close(store);
            DesktopSettings.Close(host);
        }
    }

    private int RunWindow(Start start, DesktopWindow window, RaylibAudioOutput audio, string dataDir, Action<string> log)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        // Shapes arrive in either winding once y is flipped; both faces are wanted.
        Rlgl.DisableBackfaceCulling();

        using var fonts = new FontBook(start.Faces.GetAwaiter().GetResult(), log);
        var renderer = new DrawListRenderer(fonts);
        var runtime = start.Game.GetAwaiter().GetResult();

        var driver = replay != null ? new FrameDriver(runtime, options.Frames) { Replay = replay.Frames }
            : options.Autoplay ? new FrameDriver(runtime, options.Frames) { Autoplayer = new Autoplayer(runtime) { PlaysAgain = true } }
            : new FrameDriver(runtime, options.Frames) { Recorder = new ReplayRecorder(start.Seed, start.Scene, start.StartingPrefs) };
        // Play allocates little; what it does should never wait on a full blocking collection.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        try
        {
            // Saved first, as the settings are: after the window is gone the program leaves at once.
            X11Loss.OnLost = (() =>
            {
                if (driver.Recorder is { Frames: > 0 } lost) ReplayStore.Save(dataDir, lost.ToText(), DateTime.UtcNow, log);
            }) + X11Loss.OnLost;
            new WindowLoop(runtime, driver, audio, renderer, options.Frames != null, log).Run(window);
        }
        finally
        {
            if (driver.Recorder is { Frames: > 0 } recorder) ReplayStore.Save(dataDir, recorder.ToText(), DateTime.UtcNow, log);
        }
        if (replay != null) Console.WriteLine($"{StateHash.Of(runtime):X16}");
        return options.Screenshot is { } path && !SaveScreenshot(path, log) ? 1 : 0;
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

    /// <summary>What the start-up made beside the window's opening, and the run it is for.</summary>
    private sealed record Start(Task<FontRaster> Faces, Task<Runtime> Game, int Seed, int Scene, Dictionary<string, int> StartingPrefs);
}
