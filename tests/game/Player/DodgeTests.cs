/*
 * Checks how long the two dodge moves last and which flags they hold: a 1 s jump on Space and a
 * 0.8 s bend on W. Moves are started by a key or by a direct Jumped call; the test then advances
 * the host and reads the animator flags, the two controls and the fields of Redeye. Time passes
 * only as the host runs frames, 120 to a second at full scale. The frame used up by building a
 * Dodger and by each key press therefore counts in the sums below.
 */
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class DodgeTests
{
    /// <summary>The dodge controller with its two controls, a head, an animator for its flags, and the arm it must not wake mid-jump.</summary>
    private sealed class Dodger : IDisposable
    {
        /// <summary>
        /// Host comes from a property initializer, so it exists before this body runs. The objects
        /// are built in order of need: Redeye takes the controls, the head and the animator, then
        /// AimCon takes Redeye and the arm. The closing frame lets the components start, so a test
        /// begins one frame into the game.
        /// </summary>
        public Dodger()
        {
            var rt = Host.Runtime;
            JumpB = rt.CreateObject("Jump").AddComponent(new Button());
            BendB = rt.CreateObject("Bend").AddComponent(new Button());
            Head = rt.CreateObject("Head").AddComponent<HeadP_off>();
            var player = rt.CreateObject("Player");
            Anim = player.AddComponent(new Animator());
            Dodge = player.AddComponent(new Redeye { JumpB = JumpB.Object, BendB = BendB.Object, Head = Head.Object, anim = Anim });
            var armObject = rt.CreateObject("Arm");
            Arm = armObject.AddComponent<AF>();
            Aim = rt.CreateObject("Aim switch").AddComponent(new AimCon { Re = Dodge, af = armObject });
            Host.Frames(1);
        }

        public GameHost Host { get; } = new(seed: 9);
        public Button JumpB { get; }
        public Button BendB { get; }
        public HeadP_off Head { get; }
        public Animator Anim { get; }
        public Redeye Dodge { get; }
        public AF Arm { get; }
        public AimCon Aim { get; }

        public bool Jumping => Anim.GetBool(Flags.Jump);
        public bool Bending => Anim.GetBool(Flags.Bend);
        /// <summary>
        /// Locked and Free are not opposites: with just one control interactable both are false, so
        /// a half-released pair fails either check.
        /// </summary>
        public bool Locked => !JumpB.Interactable && !BendB.Interactable;
        public bool Free => JumpB.Interactable && BendB.Interactable;

        /// <summary>
        /// Runs the frame that reads the key, so the press has been handled on return; that frame
        /// also moves the clock on for moves already running.
        /// </summary>
        public void Press(Key key)
        {
            Host.Key(key);
            Host.Frames(1);
        }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(Key.Space, 1.0, 1f)]
    [InlineData(Key.Space, 1.0, 0.25f)]
    [InlineData(Key.W, 0.8, 1f)]
    [InlineData(Key.W, 0.8, 0.25f)]
    public void A_move_lasts_its_game_time_and_longer_in_real_time_in_slow_motion(Key key, double seconds, float scale)
    {
        using var lab = new Dodger();
        lab.Host.Runtime.Clock.Scale = scale;
        var jump = key == Key.Space;
        lab.Press(key);
        var start = lab.Host.GameTime;
        Assert.True(jump ? lab.Jumping : lab.Bending);
        Assert.True(lab.Locked);

        var frames = 1;
        while (jump ? lab.Jumping : lab.Bending)
        {
            Assert.True(lab.Locked, "both controls stay locked while the move runs");
            lab.Host.Frames(1);
            frames++;
            Assert.True(frames < 2000, "the move ends");
        }

        // The move began inside the first frame, so its length is the frames after that one.
        Assert.Equal(seconds, lab.Host.GameTime - start, 6);
        // Game time per frame shrinks with the scale, so the count grows: 0.8 s at scale 0.25 is
        // 0.8 * 120 / 0.25 = 384 frames, against 96 at full speed. The longest case, 480 frames,
        // stays well under the loop's limit of 2000.
        Assert.Equal((int)Math.Round(seconds * 120 / scale), frames - 1);
        Assert.True(lab.Free);
        Assert.True(lab.Dodge.t_jump && lab.Dodge.t_bend);
    }

    [Fact]
    public void A_jump_takes_the_head_and_red_for_its_whole_length()
    {
        using var lab = new Dodger();
        lab.Press(Key.Space);
        Assert.False(lab.Dodge.red);
        Assert.False(lab.Head.fallow);
        Assert.False(lab.Dodge.t_jump);

        // The checks at about 0.99 s and 1.01 s bracket the end of the jump.
        lab.Host.RunSeconds(0.99);
        Assert.False(lab.Dodge.red);
        Assert.False(lab.Head.fallow);

        lab.Host.RunSeconds(0.02);
        Assert.True(lab.Dodge.red);
        Assert.True(lab.Head.fallow);
        Assert.True(lab.Dodge.t_jump);
    }

    /// <summary>
    /// Unlike the jump, a bend lowers only its own t_bend; letting it touch red or fallow would
    /// fail here.
    /// </summary>
    [Fact]
    public void A_bend_leaves_red_and_the_head_alone()
    {
        using var lab = new Dodger();
        lab.Press(Key.W);

        Assert.True(lab.Bending);
        Assert.True(lab.Dodge.red);
        Assert.True(lab.Head.fallow);
        Assert.False(lab.Dodge.t_bend);
        Assert.True(lab.Dodge.t_jump);
    }

    [Theory]
    [InlineData(Key.Space, 1.0)]
    [InlineData(Key.W, 0.8)]
    public void The_same_key_again_during_its_move_does_nothing(Key key, double seconds)
    {
        using var lab = new Dodger();
        var jump = key == Key.Space;
        lab.Press(key);
        lab.Host.RunSeconds(seconds / 2);
        lab.Press(key);
        lab.Host.RunSeconds(seconds / 2);
        Assert.False(jump ? lab.Jumping : lab.Bending);

        // A move of its own now: a second one from the ignored key would end halfway through it.
        lab.Press(key);
        // For a jump, a routine started by the press at 0.5 s would end at 1.5 s, and these checks
        // stand at about 1.75 s.
        lab.Host.RunSeconds(seconds * 0.75);
        Assert.True(jump ? lab.Jumping : lab.Bending);
        Assert.True(lab.Locked);
        if (jump) Assert.False(lab.Dodge.red);
    }

    [Fact]
    public void W_during_a_jump_bends_alongside_and_each_move_restores_its_own_flag()
    {
        using var lab = new Dodger();
        lab.Press(Key.Space);
        lab.Host.RunSeconds(0.3);
        // The jump has locked both controls by now, yet the key of the other move still starts it.
        lab.Press(Key.W);
        Assert.True(lab.Jumping);
        Assert.True(lab.Bending);

        // The jump ends first (1 s from its start), the bend 0.8 s after its own.
        lab.Host.RunSeconds(0.7);
        Assert.False(lab.Jumping);
        Assert.True(lab.Bending);
        Assert.True(lab.Dodge.t_jump);
        Assert.False(lab.Dodge.t_bend);

        // The bend began at 0.3 s and is due to end at 1.1 s; this brings the clock to about 1.12
        // s.
        lab.Host.RunSeconds(0.11);
        Assert.False(lab.Bending);
        Assert.True(lab.Dodge.t_bend);
        Assert.True(lab.Free);
    }

    [Fact]
    public void Space_during_a_bend_jumps_alongside_and_the_bend_ends_on_its_own_time()
    {
        using var lab = new Dodger();
        lab.Press(Key.W);
        lab.Host.RunSeconds(0.2);
        lab.Press(Key.Space);
        Assert.True(lab.Bending);
        Assert.True(lab.Jumping);

        // About 0.8 s after W the bend is over, while the jump begun at 0.2 s runs on to 1.2 s and
        // still holds red false.
        lab.Host.RunSeconds(0.6);
        Assert.False(lab.Bending);
        Assert.True(lab.Jumping);
        Assert.False(lab.Dodge.red);

        lab.Host.RunSeconds(0.42);
        Assert.False(lab.Jumping);
        Assert.True(lab.Dodge.red);
    }

    [Fact]
    public void Jumped_mid_jump_runs_a_second_jump_whose_end_comes_later()
    {
        using var lab = new Dodger();
        // A direct call gets past the rule that Space is ignored during a jump, so two routines
        // can overlap, with ends due at 1 s and 1.4 s.
        lab.Dodge.Jumped();
        lab.Host.RunSeconds(0.4);
        lab.Dodge.Jumped();

        // The first end clears the jump flag and frees the controls, though the second routine has
        // 0.4 s left to run.
        lab.Host.RunSeconds(0.6);
        Assert.False(lab.Jumping);
        Assert.True(lab.Dodge.red);
        Assert.True(lab.Free);

        // A new jump from the key: the second routine's end, 1 s after its call, cuts across it.
        lab.Press(Key.Space);
        Assert.False(lab.Dodge.red);
        lab.Host.RunSeconds(0.4);
        Assert.True(lab.Dodge.red);
        Assert.False(lab.Jumping);
        Assert.True(lab.Head.fallow);
        Assert.True(lab.Free);
    }

    [Fact]
    public void Aim_on_during_a_jump_leaves_the_arm_off_and_after_it_gives_it_back()
    {
        using var lab = new Dodger();
        lab.Host.RunSeconds(0.7);
        lab.Dodge.Jumped();
        lab.Aim.AimOff();
        lab.Host.RunSeconds(0.6);

        // The jump is 0.6 s old here, so red is still false and AimOn has to leave both the arm
        // and cs off.
        lab.Aim.AimOn();
        Assert.False(lab.Dodge.red);
        Assert.False(lab.Arm.aimcon);
        Assert.False(lab.Aim.cs);

        lab.Host.RunSeconds(0.45);
        lab.Aim.AimOff();
        lab.Aim.AimOn();
        Assert.True(lab.Arm.aimcon);
    }

    [Fact]
    public void The_start_flag_rises_0_88_seconds_after_creation()
    {
        using var lab = new Dodger();
        // The frame taken off is the one the constructor ran, so the two checks fall at about 0.87
        // s and 0.88 s.
        lab.Host.RunSeconds(0.87 - 1.0 / 120);
        Assert.False(lab.Anim.GetBool(Flags.Start));
        lab.Host.RunSeconds(0.01);
        Assert.True(lab.Anim.GetBool(Flags.Start));
    }
}
