/*
 * Tests how drawn frames of any length are turned into game frames of 1/120 s. Advance takes the
 * real time passed and returns how many game frames to run, carrying the remainder over. Gather
 * takes in one input reading per drawn frame, and NextFrameInput hands out the input for one game
 * frame. The tests cover the two halves separately: time through Advance alone, input through
 * Gather and NextFrameInput without any time passing.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Time;

public class FrameBatcherTests
{
    /// <summary>
    /// New for each test case, so no remainder or waiting input carries over from another.
    /// </summary>
    private readonly FrameBatcher batcher = new();

    private static InputFrame Mouse(bool down, bool up, bool held, float x = 0) =>
        new() { MouseWentDown = down, MouseWentUp = up, MouseHeld = held, MousePosition = new Vector2(x, 0) };

    /// <summary>Over ten seconds of drawn frames of any length, the game frames add up to the real time.</summary>
    [Theory]
    [InlineData(15)]
    [InlineData(46)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    [InlineData(240)]
    public void Game_frames_follow_real_time_at_any_drawing_speed(int drawnPerSecond)
    {
        var total = 0;
        var most = 0;
        for (var i = 0; i < drawnPerSecond * 10; i++)
        {
            var n = batcher.Advance(1.0 / drawnPerSecond);
            total += n;
            most = Math.Max(most, n);
        }

        // Ten seconds at 120 per second. The total must be exact, so rounding in the carried
        // remainder may not lose or add a frame.
        Assert.Equal(1200, total);
        // At 46 drawn frames per second, 120 / 46 is about 2.6, so a drawn frame runs 2 or 3 game
        // frames and never more.
        Assert.Equal((int)Math.Ceiling(120.0 / drawnPerSecond), most);
    }

    [Theory]
    [InlineData(0.1, 8)]
    [InlineData(2.5, 8)]
    [InlineData(9.5 / 120, 8)]
    public void Past_eight_frames_the_rest_is_dropped_not_caught_up(double stall, int first)
    {
        Assert.Equal(first, batcher.Advance(stall));

        Assert.Equal(1, batcher.Advance(1.0 / 120));
        // Shows that the fraction was dropped too. After 9.5 frames a kept half would join this
        // half and run one more frame.
        Assert.Equal(0, batcher.Advance(0.5 / 120));
    }

    [Fact]
    public void Eight_frames_exactly_carry_their_remainder()
    {
        // Reaching eight is not yet past it: the 0.25 left over is kept and makes 7.75 into a full
        // 8 in the next call.
        Assert.Equal(8, batcher.Advance(8.25 / 120));
        Assert.Equal(8, batcher.Advance(7.75 / 120));
        Assert.Equal(0, batcher.Advance(0.5 / 120));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(-1.0)]
    [InlineData(double.NaN)]
    public void No_time_or_a_clock_going_back_runs_nothing(double seconds)
    {
        Assert.Equal(0, batcher.Advance(seconds));
        // A full frame must still run at once, so a negative time leaves no debt and NaN does not
        // stick in the remainder.
        Assert.Equal(1, batcher.Advance(1.0 / 120));
    }

    [Fact]
    public void The_first_frame_gets_the_edges_the_rest_only_what_is_held()
    {
        var reading = Mouse(down: true, up: false, held: true, x: 40);
        reading.KeysPressed.Add(Key.Space);
        reading.KeysHeld.Add(Key.Space);
        reading.Touches.Add(new Touch(3, TouchPhase.Began, new(5, 5)));
        batcher.Gather(reading);

        var first = batcher.NextFrameInput();
        Assert.True(first.MouseWentDown);
        Assert.Contains(Key.Space, first.KeysPressed);
        Assert.Equal(TouchPhase.Began, Assert.Single(first.Touches).Phase);

        // Later frames take no new reading: the press is used up, while position and held keys
        // repeat and the touch turns from Began to Stationary.
        for (var i = 0; i < 3; i++)
        {
            var rest = batcher.NextFrameInput();
            Assert.False(rest.MouseWentDown);
            Assert.True(rest.MouseHeld);
            Assert.Equal(40, rest.MousePosition.X);
            Assert.Empty(rest.KeysPressed);
            Assert.Contains(Key.Space, rest.KeysHeld);
            Assert.Equal(new Touch(3, TouchPhase.Stationary, new(5, 5)), Assert.Single(rest.Touches));
        }
    }

    [Fact]
    public void Readings_of_drawn_frames_that_ran_no_game_frame_wait_for_the_next()
    {
        batcher.Gather(Mouse(down: true, up: false, held: true, x: 10));
        // The two readings merge, with the press kept from the first and the position taken from
        // the newest.
        batcher.Gather(Mouse(down: false, up: false, held: true, x: 20));

        var f = batcher.NextFrameInput();

        Assert.True(f.MouseWentDown);
        Assert.Equal(20, f.MousePosition.X);
        Assert.False(batcher.NextFrameInput().MouseWentDown);
    }

    [Fact]
    public void A_click_inside_one_drawn_frame_goes_down_in_one_game_frame_and_up_in_the_next()
    {
        batcher.Gather(Mouse(down: true, up: false, held: true));
        batcher.Gather(Mouse(down: false, up: true, held: false));

        var down = batcher.NextFrameInput();
        // The button still counts as held in the frame of the press, although the latest reading
        // already has it released. Merging both edges into one frame would hide the click from
        // code that looks at MouseHeld.
        Assert.True(down.MouseWentDown && down.MouseHeld && !down.MouseWentUp);
        var up = batcher.NextFrameInput();
        Assert.True(up.MouseWentUp && !up.MouseHeld && !up.MouseWentDown);
        var after = batcher.NextFrameInput();
        Assert.False(after.MouseWentDown || after.MouseWentUp || after.MouseHeld);
    }

    [Fact]
    public void A_key_tapped_twice_before_a_game_frame_is_pressed_in_two_frames()
    {
        var tap = new InputFrame();
        tap.KeysPressed.Add(Key.W);
        batcher.Gather(tap);
        // The same key twice cannot fit into one frame's set of presses, so the second tap waits
        // for the next frame.
        batcher.Gather(tap);

        Assert.Contains(Key.W, batcher.NextFrameInput().KeysPressed);
        Assert.Contains(Key.W, batcher.NextFrameInput().KeysPressed);
        Assert.Empty(batcher.NextFrameInput().KeysPressed);
    }

    [Fact]
    public void A_finger_lifted_and_put_down_again_gets_a_frame_for_each()
    {
        var lift = new InputFrame();
        // Both touches carry id 0, so a merge by id would lose either the lift or the new touch.
        lift.Touches.Add(new Touch(0, TouchPhase.Ended, new(1, 1)));
        var again = new InputFrame();
        again.Touches.Add(new Touch(0, TouchPhase.Began, new(2, 2)));
        batcher.Gather(lift);
        batcher.Gather(again);

        Assert.Equal(TouchPhase.Ended, Assert.Single(batcher.NextFrameInput().Touches).Phase);
        Assert.Equal(TouchPhase.Began, Assert.Single(batcher.NextFrameInput().Touches).Phase);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(batcher.NextFrameInput().Touches).Phase);
    }

    [Fact]
    public void A_reading_is_copied_so_the_backend_may_reuse_it()
    {
        var reading = Mouse(down: true, up: false, held: true);
        batcher.Gather(reading);
        // Clearing the caller's object must not reach what was gathered, so a backend can fill one
        // InputFrame over and over.
        reading.Clear();

        Assert.True(batcher.NextFrameInput().MouseWentDown);
    }
}
