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
internal sealed class DesktopHost(DesktopOptions options, Replay? replay = null, StartTimeline? timeline = null)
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
        // drawn, the effects synthesised, the sound device opened and the scene built meanwhile. The game
        // touches no window, and waits for no clip: the long loops are rendered once it runs.
        timeline?.Mark("settings read");
        var faces = FontRaster.Start(timeline);
        _ = Task.Run(() =>
        {
            Sounds.PrepareEffects();
            timeline?.Mark("effects synthesised");
        });
        X11Loss.OnLost += () =>
        {
            DesktopSettings.Close(store);
            DesktopSettings.Close(host);
        };
        // Before the sound device opens, so that its own warnings stay quiet too.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        GlfwMouseHook.Prepare();
        _ = Task.Run(RaylibInput.Rehearse);
        var sound = Task.Run(() =>
        {
            var output = new RaylibAudioOutput(log);
            timeline?.Mark("sound device open");
            return output;
        });
        try
        {
            var seed = replay?.Seed ?? options.Seed;
            var scene = replay?.Scene ?? options.Scene ?? RagbowGame.FirstScene;
            var startingPrefs = store is FileSettingsStore file ? new Dictionary<string, int>(file.Values, StringComparer.Ordinal) : new();
            var game = Task.Run(() =>
            {
                var runtime = RagbowGame.CreateRuntime(seed, store, sound.Result, log, host, AdSettings.Read(Environment.GetEnvironmentVariable, log));
                timeline?.Mark("scene: runtime made");
                runtime.Scenes.LoadNow(scene);
                timeline?.Mark("scene: loaded");
                // From the next load on: a collection now would only lengthen the start.
                CollectAtLoad.Attach(runtime.Scenes);
                // Listed once here, as a drawn frame without a game frame lists it: the code that lists it
                // is then ready before the window is, rather than compiled inside the first frame.
                runtime.Draw(new DrawList());
                timeline?.Mark("scene: listed");
                return runtime;
            });
            timeline?.Mark("window: opening");
            window.Open(options.WindowWidth, options.WindowHeight, saved);
            X11Loss.Install(log);
            timeline?.Mark("window: open");
            try
            {
                return RunWindow(new Start(faces, game, seed, scene, startingPrefs), window, sound.GetAwaiter().GetResult(), dataDir, log);
            }
            finally
            {
                window.Look();
                Raylib.CloseWindow();
                DisplayCheck.Release();
            }
        }
        finally
        {
            // After the window, as ever; a device that failed to open has nothing to close.
            ((IAsyncResult)sound).AsyncWaitHandle.WaitOne();
            if (sound.IsCompletedSuccessfully) sound.Result.Dispose();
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

        var faces = start.Faces.GetAwaiter().GetResult();
        timeline?.Mark("window: faces waited for");
        using var fonts = new FontBook(faces, log);
        timeline?.Mark("window: faces uploaded");
        var renderer = new DrawListRenderer(fonts);
        var runtime = start.Game.GetAwaiter().GetResult();
        timeline?.Mark("window: scene waited for");

        var driver = replay != null ? new FrameDriver(runtime, options.Frames) { Replay = replay.Frames }
            : options.Autoplay ? new FrameDriver(runtime, options.Frames) { Autoplayer = new Autoplayer(runtime) { PlaysAgain = true, WaitsForSummary = true } }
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
            // The loops are rendered once the game runs on the screen: the music fades in a moment later.
            var loop = new WindowLoop(runtime, driver, audio, renderer, options.Frames != null, log, timeline)
            {
                Started = () => Task.Run(() =>
                {
                    Sounds.PrepareLoops();
                    timeline?.Mark("loops rendered");
                }),
            };
            loop.Run(window);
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
