namespace Ragbow.Platform;

/// <summary>
/// Turns drawn frames of any length into game frames of exactly <see cref="GameClock.FixedStep"/>, so a
/// run plays the same at any drawing speed. Input read between game frames waits for the next one; a
/// reading whose edges clash with what already waits (a click inside one drawn frame) waits behind it
/// and gets the game frame after. Game frames with nothing waiting see the held state only.
/// </summary>
public sealed class FrameBatcher
{
    /// <summary>At most this many game frames a drawn frame; beyond it the game slows down instead of skipping.</summary>
    public const int MaxFramesPerDraw = 8;

    private readonly Queue<InputFrame> waiting = new();
    private readonly Stack<InputFrame> spare = new();
    private readonly InputFrame held = new();
    private InputFrame? lent;
    private InputFrame? newest;
    private double debt;

    /// <summary>How many game frames <paramref name="realSeconds"/> of real time ask for, counting the
    /// remainder carried from earlier drawn frames; past the cap the rest of the debt is dropped.</summary>
    public int Advance(double realSeconds)
    {
        if (!(realSeconds > 0)) return 0;
        debt += realSeconds;
        // A hair of tolerance: sixths and fifths of a second do not add up exactly in binary.
        var frames = (int)Math.Min(Math.Floor(debt / GameClock.FixedStep + 1e-6), MaxFramesPerDraw + 1);
        if (frames > MaxFramesPerDraw)
        {
            debt = 0;
            return MaxFramesPerDraw;
        }
        debt = Math.Max(0, debt - frames * GameClock.FixedStep);
        return frames;
    }

    /// <summary>Adds one reading of the input (copied); it joins the newest waiting one unless their edges clash.</summary>
    public void Gather(InputFrame reading)
    {
        ArgumentNullException.ThrowIfNull(reading);
        if (waiting.Count > 0 && newest!.TryMerge(reading)) return;
        newest = spare.Count > 0 ? spare.Pop() : new InputFrame();
        reading.CopyTo(newest);
        waiting.Enqueue(newest);
    }

    /// <summary>The input of the next game frame: the oldest waiting reading, else the held state of the
    /// last one. Valid until the next call.</summary>
    public InputFrame NextFrameInput()
    {
        if (lent != null) spare.Push(lent);
        lent = null;
        if (!waiting.TryDequeue(out var next)) return held;
        next.CopyHeldTo(held);
        lent = next;
        return next;
    }
}
