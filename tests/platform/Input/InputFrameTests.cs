/*
 * Checks how two input readings are folded into one frame, and how a frame is carried on without
 * its edges. TryMerge adds a later reading to an earlier one unless an edge, such as a press or a
 * release, would be lost; it then returns false and the earlier frame stays as it was. CopyHeldTo
 * fills another frame with just what is still held. Touches, mouse and keys are tested apart, on
 * frames built by hand.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Input;

public class InputFrameTests
{
    /// <summary>
    /// The frame holds nothing but these touches; mouse and keys stay at their defaults and so
    /// cannot cause a refusal.
    /// </summary>
    private static InputFrame With(params Touch[] touches)
    {
        var f = new InputFrame();
        f.Touches.AddRange(touches);
        return f;
    }

    /// <summary>How a finger's phase in an earlier reading and a later one read as one frame.</summary>
    [Theory]
    [InlineData(TouchPhase.Began, TouchPhase.Moved, TouchPhase.Began)]
    [InlineData(TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Began)]
    [InlineData(TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Moved)]
    [InlineData(TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Moved)]
    [InlineData(TouchPhase.Moved, TouchPhase.Ended, TouchPhase.Ended)]
    [InlineData(TouchPhase.Stationary, TouchPhase.Canceled, TouchPhase.Canceled)]
    public void A_finger_keeps_its_edge_and_takes_the_later_position(TouchPhase earlier, TouchPhase later, TouchPhase merged)
    {
        // Began outlives a later move or rest, and Ended or Canceled replaces an earlier one.
        // Between the two phases that are no edges, Moved wins in either order, so movement is not
        // lost. The position is the later one in every row.
        var frame = With(new Touch(2, earlier, new(1, 1)));

        Assert.True(frame.TryMerge(With(new Touch(2, later, new(9, 9)))));

        Assert.Equal(new Touch(2, merged, new(9, 9)), Assert.Single(frame.Touches));
    }

    [Theory]
    [InlineData(TouchPhase.Began, TouchPhase.Ended)]
    [InlineData(TouchPhase.Ended, TouchPhase.Began)]
    [InlineData(TouchPhase.Began, TouchPhase.Canceled)]
    public void Two_edges_of_one_finger_do_not_share_a_frame(TouchPhase earlier, TouchPhase later)
    {
        var frame = With(new Touch(2, earlier, new(1, 1)));

        Assert.False(frame.TryMerge(With(new Touch(2, later, new(9, 9)))));

        // The touch must be untouched after a refusal, position included, so that the caller can
        // still use this frame and keep the later reading for another.
        Assert.Equal(new Touch(2, earlier, new(1, 1)), Assert.Single(frame.Touches));
    }

    /// <summary>
    /// The first three rows have an edge on both sides and are refused, even down followed by down,
    /// which would otherwise count as one press. The last two have an edge on one side only and
    /// merge.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, true, true, false, false)]
    [InlineData(true, false, true, false, false)]
    [InlineData(true, false, false, false, true)]
    [InlineData(false, false, true, false, true)]
    public void Mouse_edges_merge_only_when_one_side_has_none(bool down1, bool up1, bool down2, bool up2, bool merges)
    {
        var frame = new InputFrame { MouseWentDown = down1, MouseWentUp = up1, MouseHeld = down1 };

        var merged = frame.TryMerge(new InputFrame { MouseWentDown = down2, MouseWentUp = up2, MouseHeld = down1 || down2, MousePosition = new(7, 7) });

        Assert.Equal(merges, merged);
        // The position shows whether a refused merge changed anything: it stays at zero, since the
        // first frame never set it.
        Assert.Equal(merges ? new Vector2(7, 7) : Vector2.Zero, frame.MousePosition);
        // The later press shows up only after a merge. In the last row down2 gives true; in the
        // second row down2 is set as well, but the merge is refused and the value stays false.
        Assert.Equal(down1 || (merges && down2), frame.MouseWentDown);
    }

    [Fact]
    public void Keys_held_are_the_later_readings_and_presses_add_up()
    {
        var frame = new InputFrame();
        frame.KeysPressed.Add(Key.Space);
        frame.KeysHeld.Add(Key.Space);
        var later = new InputFrame();
        later.KeysPressed.Add(Key.W);
        later.KeysHeld.Add(Key.W);

        // Space was let go by the later reading, so it leaves KeysHeld, yet its press stays in
        // KeysPressed so that a quick tap is not missed.
        Assert.True(frame.TryMerge(later));

        // Sorted first, so the test does not depend on the order in which the collection returns
        // its keys.
        Assert.Equal([Key.Space, Key.W], frame.KeysPressed.Order());
        Assert.Equal([Key.W], frame.KeysHeld);
    }

    [Fact]
    public void The_held_copy_drops_edges_and_lifted_fingers()
    {
        var frame = With(new Touch(0, TouchPhase.Began, new(1, 1)), new Touch(1, TouchPhase.Ended, new(2, 2)), new Touch(2, TouchPhase.Moved, new(3, 3)));
        frame.MouseWentDown = frame.MouseWentUp = frame.MouseHeld = true;
        frame.KeysPressed.Add(Key.R);
        frame.KeysHeld.Add(Key.A);
        // The target starts with leftovers, a release and a pressed D. The copy must clear them,
        // not just add what is held.
        var copy = new InputFrame { MouseWentUp = true };
        copy.KeysPressed.Add(Key.D);

        frame.CopyHeldTo(copy);

        // Fingers 0 and 2 are still down and become Stationary at their last position; finger 1
        // has ended and is left out.
        Assert.Equal([new Touch(0, TouchPhase.Stationary, new(1, 1)), new Touch(2, TouchPhase.Stationary, new(3, 3))], copy.Touches);
        Assert.True(copy.MouseHeld);
        Assert.False(copy.MouseWentDown || copy.MouseWentUp);
        Assert.Empty(copy.KeysPressed);
        Assert.Equal([Key.A], copy.KeysHeld);
    }
}
