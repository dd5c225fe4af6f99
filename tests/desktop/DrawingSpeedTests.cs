using System.Numerics;
using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

/// <summary>
/// The window plays the game in game frames of one length whatever the drawing speed. The acts fall just
/// after a multiple of a third of a second: 15 and 144 drawn frames a second both read them in a drawn
/// frame whose batch starts at the same game frame, so only the drawing speed differs.
/// </summary>
public class DrawingSpeedTests
{
    private const double Late = 0.001;
    private static readonly Vector2 Sky = new(1400, 700);
    private static readonly Vector2 HighSky = new(1250, 860);

    private static List<Act> TenSeconds(bool skipOne = false)
    {
        var acts = new List<Act>();
        var third = 1.0 / 3;
        var clicks = new[] { 6, 9, 12, 16, 18, 21, 25, 27 };
        foreach (var j in clicks)
        {
            if (skipOne && j == 16) continue;
            var at = j % 2 == 0 ? Sky : HighSky;
            acts.Add(Act.Down(j * third + Late, at));
            acts.Add(Act.Up((j + 1) * third + Late, at));
        }
        acts.Add(Act.Key(15 * third + Late, Key.Space, Sky));
        acts.Sort((a, b) => a.At.CompareTo(b.At));
        return acts;
    }

    private static ScriptedWindow Play(int drawnPerSecond, List<Act> script, double seconds = 10)
    {
        var window = new ScriptedWindow(seed: 7, drawnPerSecond, script);
        window.RunUntil(seconds);
        return window;
    }

    [Fact]
    public void Ten_seconds_of_play_end_the_same_at_15_and_at_144_drawn_frames_a_second()
    {
        var slow = Play(15, TenSeconds());
        var fast = Play(144, TenSeconds());

        Assert.Equal(1200, slow.Driver.Frames);
        Assert.Equal(1200, fast.Driver.Frames);
        Assert.Equal(StateHash.Of(slow.Runtime), StateHash.Of(fast.Runtime));
        Assert.Equal(10.0, fast.Runtime.Clock.RealTime, 9);
    }

    [Fact]
    public void One_click_less_is_another_state()
    {
        Assert.NotEqual(StateHash.Of(Play(60, TenSeconds()).Runtime), StateHash.Of(Play(60, TenSeconds(skipOne: true)).Runtime));
    }

    private static (float Before, float After) ShotDrain(int drawnPerSecond)
    {
        var window = new ScriptedWindow(seed: 7, drawnPerSecond, [Act.Down(2 + Late, Sky), Act.Up(2 + 1.0 / 3 + Late, Sky)]);
        var bar = window.Runtime.FindWithTag(Tags.Handle)!.GetComponent<Stamina>()!;
        window.RunUntil(2);
        var before = bar.CurrentS;
        window.RunUntil(3);
        return (before, bar.CurrentS);
    }

    /// <summary>The bow's wait drains the bar in each of its game frames, so its cost follows game frames, not drawn ones.</summary>
    [Theory]
    [InlineData(15)]
    [InlineData(46)]
    [InlineData(144)]
    public void A_shots_stamina_drain_is_the_same_at_any_drawing_speed(int drawnPerSecond)
    {
        var (before, after) = ShotDrain(drawnPerSecond);

        Assert.Equal(ShotDrain(120), (before, after));
        // Half a second of 0.008 a game frame, less what the refill gave back.
        Assert.InRange(before - after, 0.25f, 0.48f);
    }

    [Fact]
    public void Past_eight_game_frames_a_drawn_frame_the_game_slows_instead_of_skipping()
    {
        var crawl = Play(5, [], seconds: 10);
        var steady = Play(120, [], seconds: 400 / 120.0);

        Assert.Equal(400, crawl.Driver.Frames);
        Assert.Equal(400 / 120.0, crawl.Runtime.Clock.RealTime, 9);
        Assert.Equal(StateHash.Of(steady.Runtime), StateHash.Of(crawl.Runtime));
    }
}
