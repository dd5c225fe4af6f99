/*
 * Checks when the arm follows the pointer and what holds it still: its opening delay, the aim and
 * follow switches, and the freeze after Space. ArmLab wires the arm, bow, dodge and both switches
 * together by hand in one host. Tests move the mouse, run frames at 120 a second and read the
 * arm's rotation or the switches' flags. Most of those that read a rotation first run 0.7 seconds
 * to get past the delay.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class AimTests
{
    private sealed class ArmLab : IDisposable
    {
        public ArmLab()
        {
            var armObject = Host.Runtime.CreateObject("Arm");
            Arm = armObject.AddComponent<AF>();
            Bow = armObject.AddComponent(new ModShot());
            // Arm and bow sit on one object, and both switches below are given that same object,
            // so a switch reaches the two together.
            Arm.mod = armObject;
            Dodge = Host.Runtime.CreateObject("Dodge").AddComponent<Redeye>();
            var switchObject = Host.Runtime.CreateObject("Aim switch");
            Switch = switchObject.AddComponent(new AimCon { Re = Dodge, af = armObject });
            Second = switchObject.AddComponent(new aimcon2 { af = armObject });
        }

        public GameHost Host { get; } = new(seed: 5);
        public AF Arm { get; }
        public ModShot Bow { get; }
        public Redeye Dodge { get; }
        public AimCon Switch { get; }
        public aimcon2 Second { get; }

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(1500f, 540f, 0f)]
    [InlineData(960f, 1000f, 90f)]
    [InlineData(100f, 540f, 180f)]
    [InlineData(1500f, 0f, -45f)]
    public void The_arm_turns_toward_the_pointer_on_screen(float x, float y, float degrees)
    {
        using var lab = new ArmLab();
        lab.Host.MouseMove(new Vector2(x, y));
        // The arm sits at the screen's centre, (960, 540). A pointer at (1500, 0) is 540 to the
        // right and 540 down, which gives -45 degrees.
        lab.Host.RunSeconds(0.7);

        Assert.Equal(degrees, lab.Arm.Transform.Rotation, 2);
    }

    [Fact]
    public void The_arm_keeps_still_for_its_first_0_6_seconds()
    {
        using var lab = new ArmLab();
        lab.Host.MouseMove(new Vector2(960, 1000));
        // 71 frames are 0.592 seconds, just inside the delay, and the two more below make 0.608,
        // just past it.
        lab.Host.Frames(71);
        Assert.Equal(0f, lab.Arm.Transform.Rotation);
        lab.Host.Frames(2);
        Assert.Equal(90f, lab.Arm.Transform.Rotation, 2);
    }

    [Fact]
    public void Aim_off_holds_every_bow_and_aim_on_frees_them()
    {
        using var lab = new ArmLab();
        lab.Switch.AimOff();
        Assert.True(lab.Switch.cs);
        Assert.False(lab.Arm.aimcon);

        lab.Switch.AimOn();
        Assert.False(lab.Switch.cs);
        Assert.True(lab.Arm.aimcon);
    }

    [Fact]
    public void Aim_on_mid_jump_frees_the_bows_but_not_the_arm()
    {
        using var lab = new ArmLab();
        lab.Switch.AimOff();
        // The flag is cleared by hand to stand for a jump in progress, so no jump has to be
        // played.
        lab.Dodge.red = false;

        lab.Switch.AimOn();
        Assert.False(lab.Switch.cs);
        Assert.False(lab.Arm.aimcon);

        // The second switch frees the arm although the dodge flag is still down, which the first
        // one would not do.
        lab.Second.AimOn();
        Assert.True(lab.Arm.aimcon);
    }

    [Fact]
    public void The_follow_switches_stop_and_restart_the_arm()
    {
        using var lab = new ArmLab();
        lab.Host.MouseMove(new Vector2(1500, 540));
        lab.Host.RunSeconds(0.7);
        lab.Switch.JTOFF();
        lab.Host.MouseMove(new Vector2(960, 1000));
        lab.Host.Frames(2);
        // The arm keeps the 0 degrees of the earlier pointer instead of turning to 90.
        Assert.Equal(0f, lab.Arm.Transform.Rotation);

        lab.Switch.JTON();
        lab.Host.Frames(1);
        Assert.Equal(90f, lab.Arm.Transform.Rotation, 2);
    }

    [Fact]
    public void Space_freezes_the_aim_for_half_a_second_even_over_a_control()
    {
        using var lab = new ArmLab();
        lab.Host.MouseMove(new Vector2(1500, 540));
        lab.Host.RunSeconds(0.7);
        lab.Host.Key(Key.Space);
        lab.Host.Frames(1);
        // Called during the freeze, to show that the timed release wins over a switch that was
        // turned off meanwhile.
        lab.Switch.AimOff();
        lab.Host.MouseMove(new Vector2(960, 1000));
        // With the frame above this makes 59, or 0.492 seconds, still frozen. The three below
        // bring it to 62, or 0.517 seconds, past the half second.
        lab.Host.Frames(58);
        Assert.Equal(0f, lab.Arm.Transform.Rotation);

        lab.Host.Frames(3);
        Assert.True(lab.Arm.aimcon);
        Assert.Equal(90f, lab.Arm.Transform.Rotation, 2);
    }
}
