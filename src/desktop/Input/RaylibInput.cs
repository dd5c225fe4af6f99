using System.Numerics;
using Raylib_cs;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>Reads this frame's mouse, touches and keys from Raylib into the engine's input frame.</summary>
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
    private (int, Vector2)[] contacts = new (int, Vector2)[10];

    /// <summary>True when F11 went down this frame; the window, not the game, acts on it.</summary>
    public bool FullscreenPressed { get; private set; }

    public void Read(InputFrame frame, Letterbox box)
    {
        frame.Clear();
        frame.MousePosition = box.WindowToReference(Raylib.GetMousePosition());
        frame.MouseWentDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        frame.MouseHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        frame.MouseWentUp = Raylib.IsMouseButtonReleased(MouseButton.Left);

        var count = Math.Min(Raylib.GetTouchPointCount(), 10);
        if (count > contacts.Length) contacts = new (int, Vector2)[count];
        for (var i = 0; i < count; i++)
            contacts[i] = (Raylib.GetTouchPointId(i), box.WindowToReference(Raylib.GetTouchPosition(i)));
        touches.Update(contacts.AsSpan(0, count), frame.Touches);

        FullscreenPressed = Raylib.IsKeyPressed(KeyboardKey.F11);
        foreach (var (raylib, game) in Keys)
        {
            if (Raylib.IsKeyPressed(raylib)) frame.KeysPressed.Add(game);
            if (Raylib.IsKeyDown(raylib)) frame.KeysHeld.Add(game);
        }
        // A tap shorter than a frame is gone from the key state but still waits in this queue.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k == KeyboardKey.F11) FullscreenPressed = true;
            foreach (var (raylib, game) in Keys)
                if (raylib == k) frame.KeysPressed.Add(game);
        }
    }
}
