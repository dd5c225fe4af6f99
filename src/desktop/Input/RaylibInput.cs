using System.Numerics;
using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>Reads the mouse, touches and keys since the last drawn frame from Raylib into the engine's input readings.</summary>
internal sealed class RaylibInput
{
    private static readonly (KeyboardKey Raylib, Key Game)[] Keys =
    [
        (KeyboardKey.Space, Key.Space), (KeyboardKey.W, Key.W), (KeyboardKey.R, Key.R),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.P, Key.P), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S), (KeyboardKey.D, Key.D),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
    ];

    private readonly TouchTracker touches = new();
    private readonly MouseEdges mouse = new();
    private readonly InputFrame reading = new();
    private (int, Vector2)[] contacts = new (int, Vector2)[10];
    private bool? focused;

    /// <summary>Call with the window open: it hooks the mouse buttons where it can.</summary>
    public RaylibInput(Action<string> log) => GlfwMouseHook.Install(mouse, log);

    /// <summary>
    /// The reading's own code run on throwaway state (two frames: a finger down, then lifted; a click),
    /// on a worker before the window opens: what the runtime compiles for it is then ready for the first frame.
    /// </summary>
    public static void Rehearse()
    {
        var touches = new TouchTracker();
        var mouse = new MouseEdges();
        var reading = new InputFrame();
        var batcher = new FrameBatcher();
        var box = Letterbox.Fit(DesktopOptions.DefaultWidth, DesktopOptions.DefaultHeight);
        (int, Vector2)[] finger = [(0, Vector2.One)];
        for (var frame = 0; frame < 2; frame++)
        {
            reading.Clear();
            touches.Update(frame == 0 ? finger : [], reading.Touches);
            reading.KeysPressed.Add(Key.Space);
            reading.KeysHeld.Add(Key.Space);
            mouse.Report(frame == 0, Vector2.One);
            mouse.Split(reading, frame == 0, Vector2.One, box, batcher.Gather);
            for (var n = batcher.Advance(GameClock.FixedStep); n > 0; n--) _ = batcher.NextFrameInput();
        }
    }

    /// <summary>True when F11 went down this frame; the window, not the game, acts on it.</summary>
    public bool FullscreenPressed { get; private set; }

    /// <summary>
    /// Hands what happened since the last drawn frame to <paramref name="gather"/>, in order: one reading,
    /// or one for each mouse edge, so a click between two drawn frames still goes down and then up.
    /// </summary>
    public void Read(Letterbox box, Action<InputFrame> gather)
    {
        reading.Clear();
        var pointer = Raylib.GetMousePosition();
        ReadTouches(box);
        ReadKeys();

        mouse.Split(reading, Raylib.IsMouseButtonDown(MouseButton.Left), pointer, box, gather);
    }

    private void ReadTouches(Letterbox box)
    {
        var count = Math.Min(Raylib.GetTouchPointCount(), 10);
        if (count > contacts.Length) contacts = new (int, Vector2)[count];
        for (var i = 0; i < count; i++)
            contacts[i] = (Raylib.GetTouchPointId(i), box.WindowToReference(Raylib.GetTouchPosition(i)));
        touches.Update(contacts.AsSpan(0, count), reading.Touches);
    }

    private void ReadKeys()
    {
        FullscreenPressed = Raylib.IsKeyPressed(KeyboardKey.F11);
        foreach (var (raylib, game) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) reading.KeysPressed.Add(game);
            if (Raylib.IsKeyDown(raylib)) reading.KeysHeld.Add(game);
        }
        // The game pauses itself on this, as on Escape; a window that opens without the focus has lost nothing.
        var focusedNow = Raylib.IsWindowFocused();
        if (focused == true && !focusedNow) reading.KeysPressed.Add(Key.FocusLost);
        focused = focusedNow;
        // A tap shorter than a frame is gone from the key state but still waits in this queue.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k == KeyboardKey.F11) FullscreenPressed = true;
            foreach (var (raylib, game) in Keys)
                if (raylib == k) reading.KeysPressed.Add(game);
        }
    }
}
