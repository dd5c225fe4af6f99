/*
 * Feeds a TouchTracker contacts one frame at a time and checks the phases it reports. Frame hands
 * the contacts to Update with a fresh list, so whatever carries over between calls lives in the
 * tracker, and the order of calls is part of each test's input.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class TouchTrackerTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so no finger is left over from
    /// another.
    /// </summary>
    private readonly TouchTracker tracker = new();

    private List<Touch> Frame(params (int, Vector2)[] contacts)
    {
        var touches = new List<Touch>();
        tracker.Update(contacts, touches);
        return touches;
    }

    [Fact]
    public void A_finger_begins_moves_rests_and_ends_once()
    {
        Assert.Equal([new Touch(4, TouchPhase.Began, new(100, 100))], Frame((4, new(100, 100))));
        Assert.Equal([new Touch(4, TouchPhase.Moved, new(130, 100))], Frame((4, new(130, 100))));
        Assert.Equal([new Touch(4, TouchPhase.Stationary, new(130, 100))], Frame((4, new(130, 100))));
        // With no contact to give a position, the end is reported at the last one known, (130,
        // 100).
        Assert.Equal([new Touch(4, TouchPhase.Ended, new(130, 100))], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void Two_fingers_keep_their_own_phases()
    {
        Frame((1, new(10, 10)));
        var touches = Frame((1, new(10, 10)), (2, new(500, 500)));
        Assert.Contains(new Touch(1, TouchPhase.Stationary, new(10, 10)), touches);
        Assert.Contains(new Touch(2, TouchPhase.Began, new(500, 500)), touches);

        touches = Frame((2, new(520, 500)));
        Assert.Contains(new Touch(1, TouchPhase.Ended, new(10, 10)), touches);
        Assert.Contains(new Touch(2, TouchPhase.Moved, new(520, 500)), touches);
    }

    [Fact]
    public void A_finger_that_lifts_and_lands_again_begins_afresh()
    {
        Frame((1, new(10, 10)));
        // This empty frame ends the touch; without it the same id at the same place would be
        // Stationary.
        Frame();
        Assert.Equal(TouchPhase.Began, Frame((1, new(10, 10)))[0].Phase);
    }

    [Fact]
    public void A_repeated_id_in_one_frame_counts_once()
    {
        var touches = Frame((1, new(10, 10)), (1, new(90, 90)));
        Assert.Single(touches);
    }
}
