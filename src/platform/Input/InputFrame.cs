using System.Numerics;

namespace Ragbow.Platform;

public enum Key
{
    Space,
    W,
    R,
    Escape,
    Enter,
    F11,
    P,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
}

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>One finger on the screen; the position is in reference screen points (1920 × 1080, y up).</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position);

/// <summary>
/// What the backend saw during one frame. Plain data, so a run's input can be logged and replayed.
/// </summary>
public sealed class InputFrame
{
    public List<Touch> Touches { get; } = new();
    public Vector2 MousePosition { get; set; }
    public bool MouseWentDown { get; set; }
    public bool MouseHeld { get; set; }
    public bool MouseWentUp { get; set; }
    public HashSet<Key> KeysPressed { get; } = new();
    public HashSet<Key> KeysHeld { get; } = new();

    public void Clear()
    {
        Touches.Clear();
        MouseWentDown = MouseHeld = MouseWentUp = false;
        KeysPressed.Clear();
        KeysHeld.Clear();
    }

    public void CopyTo(InputFrame other)
    {
        other.Clear();
        other.Touches.AddRange(Touches);
        other.MousePosition = MousePosition;
        other.MouseWentDown = MouseWentDown;
        other.MouseHeld = MouseHeld;
        other.MouseWentUp = MouseWentUp;
        other.KeysPressed.UnionWith(KeysPressed);
        other.KeysHeld.UnionWith(KeysHeld);
    }
}
