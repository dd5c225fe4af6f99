using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

/// <summary>One thing the player does at a moment of real time: the mouse goes down or up at a point, or a key is tapped.</summary>
internal readonly record struct Act(double At, Vector2 Position, bool? Mouse = null, Key? Tap = null)
{
    public static Act Down(double at, Vector2 p) => new(at, p, Mouse: true);

    public static Act Up(double at, Vector2 p) => new(at, p, Mouse: false);

    public static Act Key(double at, Key key, Vector2 p) => new(at, p, Tap: key);
}

/// <summary>
/// The window without a window, 1920 × 1080: drawn frames of one fixed length from a fake clock, and
/// each act of a script read in the drawn frame it falls in (mouse edges as the window system's
/// callback reports them), driving the real game through the desktop's input split and frame driver.
/// </summary>
internal sealed class ScriptedWindow
{
    private readonly int drawnPerSecond;
    private readonly IReadOnlyList<Act> script;
    private static readonly Letterbox Box = Letterbox.Fit(1920, 1080);

    private readonly InputFrame reading = new();
    private readonly MouseEdges edges = new();
    private int drawn;
    private int nextAct;
    private bool mouseHeld;
    private Vector2 pointer = new(960, 540);

    public ScriptedWindow(int seed, int drawnPerSecond, IReadOnlyList<Act> script, bool record = false, bool autoplay = false)
    {
        this.drawnPerSecond = drawnPerSecond;
        this.script = script;
        Runtime = RagbowGame.CreateRuntime(seed);
        Runtime.Scenes.LoadNow(SceneIds.Ground);
        Driver = new FrameDriver(Runtime)
        {
            Recorder = record ? new ReplayRecorder(seed, SceneIds.Ground, new Dictionary<string, int>()) : null,
            Autoplayer = autoplay ? new Autoplayer(Runtime) { PlaysAgain = true } : null,
        };
    }

    public Runtime Runtime { get; }
    public FrameDriver Driver { get; }

    /// <summary>Real time on the fake clock.</summary>
    public double Now => (double)drawn / drawnPerSecond;

    /// <summary>Draws frames until the fake clock shows <paramref name="seconds"/>.</summary>
    public void RunUntil(double seconds)
    {
        while (Now < seconds - 1e-9) DrawFrame();
    }

    private void DrawFrame()
    {
        var before = Now;
        drawn++;
        var now = Now;
        reading.Clear();
        for (; nextAct < script.Count && script[nextAct].At <= now; nextAct++)
        {
            var act = script[nextAct];
            pointer = act.Position;
            if (act.Mouse is bool down)
            {
                mouseHeld = down;
                // As the window system's callback reports it, however soon the next edge follows.
                edges.Report(down, ToWindow(pointer));
            }
            if (act.Tap is Key key) reading.KeysPressed.Add(key);
        }
        edges.Split(reading, mouseHeld, ToWindow(pointer), Box, Driver.Gather);
        Driver.Advance(now - before);
    }

    private static Vector2 ToWindow(Vector2 reference) => new(reference.X, Camera.ReferenceHeight - reference.Y);
}
