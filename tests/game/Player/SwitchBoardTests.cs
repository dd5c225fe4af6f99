/*
 * Checks the two boards that hand the arm and the loose sound back and forth between jumping,
 * bending and shooting. Both boards act on the same arm, bow and dodge controller, so what one
 * switches off shows for the other. The first test drives both; the rest drive only the second,
 * which counts as busy while the controller's Jumper or Bender is set or its own JumP is. Tests
 * put it into one of these states, call its methods directly, and look at the shared parts.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class SwitchBoardTests
{
    /// <summary>Both boards wired to one dodge controller, one arm and one bow; the second board sits on a button.</summary>
    private sealed class Boards : IDisposable
    {
        public Boards()
        {
            // Host has a property initializer, which runs before this constructor body, so the
            // runtime is ready here.
            var rt = Host.Runtime;
            Red = rt.CreateObject("Dodge").AddComponent<Redeye>();
            Arm = rt.CreateObject("Arm").AddComponent<AF>();
            Sh = rt.CreateObject("Bow").AddComponent<Shooting>();
            First = rt.CreateObject("Board").AddComponent(new StopFallow { Red = Red, af = Arm, Sh = Sh });
            var own = rt.CreateObject("Board button");
            Button = own.AddComponent(new Button { Size = new(200, 100) });
            // Goes on the same object as the button, because the board locks the button it shares
            // an object with.
            Second = own.AddComponent(new StopFallow2 { Red = Red, af = Arm, Sh = Sh });
            // One frame lets the new components start before a test calls them.
            Host.Frames(1);
        }

        public GameHost Host { get; } = new(seed: 13);
        public Redeye Red { get; }
        public AF Arm { get; }
        public Shooting Sh { get; }
        public StopFallow First { get; }
        public StopFallow2 Second { get; }
        public Button Button { get; }

        /// <summary>
        /// Any other word, such as "nothing", leaves the board idle. The jump goes through EnterJ,
        /// so it also stops the arm and the sound, while Jumper only sets a flag.
        /// </summary>
        public void MakeBusy(string by)
        {
            if (by == "Jumper") Red.Jumper = true;
            if (by == "Bender") Second.Benderr();
            if (by == "JumP") Second.EnterJ();
        }

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Leaving a jump must not restart anything: the arm and the sound stay off until another call
    /// gives them back.
    /// </summary>
    [Fact]
    public void Entering_a_jump_stops_the_arm_and_the_loose_sound_and_leaving_only_clears_the_mark()
    {
        using var lab = new Boards();
        lab.First.EnterJ();
        Assert.True(lab.First.JumP);
        Assert.False(lab.Arm.CanFallow);
        Assert.False(lab.Sh.Enabled);

        lab.First.Exit();
        Assert.False(lab.First.JumP);
        Assert.False(lab.Arm.CanFallow);
        Assert.False(lab.Sh.Enabled);

        lab.Second.EnterJ();
        Assert.True(lab.Second.JumP);
        lab.Second.ExitJ();
        Assert.False(lab.Second.JumP);
        Assert.False(lab.Arm.CanFallow);
        Assert.False(lab.Sh.Enabled);
    }

    [Fact]
    public void Enter_stops_the_arm_and_the_sound_without_marking_a_jump()
    {
        using var lab = new Boards();
        lab.Second.Enter();
        Assert.False(lab.Arm.CanFallow);
        Assert.False(lab.Sh.Enabled);
        Assert.False(lab.Second.JumP);

        lab.Second.SAF();
        Assert.True(lab.Arm.CanFallow);
        Assert.True(lab.Sh.Enabled);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("Jumper", true)]
    [InlineData("Bender", true)]
    [InlineData("JumP", true)]
    public void Shot_always_gives_the_arm_back_and_asks_for_the_sound_only_when_not_busy(string by, bool busy)
    {
        using var lab = new Boards();
        lab.MakeBusy(by);
        // Switched off by hand, or the check after the shot would pass without the shot doing
        // anything.
        lab.Arm.CanFallow = false;

        lab.Second.Shot();

        Assert.True(lab.Arm.CanFallow);
        Assert.Equal(!busy, lab.Sh.Accelarator);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("Jumper", true)]
    [InlineData("Bender", true)]
    [InlineData("JumP", true)]
    public void Saf_and_exit_give_back_nothing_while_busy(string by, bool busy)
    {
        using var lab = new Boards();
        lab.MakeBusy(by);
        // Enter switches both off first, so whatever is on afterwards was given back by the call
        // under test.
        lab.Second.Enter();

        lab.Second.Exit();
        Assert.Equal(!busy, lab.Sh.Enabled);
        // Exit returns only the sound, even when the board is idle; the arm comes back through
        // SAF.
        Assert.False(lab.Arm.CanFallow);

        // An idle board's Exit has just switched this on, so it is reset to let SAF prove itself.
        lab.Sh.Enabled = false;
        lab.Second.SAF();
        Assert.Equal(!busy, lab.Sh.Enabled);
        Assert.Equal(!busy, lab.Arm.CanFallow);
    }

    [Fact]
    public void A_bend_press_keeps_the_board_busy_until_it_ends()
    {
        using var lab = new Boards();
        lab.Second.Benderr();
        Assert.True(lab.Red.Bender);
        // The shot gives back the arm but asks for no sound during the bend; the same call after
        // UnBenderr does.
        lab.Second.Shot();
        Assert.False(lab.Sh.Accelarator);

        lab.Second.UnBenderr();
        Assert.False(lab.Red.Bender);
        lab.Second.Shot();
        Assert.True(lab.Sh.Accelarator);
    }

    [Fact]
    public void After_senter_the_boards_own_button_stays_locked_for_half_a_second()
    {
        using var lab = new Boards();
        lab.Second.SEnter();
        Assert.False(lab.Button.Interactable);

        // Half a second is 60 frames at 120 a second: still locked after 59, open again on the
        // 60th.
        lab.Host.Frames(59);
        Assert.False(lab.Button.Press(), "locked: a press does not reach it");
        lab.Host.Frames(1);
        Assert.True(lab.Button.Interactable);
        Assert.True(lab.Button.Press());
    }
}
