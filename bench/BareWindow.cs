using System.Diagnostics;
using Raylib_cs;

namespace Ragbow.Bench;

/// <summary>
/// The floor the window is weighed against: a Raylib program with the game's window settings that fills
/// every pixel of the window each frame and does nothing else. Run as a child process of the bench.
/// </summary>
internal static class BareWindow
{
    public const string Mode = "--bare-window";

    /// <summary>Draws <paramref name="frames"/> frames, then prints how many it drew and how long that took.</summary>
    public static int Run(int width, int height, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "bare");
        Raylib.SetTargetFPS(120);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawRectangleGradientV(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), Color.SkyBlue, Color.DarkGreen);
            Raylib.EndDrawing();
        }
        // Said before the window closes, as ragbow says it: the bench times a start up to this line.
        Console.WriteLine(FormattableString.Invariant($"{frames} drawn in {clock.Elapsed.TotalSeconds:0.000} s"));
        Raylib.CloseWindow();
        return 0;
    }
}
