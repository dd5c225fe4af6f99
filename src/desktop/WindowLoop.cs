using System.Diagnostics;
using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>The window's frame loop: read the input, run the game frames real time asks for, draw once;
/// <paramref name="report"/> logs the count of both kinds of frame and the final state at the end.</summary>
internal sealed class WindowLoop(Runtime runtime, FrameDriver driver, RaylibAudioOutput audio, DrawListRenderer renderer, bool report, Action<string> log)
{
    /// <summary>Runs until the window closes or the driver is done.</summary>
    public void Run(DesktopWindow window)
    {
        var input = new RaylibInput(log);
        var list = new DrawList();

        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var drawn = 0;
        var targetFps = 0;
        while (true)
        {
            // The game may change its frame rate at any time (a menu setting).
            if (runtime.Clock.TargetFrameRate != targetFps) Raylib.SetTargetFPS(targetFps = runtime.Clock.TargetFrameRate);
            var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            input.Read(box, driver.Gather);
            if (input.FullscreenPressed) window.ToggleFullscreen();

            var now = clock.Elapsed.TotalSeconds;
            driver.Advance(now - last);
            last = now;
            audio.Update();
            runtime.Draw(list);

            Raylib.BeginDrawing();
            renderer.Draw(list, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            Raylib.EndDrawing();
            drawn++;
            window.Frame();

            if (!driver.Done && !Raylib.WindowShouldClose()) continue;
            if (report)
            {
                var seconds = clock.Elapsed.TotalSeconds;
                log($"{driver.Frames} game frames, {drawn} drawn in {seconds:0.00} s ({drawn / seconds:0.0} drawn a second), state {StateHash.Of(runtime):X16}");
            }
            return;
        }
    }
}
