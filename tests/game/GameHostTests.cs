/*
 * Checks the test host itself: how it turns a press into touches, finds where an object appears on
 * screen, and reports behaviours that throw. TouchWatch records the touches that frame steps see,
 * Breaks counts its own runs, and Control supplies a button that logs its events by frame. Screen
 * points lie on a 1920 by 1080 view with Y growing upward.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class GameHostTests
{
    /// <summary>Every touch the game's frame steps read, with the frame it came in.</summary>
    private sealed class TouchWatch : Behaviour
    {
        public List<(long Frame, Touch Touch)> Seen { get; } = new();

        protected override void Frame()
        {
            // A touch is added again in each frame it lasts, so a held finger leaves one entry per
            // frame.
            for (var i = 0; i < Input.TouchCount; i++) Seen.Add((Time.Frame, Input.GetTouch(i)));
        }
    }

    /// <summary>
    /// The returned list is still empty; the button's events fill it later, each with the host's
    /// frame number at that moment.
    /// </summary>
    private static (Button Button, List<string> Heard) Control(GameHost game)
    {
        var button = game.Runtime.CreateObject("Control").AddComponent(new Button { Anchor = new(0.25f, 0.75f), Size = new(200, 100) });
        var heard = new List<string>();
        button.OnPress.Add(() => heard.Add($"press {game.Frame}"));
        button.OnRelease.Add(() => heard.Add($"release {game.Frame}"));
        button.OnClick.Add(() => heard.Add($"click {game.Frame}"));
        return (button, heard);
    }

    [Fact]
    public void A_press_is_a_tap_at_the_control_s_centre_that_the_game_sees_too()
    {
        using var game = new GameHost();
        var (button, heard) = Control(game);
        var watch = game.Runtime.CreateObject("Watch").AddComponent(new TouchWatch());
        // Three frames pass first, so the press begins in frame 4 and ends in frame 5.
        game.Frames(3);

        game.Press(button);

        // The anchor is a share of the view: 0.25 of 1920 is 480, and 0.75 of 1080 is 810.
        var centre = new Vector2(480, 810);
        Assert.Equal(["press 4", "release 5", "click 5"], heard);
        Assert.Equal([(4L, new Touch(0, TouchPhase.Began, centre)), (5L, new Touch(0, TouchPhase.Ended, centre))], watch.Seen);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void A_press_leaves_a_finger_that_is_held_down_where_it_is()
    {
        using var game = new GameHost();
        var (button, heard) = Control(game);
        var watch = game.Runtime.CreateObject("Watch").AddComponent(new TouchWatch());
        // This finger lands well away from the button and takes id 0, so the press has to use id
        // 1.
        game.TouchBegin(new Vector2(1500, 200));

        game.Press(button);
        game.Frames(1);

        Assert.Equal(["press 1", "release 2", "click 2"], heard);
        // Three frames run in all, two for the press and one more: the held finger begins in the
        // first and rests in the others, with no end.
        Assert.Equal([TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Stationary], watch.Seen.Where(s => s.Touch.FingerId == 0).Select(s => s.Touch.Phase));
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], watch.Seen.Where(s => s.Touch.FingerId == 1).Select(s => s.Touch.Phase));
    }

    [Fact]
    public void A_control_of_another_game_cannot_be_pressed()
    {
        using var game = new GameHost();
        using var other = new GameHost();
        var (button, heard) = Control(other);

        Assert.Throws<ArgumentException>(() => game.Press(button));
        Assert.Empty(heard);
        // The refusal comes before any frame is run, so the game has not moved on.
        Assert.Equal(0, game.Frame);
    }

    [Theory]
    [InlineData(0f, 0f, 960f, 540f)]
    [InlineData(1f, -2f, 1068f, 324f)]
    public void Point_at_is_where_the_camera_shows_the_object(float dx, float dy, float x, float y)
    {
        using var game = new GameHost();
        game.Runtime.Camera.Center = new Vector2(3, 4);
        // A half height of 5 shows 10 units over 1080, or 108 a unit. An offset of (1, -2) from
        // the camera's centre therefore gives 960 + 108 = 1068 and 540 - 216 = 324.
        game.Runtime.Camera.HalfHeight = 5f;
        var target = game.Runtime.CreateObject("Target", game.Runtime.CreateObject("Holder"));
        // Part of the position comes from the parent, so using the target's local position alone
        // would give the wrong point.
        target.Transform.Parent!.LocalPosition = new Vector3(3, 0, 0);
        target.Transform.LocalPosition = new Vector3(dx, 4 + dy, 0);

        Assert.Equal(new Vector2(x, y), game.PointAt(target));
    }

    private sealed class Breaks : Behaviour
    {
        public int Frames { get; private set; }

        protected override void Frame()
        {
            // Counted before the throw, so that failed runs are included.
            Frames++;
            throw new InvalidOperationException("broken rule");
        }
    }

    [Fact]
    public void A_behaviour_that_throws_fails_the_script_unless_the_script_expects_it()
    {
        using var game = new GameHost();
        var broken = game.Runtime.CreateObject("Broken").AddComponent<Breaks>();

        var error = Assert.Throws<InvalidOperationException>(() => game.Frames(1));
        Assert.Contains("Breaks on 'Broken'", error.Message, StringComparison.Ordinal);

        game.FaultsAreErrors = false;
        game.Frames(3);
        // One run from the failing call and three from the later ones: a behaviour that throws is
        // still run in the frames that follow.
        Assert.Equal(4, broken.Frames);
    }
}
