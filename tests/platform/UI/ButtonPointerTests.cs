/*
 * Drives buttons through whole runtime ticks with hand-built finger and mouse frames, and checks
 * which press, release and click bindings run and in what order. Nearly all tests take their
 * buttons from a UiFixture, where each is a 200 × 100 box that appends "name:event" to the
 * fixture's Events list, and then compare that list with the expected sequence. A hold lasts over
 * several ticks, so the order of calls matters: the Began frame has to come before anything that
 * hides, disables, destroys or lets go of the button.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.UI;

public sealed class ButtonPointerTests
{
    /// <summary>
    /// Copies what it sees during its own frame step, so the assertions judge the middle of the
    /// tick and not the state left after it.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        /// <summary>
        /// Holds PressedFlag as it stood when Frame ran; with a single tick in the test, it is true
        /// only if the binding ran earlier in that same tick.
        /// </summary>
        public bool PressSeen;
        public bool PressedFlag;
        public int TouchesSeen;
        public bool PointerDownSeen;

        protected internal override void Frame()
        {
            PressSeen = PressedFlag;
            TouchesSeen = Input.TouchCount;
            PointerDownSeen = Input.PointerWentDown;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_press_runs_its_binding_before_frame_steps_and_the_game_still_sees_the_pointer(bool finger)
    {
        var ui = new UiFixture();
        var probe = ui.Runtime.CreateObject("probe").AddComponent<Probe>();
        var jump = ui.AddButton("jump", 300, 300);
        jump.OnPress.Add(() => probe.PressedFlag = true);

        // (310, 290) lies inside the box, which spans x 200 to 400 and y 250 to 350 around its
        // centre (300, 300).
        ui.Tick(finger ? UiFixture.Touch(3, TouchPhase.Began, 310, 290) : UiFixture.MouseFrame(true, false, 310, 290));

        Assert.True(probe.PressSeen);
        Assert.True(probe.PointerDownSeen);
        // A mouse press must not be counted as a touch, hence 0 without a finger.
        Assert.Equal(finger ? 1 : 0, probe.TouchesSeen);
        Assert.True(jump.IsPressed);
    }

    /// <summary>
    /// The box spans x 200 to 400 and y 250 to 350. A lift at (350, 320) is off the centre but
    /// still inside, so it clicks; (800, 300) is beyond the right edge and (300, 400) beyond the
    /// upper one, so both only release.
    /// </summary>
    [Theory]
    [InlineData(true, 350, 320, "b:press b:release b:click")]
    [InlineData(false, 350, 320, "b:press b:release b:click")]
    [InlineData(true, 800, 300, "b:press b:release")]
    [InlineData(false, 300, 400, "b:press b:release")]
    public void A_release_runs_release_bindings_and_clicks_only_over_the_button(bool finger, float toX, float toY, string expected)
    {
        var ui = new UiFixture();
        var b = ui.AddButton("b", 300, 300);

        ui.Tap(finger, 300, 300, toX, toY);

        Assert.Equal(expected, string.Join(' ', ui.Events));
        Assert.False(b.IsPressed);
    }

    [Theory]
    [InlineData("not interactable")]
    [InlineData("object inactive")]
    [InlineData("parent inactive")]
    public void A_button_that_cannot_be_pressed_ignores_the_pointer(string why)
    {
        var ui = new UiFixture();
        var panel = ui.Runtime.CreateObject("panel");
        var b = ui.AddButton("b", 300, 300, parent: panel);
        // The last case leaves the button's own object alone and switches off its parent, so the
        // state has to be judged up the hierarchy.
        switch (why)
        {
            case "not interactable": b.Interactable = false; break;
            case "object inactive": b.Object.SetActive(false); break;
            default: panel.SetActive(false); break;
        }

        // The tap is at the very centre of the button, so only its state can keep the press out.
        // The scripted press below must be refused by the same rule, answering false and logging
        // nothing.
        ui.Tap(finger: true, 300, 300, 300, 300);
        var scripted = b.Press();

        Assert.Empty(ui.Events);
        Assert.False(scripted);
    }

    /// <summary>
    /// With equal orders the button added later wins; with 5 against 0 the higher order wins,
    /// whichever was added first. In the last case the upper one has the higher order but is not
    /// interactable, so the press falls through to the lower.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, "upper")]
    [InlineData(5, 0, true, "lower")]
    [InlineData(0, 5, true, "upper")]
    [InlineData(0, 5, false, "lower")]
    public void A_press_where_buttons_overlap_goes_to_the_topmost_pressable_one(int lowerOrder, int upperOrder, bool upperInteractable, string expected)
    {
        var ui = new UiFixture();
        ui.AddButton("lower", 300, 300, lowerOrder);
        var upper = ui.AddButton("upper", 350, 300, upperOrder);
        upper.Interactable = upperInteractable;

        // The boxes span x 200 to 400 and 250 to 450, so x = 320 lies in both.
        ui.Finger(0, TouchPhase.Began, 320, 300);

        Assert.Equal([expected + ":press"], ui.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_lost_while_held_gets_its_release_and_no_click(bool deactivate)
    {
        var ui = new UiFixture();
        var b = ui.AddButton("b", 300, 300);
        ui.Finger(1, TouchPhase.Began, 300, 300);

        if (deactivate) b.Object.SetActive(false);
        else b.Interactable = false;
        ui.Finger(1, TouchPhase.Stationary, 300, 300);
        // The button can be pressed again before the finger lifts over it, so a missing click can
        // only mean that the earlier hold was given up for good.
        if (deactivate) b.Object.SetActive(true);
        else b.Interactable = true;
        ui.Finger(1, TouchPhase.Ended, 300, 300);

        // The list is read only at the end: the release must run exactly once, but the test does
        // not fix whether it runs at the loss or in the tick after it.
        Assert.Equal(["b:press", "b:release"], ui.Events);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_button_hidden_and_shown_again_between_frames_still_gets_its_release()
    {
        var ui = new UiFixture();
        var b = ui.AddButton("b", 300, 300);
        ui.Finger(1, TouchPhase.Began, 300, 300);

        // No tick falls between hiding and showing, so looking at the active state once per tick
        // would find nothing changed and miss the release.
        b.Object.SetActive(false);
        b.Object.SetActive(true);
        ui.Finger(1, TouchPhase.Stationary, 300, 300);

        Assert.Equal(["b:press", "b:release"], ui.Events);
    }

    [Fact]
    public void Each_finger_holds_its_own_button()
    {
        var ui = new UiFixture();
        var left = ui.AddButton("left", 300, 300);
        var right = ui.AddButton("right", 1600, 300);
        var both = new InputFrame();
        both.Touches.Add(new Touch(0, TouchPhase.Began, new Vector2(300, 300)));
        both.Touches.Add(new Touch(1, TouchPhase.Began, new Vector2(1600, 300)));

        ui.Tick(both);
        // This frame carries finger 1 alone. The left button must stay pressed all the same, so a
        // finger absent from a frame does not count as lifted.
        ui.Finger(1, TouchPhase.Ended, 1600, 300);

        Assert.Equal(["left:press", "right:press", "right:release", "right:click"], ui.Events);
        Assert.True(left.IsPressed);
        Assert.False(right.IsPressed);
    }

    [Fact]
    public void The_mouse_is_ignored_while_a_finger_is_down()
    {
        var ui = new UiFixture();
        ui.AddButton("b", 300, 300);
        // The finger rests far from the button while the mouse goes down right over it; the empty
        // log shows that the finger's presence alone shuts the mouse out.
        var frame = UiFixture.Touch(0, TouchPhase.Stationary, 1000, 900);
        frame.MouseWentDown = true;
        frame.MousePosition = new Vector2(300, 300);

        ui.Tick(frame);

        Assert.Empty(ui.Events);
    }

    [Fact]
    public void A_cancelled_touch_releases_without_a_click()
    {
        var ui = new UiFixture();
        ui.AddButton("b", 300, 300);

        ui.Finger(0, TouchPhase.Began, 300, 300);
        // The touch is cancelled over the button, where an Ended phase would click, so the phase
        // decides and not the position.
        ui.Finger(0, TouchPhase.Canceled, 300, 300);

        Assert.Equal(["b:press", "b:release"], ui.Events);
    }

    [Fact]
    public void A_scripted_press_runs_press_release_and_click_in_order()
    {
        var ui = new UiFixture();
        var b = ui.AddButton("b", 300, 300);

        // Press runs all three events in one call, while Hold runs only the press and leaves the
        // button down until Release, which here is told to leave out the click.
        Assert.True(b.Press());
        Assert.True(b.Hold());
        Assert.True(b.IsPressed);
        b.Release(click: false);

        Assert.Equal(["b:press", "b:release", "b:click", "b:press", "b:release"], ui.Events);
        Assert.False(b.IsPressed);
    }

    [Fact]
    public void A_button_removed_while_held_runs_no_bindings_afterwards()
    {
        var ui = new UiFixture();
        var b = ui.AddButton("b", 300, 300);
        ui.Finger(0, TouchPhase.Began, 300, 300);

        // Unlike a hidden button, a destroyed one does not even get its release, though the finger
        // stays down and then lifts over the same spot.
        ui.Runtime.Destroy(b.Object);
        ui.Finger(0, TouchPhase.Stationary, 300, 300);
        ui.Finger(0, TouchPhase.Ended, 300, 300);

        Assert.Equal(["b:press"], ui.Events);
    }
}
