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

    /// <summary>Not a key: the window lost the focus. Read as a key press, so replays and merged frames keep it.</summary>
    FocusLost,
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

    /// <summary>
    /// Copies what is still held, without this frame's edges: fingers that stay down rest where they are,
    /// lifted ones are gone, nothing went down or up.
    /// </summary>
    public void CopyHeldTo(InputFrame other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.Clear();
        foreach (var t in Touches)
            if (t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) other.Touches.Add(t with { Phase = TouchPhase.Stationary });
        other.MousePosition = MousePosition;
        other.MouseHeld = MouseHeld;
        other.KeysHeld.UnionWith(KeysHeld);
    }

    /// <summary>
    /// Folds a later reading into this one, as if both were seen in one frame. False, and nothing
    /// changed, when both carry an edge of the same button, key or finger: each must get a frame of its own.
    /// </summary>
    public bool TryMerge(InputFrame later)
    {
        ArgumentNullException.ThrowIfNull(later);
        if ((MouseWentDown || MouseWentUp) && (later.MouseWentDown || later.MouseWentUp)) return false;
        if (KeysPressed.Overlaps(later.KeysPressed)) return false;
        foreach (var t in later.Touches)
            if (IsEdge(t.Phase) && Touches.Exists(e => e.FingerId == t.FingerId && IsEdge(e.Phase))) return false;

        MousePosition = later.MousePosition;
        MouseHeld = later.MouseHeld;
        MouseWentDown |= later.MouseWentDown;
        MouseWentUp |= later.MouseWentUp;
        KeysPressed.UnionWith(later.KeysPressed);
        KeysHeld.Clear();
        KeysHeld.UnionWith(later.KeysHeld);
        foreach (var t in later.Touches)
        {
            var at = Touches.FindIndex(e => e.FingerId == t.FingerId);
            if (at < 0) Touches.Add(t);
            // A finger that began or lifted keeps that phase; it only moves on.
            else Touches[at] = IsEdge(Touches[at].Phase) ? Touches[at] with { Position = t.Position }
                : Touches[at].Phase == TouchPhase.Moved && t.Phase == TouchPhase.Stationary ? t with { Phase = TouchPhase.Moved }
                : t;
        }
        return true;
    }

    private static bool IsEdge(TouchPhase phase) => phase is TouchPhase.Began or TouchPhase.Ended or TouchPhase.Canceled;
}
