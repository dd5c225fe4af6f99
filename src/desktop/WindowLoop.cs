using System.Diagnostics;
using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>The window's frame loop: read the input, run the game frames real time asks for, draw once;
/// <paramref name="report"/> logs the count of both kinds of frame and the final state at the end.</summary>
internal sealed class WindowLoop(Runtime runtime, FrameDriver driver, RaylibAudioOutput audio, DrawListRenderer renderer, bool report, Action<string> log, StartTimeline? timeline = null)
{
    /// <summary>Called once, as soon as a frame after a game frame is on the screen: the game is running.</summary>
    public Action? Started { get; init; }

    /// <summary>Runs until the window closes or the driver is done.</summary>
    public void Run(DesktopWindow window)
    {
        var input = new RaylibInput(log);
        var list = new DrawList();

        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalSeconds;
        var drawn = 0;
        var started = false;
        var targetFps = 0;
        while (true)
        {
            // The game may change its frame rate at any time (a menu setting).
            if (runtime.Clock.TargetFrameRate != targetFps) Raylib.SetTargetFPS(targetFps = runtime.Clock.TargetFrameRate);
            var box = Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            input.Read(box, driver.Gather);
            if (drawn < 2) timeline?.Mark($"frame {drawn + 1}: input read");
            if (input.FullscreenPressed) window.ToggleFullscreen();

            var now = clock.Elapsed.TotalSeconds;
            driver.Advance(now - last);
            if (drawn < 2) timeline?.Mark($"frame {drawn + 1}: {driver.Frames} game frames run");
            audio.Update(now - last);
            last = now;
            runtime.Draw(list);

            Raylib.BeginDrawing();
            renderer.Draw(list, Letterbox.Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight()));
            if (drawn < 2) timeline?.Mark($"frame {drawn + 1}: drawn, to be shown");
            Raylib.EndDrawing();
            drawn++;
            window.Frame();
            if (!started && driver.Frames > 0)
            {
                started = true;
                Started?.Invoke();
            }
            if (drawn <= 2) timeline?.Mark($"frame {drawn}: on the screen");
            // Two drawn frames, the scene as loaded and after its first game frame: what the bench times as a start.
            if (drawn == 2 && timeline != null) Console.Error.Write(timeline.Report());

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
