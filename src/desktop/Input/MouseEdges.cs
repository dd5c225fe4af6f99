using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop;

/// <summary>
/// Turns the left button's edges since the last drawn frame into readings, one for each edge in the
/// order they happened, so a click that went down and up between two drawn frames still goes down in
/// one game frame and up in the next. The window system's callback reports each edge; Raylib's polled
/// state misses such a click, so it only has the last word when the callback said nothing or missed one.
/// </summary>
internal sealed class MouseEdges
{
    private readonly List<(bool Down, Vector2 At)> reported = new();
    private readonly InputFrame later = new();
    private bool held;

    /// <summary>An edge as the window system's callback saw it, with the pointer in window pixels.</summary>
    public void Report(bool down, Vector2 at) => reported.Add((down, at));

    /// <summary>
    /// Hands <paramref name="reading"/> (this drawn frame's keys and fingers) to <paramref name="gather"/>
    /// with the first edge, a reading for each later edge, and last the pointer where it is now.
    /// </summary>
    public void Split(InputFrame reading, bool downNow, Vector2 pointer, Letterbox box, Action<InputFrame> gather)
    {
        var first = true;
        foreach (var (down, at) in reported)
            if (down != held) Emit(down, at);
        reported.Clear();
        if (held != downNow) Emit(downNow, pointer);

        var last = first ? reading : later;
        last.MouseWentDown = last.MouseWentUp = false;
        last.MouseHeld = held;
        last.MousePosition = box.WindowToReference(pointer);
        gather(last);

        void Emit(bool down, Vector2 at)
        {
            var frame = first ? reading : later;
            frame.MousePosition = box.WindowToReference(at);
            frame.MouseWentDown = down;
            frame.MouseWentUp = !down;
            frame.MouseHeld = held = down;
            gather(frame);
            // Keys and fingers went with the first edge; the later ones carry the button alone.
            if (first) reading.CopyHeldTo(later);
            first = false;
        }
    }
}
