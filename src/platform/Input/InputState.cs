using System.Numerics;

namespace Ragbow.Platform;

/// <summary>This frame's input as the game reads it. Mouse button 0 is the only button.</summary>
public sealed class InputState
{
    private readonly InputFrame frame = new();

    public int TouchCount => frame.Touches.Count;

    public Touch GetTouch(int index) => frame.Touches[index];

    /// <summary>The pointer: the primary touch where there is one, the mouse otherwise.</summary>
    public Vector2 MousePosition => frame.Touches.Count > 0 ? frame.Touches[0].Position : frame.MousePosition;

    public bool GetMouseButtonDown(int button) => button == 0 && frame.MouseWentDown;

    public bool GetMouseButton(int button) => button == 0 && (frame.MouseHeld || frame.MouseWentDown);

    public bool GetMouseButtonUp(int button) => button == 0 && frame.MouseWentUp;

    public bool GetKeyDown(Key key) => frame.KeysPressed.Contains(key);

    public bool GetKey(Key key) => frame.KeysHeld.Contains(key) || frame.KeysPressed.Contains(key);

    /// <summary>True when the pointer went down this frame (a touch began or the mouse was pressed).</summary>
    public bool PointerWentDown
    {
        get
        {
            foreach (var t in frame.Touches)
                if (t.Phase == TouchPhase.Began) return true;
            return frame.Touches.Count == 0 && frame.MouseWentDown;
        }
    }

    internal InputFrame Frame => frame;

    internal void BeginFrame(InputFrame source) => source.CopyTo(frame);
}
