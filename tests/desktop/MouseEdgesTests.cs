/*
 * Checks MouseEdges, which keeps mouse clicks shorter than a drawn frame from being lost. Report
 * notes a button change with its window position. Split then hands out one reading for each
 * change, adds one when the polled state shows a change nobody reported, and ends with a reading
 * of the present state. The button state is carried from one Split to the next, so the order of
 * calls within a test matters.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class MouseEdgesTests
{
    // A 1280 × 720 window: two thirds of the reference picture, y down.
    private static readonly Letterbox Box = Letterbox.Fit(1280, 720);

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no button state leaks from one
    /// test to another.
    /// </summary>
    private readonly MouseEdges edges = new();
    private readonly List<InputFrame> readings = new();

    private List<(bool Down, bool Up, bool Held, Vector2 At)> Split(bool downNow, Vector2 pointer, InputFrame? reading = null)
    {
        readings.Clear();
        edges.Split(reading ?? new InputFrame(), downNow, pointer, Box, r =>
        {
            // Each reading is copied during the callback, so the list keeps it as it was even if
            // the same frame object is filled again for the next one.
            var copy = new InputFrame();
            r.CopyTo(copy);
            readings.Add(copy);
        });
        return readings.Select(r => (r.MouseWentDown, r.MouseWentUp, r.MouseHeld, r.MousePosition)).ToList();
    }

    [Fact]
    public void A_click_between_two_drawn_frames_goes_down_then_up_where_it_happened()
    {
        edges.Report(true, new(100, 600));
        edges.Report(false, new(110, 600));

        var got = Split(downNow: false, pointer: new(400, 300));

        // The window is scaled by 1.5 and y is turned over: (100, 600) becomes (100 * 1.5, (720 -
        // 600) * 1.5) = (150, 180). The last reading has no edge and sits at the polled pointer,
        // (400, 300), which becomes (600, 630).
        Assert.Equal(
            [(true, false, true, new Vector2(150, 180)), (false, true, false, new Vector2(165, 180)), (false, false, false, new Vector2(600, 630))],
            got);
    }

    /// <summary>Without the callback the polled state alone gives the edges, as Raylib sees them.</summary>
    [Fact]
    public void Without_reports_the_polled_state_makes_the_edges()
    {
        // The calls go through rest, press, hold and release in turn, each relying on the state
        // the one before left. An edge adds a reading, so press and release give two and the
        // others one. The window's zero point is its top left corner, hence (0, 1080).
        Assert.Equal([(false, false, false, new Vector2(0, 1080))], Split(false, Vector2.Zero));
        Assert.Equal([(true, false, true, new Vector2(0, 1080)), (false, false, true, new Vector2(0, 1080))], Split(true, Vector2.Zero));
        Assert.Equal([(false, false, true, new Vector2(0, 1080))], Split(true, Vector2.Zero));
        Assert.Equal([(false, true, false, new Vector2(0, 1080)), (false, false, false, new Vector2(0, 1080))], Split(false, Vector2.Zero));
    }

    [Fact]
    public void An_edge_the_callback_missed_is_made_good_from_the_polled_state()
    {
        edges.Report(true, Vector2.Zero);
        // This uses up the reported press and leaves the button known as down, so the next call
        // can notice that it is up.
        Split(true, Vector2.Zero);
        // The release happened outside the window's hearing; the button is up now.

        var got = Split(false, Vector2.Zero);

        Assert.Equal([(false, true, false, new Vector2(0, 1080)), (false, false, false, new Vector2(0, 1080))], got);
    }

    [Fact]
    public void A_repeated_report_of_the_same_state_is_no_edge()
    {
        edges.Report(true, Vector2.Zero);
        edges.Report(true, Vector2.Zero);

        // The second report changes nothing, so only one reading may carry a press.
        Assert.Single(Split(true, Vector2.Zero), r => r.Down);
    }

    [Fact]
    public void Keys_and_fingers_go_with_the_first_edge_only()
    {
        var reading = new InputFrame();
        reading.KeysPressed.Add(Key.Space);
        reading.KeysHeld.Add(Key.Space);
        reading.Touches.Add(new Touch(0, TouchPhase.Began, new(5, 5)));
        edges.Report(true, Vector2.Zero);
        edges.Report(false, Vector2.Zero);

        Split(false, Vector2.Zero, reading);

        // The two edges make three readings. A key press repeated in each would act three times,
        // so it stays in the first, while held keys appear in all of them. The finger likewise
        // begins once and then rests as Stationary, still present but not pressing anew.
        Assert.Equal([Key.Space], readings[0].KeysPressed);
        Assert.All(readings.Skip(1), r => Assert.Empty(r.KeysPressed));
        Assert.All(readings, r => Assert.Contains(Key.Space, r.KeysHeld));
        Assert.Equal(TouchPhase.Began, readings[0].Touches[0].Phase);
        Assert.All(readings.Skip(1), r => Assert.Equal(TouchPhase.Stationary, Assert.Single(r.Touches).Phase));
    }
}
