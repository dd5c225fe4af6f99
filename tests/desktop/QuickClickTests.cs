using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

/// <summary>A click whose press and release both fall between two drawn frames still counts, in the game and in the UI.</summary>
public class QuickClickTests
{
    private static readonly Vector2 Sky = new(1400, 700);

    /// <summary>Five clicks of 10 ms, 1.5 s apart (the bar keeps up with that), each inside one drawn frame at 15 a second.</summary>
    [Theory]
    [InlineData(15)]
    [InlineData(46)]
    [InlineData(144)]
    public void Every_quick_click_looses_one_arrow(int drawnPerSecond)
    {
        var script = new List<Act>();
        for (var i = 0; i < 5; i++)
        {
            var at = 1.02 + 1.5 * i;
            script.Add(Act.Down(at, Sky));
            script.Add(Act.Up(at + 0.01, Sky));
        }
        var window = new ScriptedWindow(seed: 7, drawnPerSecond, script);
        // The shell keeps the archers' arrows off the bow arm for the whole script.
        window.Runtime.FindWithTag(Tags.Circle)!.GetComponent<Animator>()!.SetBool(Flags.Circled, true);
        var bow = window.Runtime.FindWithTag(Tags.Handle)!.GetComponent<Stamina>()!.Mod!.GetComponent<ModShot>()!;

        var shots = 0;
        var last = bow.Clone_Arrow;
        while (window.Now < 8.5)
        {
            window.RunUntil(window.Now + 1.0 / drawnPerSecond);
            if (ReferenceEquals(last, bow.Clone_Arrow)) continue;
            last = bow.Clone_Arrow;
            shots++;
        }

        Assert.Equal(5, shots);
    }

    [Fact]
    public void A_quick_click_on_a_button_presses_it_for_a_game_frame_then_clicks_it()
    {
        var runtime = new Runtime();
        var button = runtime.CreateObject("b").AddComponent(new Button { Anchor = Vector2.Zero, Offset = new(300, 300), Size = new(200, 100) });
        var events = new List<string>();
        button.OnPress.Add(() => events.Add("press"));
        button.OnRelease.Add(() => events.Add("release"));
        button.OnClick.Add(() => events.Add("click"));
        var driver = new FrameDriver(runtime);
        var edges = new MouseEdges();
        var box = Letterbox.Fit(1920, 1080);

        edges.Report(true, new(300, 780));
        edges.Report(false, new(300, 780));
        edges.Split(new InputFrame(), false, new(300, 780), box, driver.Gather);
        driver.Advance(1.0 / 120);
        var pressedInFirstFrame = button.IsPressed;
        driver.Advance(1.0 / 120);

        Assert.True(pressedInFirstFrame);
        Assert.Equal(["press", "release", "click"], events);
        Assert.False(button.IsPressed);
    }
}
