/*
 * Hands prepared input frames to the runtime and checks what the game reads after each tick.
 * Presses last one tick, and a touch takes the pointer over from the mouse.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Core;

public class InputTests
{
    [Fact]
    public void A_frame_reads_the_input_it_was_handed_and_the_next_frame_starts_afresh()
    {
        var runtime = new Runtime();
        var frame = new InputFrame { MousePosition = new(100, 200), MouseWentDown = true };
        frame.KeysPressed.Add(Key.Space);

        runtime.Tick(1.0 / 120, frame);
        // Emptying the caller's list after the tick must not take the key away from the frame
        // already read.
        frame.KeysPressed.Clear();

        Assert.True(runtime.Input.GetMouseButtonDown(0));
        // Only MouseWentDown was set, so a press counts as held in its own frame.
        Assert.True(runtime.Input.GetMouseButton(0));
        Assert.False(runtime.Input.GetMouseButton(1));
        Assert.True(runtime.Input.GetKeyDown(Key.Space));
        Assert.True(runtime.Input.GetKey(Key.Space));
        Assert.True(runtime.Input.PointerWentDown);

        // The button is still held but did not go down again, and the key is absent.
        runtime.Tick(1.0 / 120, new InputFrame { MouseHeld = true, MousePosition = new(100, 200) });

        Assert.False(runtime.Input.GetMouseButtonDown(0));
        Assert.True(runtime.Input.GetMouseButton(0));
        Assert.False(runtime.Input.GetKey(Key.Space));
        Assert.False(runtime.Input.PointerWentDown);
    }

    [Fact]
    public void The_pointer_is_the_first_touch_when_there_is_one()
    {
        var runtime = new Runtime();
        var frame = new InputFrame { MousePosition = new(1, 1) };
        frame.Touches.Add(new Touch(3, TouchPhase.Began, new Vector2(1400, 700)));
        frame.Touches.Add(new Touch(4, TouchPhase.Stationary, new Vector2(10, 10)));

        runtime.Tick(1.0 / 120, frame);

        Assert.Equal(new Vector2(1400, 700), runtime.Input.MousePosition);
        Assert.Equal(2, runtime.Input.TouchCount);
        Assert.Equal(4, runtime.Input.GetTouch(1).FingerId);
        // No mouse press was set, so this comes from the first touch having just begun.
        Assert.True(runtime.Input.PointerWentDown);
    }
}
