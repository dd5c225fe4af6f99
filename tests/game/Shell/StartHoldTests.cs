/*
 * Tests the hold at the start of play, in the ground arena loaded from its scene and on a space
 * rig assembled by hand. The clock is taken to just short of a limit and then just past it, and
 * the asserts compare the state on both sides. Times are absolute game times, so the steps within
 * a test must go in rising order.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class StartHoldTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void In_the_ground_arena_jump_and_duck_presses_do_nothing_for_0_88_s(bool jump)
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        var dodge = game.Find<Redeye>()!;
        var control = (jump ? dodge.JumpB : dodge.BendB)!.GetComponent<Button>()!;

        RunTo(game, StartC.LockSeconds - 0.02);
        game.Press(control);
        // A started move clears its own flag, so two flags still true mean the press was ignored.
        // Checking both also catches a press that starts the other move.
        Assert.True(dodge.t_jump && dodge.t_bend, "a press during the hold starts nothing");

        RunTo(game, StartC.LockSeconds + 0.01);
        game.Press(control);
        Assert.False(jump ? dodge.t_jump : dodge.t_bend, "the same press once the hold is over starts the move");
    }

    [Fact]
    public void In_the_ground_arena_the_arm_follows_from_0_6_s_and_the_head_from_0_8_s()
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        var hold = game.Find<StartC>()!;
        var follower = hold.ID!.GetComponent<AF>()!;
        var arm = hold.ID.Transform;
        var head = hold.Head!.Transform;
        var (armAt, headAt) = (arm.Rotation, head.Rotation);
        // An offset of (400, 500) points at about 51 degrees, which is inside the 30 to 60
        // expected at 0.62 s.
        game.MouseMove(game.PointAt(hold.ID) + new Vector2(400, 500));

        RunTo(game, 0.1);
        Assert.False(follower.Enabled);
        RunTo(game, 0.3);
        Assert.True(follower.Enabled);
        // The follower is already enabled by 0.3 s, so this shows that being enabled does not yet
        // turn the arm.
        RunTo(game, 0.59);
        Assert.Equal(armAt, arm.Rotation);
        RunTo(game, 0.62);
        Assert.InRange(arm.Rotation, 30, 60);

        RunTo(game, 0.79);
        Assert.Equal(headAt, head.Rotation);
        RunTo(game, 0.82);
        Assert.NotEqual(headAt, head.Rotation);
    }

    [Fact]
    public void In_space_the_arm_is_still_for_0_2_s_the_head_for_0_8_s_and_the_controls_for_0_85_s()
    {
        using var game = new GameHost();
        var rt = game.Runtime;
        var arm = rt.CreateObject("Space arm");
        var follower = arm.AddComponent<S_AF>();
        var head = rt.CreateObject("Head");
        head.AddComponent(new HeadP_off { onspace = true, saf = follower });
        var presses = new List<string>();
        var jump = Control(rt, "Jump", 0.25f, presses);
        var bend = Control(rt, "Bend", 0.75f, presses);
        rt.CreateObject("Hold").AddComponent(new SSartC { ID = arm, Head = head, Jump = jump.Object, Bend = bend.Object });
        // Straight up would be 90 degrees; the head is expected to have turned just 20 to 30 by
        // 0.81 s.
        game.MouseMove(game.PointAt(head) + new Vector2(0, 500));

        RunTo(game, 0.19);
        Assert.False(follower.Enabled);
        RunTo(game, 0.21);
        Assert.True(follower.Enabled);

        RunTo(game, 0.79);
        Assert.Equal(0, head.Transform.Rotation);
        RunTo(game, 0.81);
        Assert.InRange(head.Transform.Rotation, 20, 30);

        RunTo(game, SSartC.LockSeconds - 0.04);
        game.Press(jump);
        game.Press(bend);
        Assert.Empty(presses);
        RunTo(game, SSartC.LockSeconds + 0.01);
        game.Press(jump);
        game.Press(bend);
        Assert.Equal(["Jump", "Bend"], presses);
    }

    private static Button Control(Runtime rt, string name, float across, List<string> presses)
    {
        var button = rt.CreateObject(name).AddComponent(new Button { Anchor = new Vector2(across, 0.2f), Size = new Vector2(160, 100) });
        button.OnPress.Add(() => presses.Add(name));
        return button;
    }

    /// <summary>
    /// Converts an absolute time into the time left: at 0.1 s, a target of 0.3 runs 0.2 s.
    /// </summary>
    private static void RunTo(GameHost game, double seconds) => game.RunSeconds(seconds - game.GameTime);
}
