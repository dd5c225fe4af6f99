/*
 * Checks when the bow looses an arrow, how fast and at what angle, and when its sound is played. A
 * BowLab feeds mouse, touch and key input through the host, and positions are given relative to
 * the bow. A shot makes the bow busy for 60 frames, shown by `stop`, `shot` and `stamina`, and
 * input in that time is dropped rather than kept. The sound follows a separate path: a request
 * stays in `Accelarator` until a shot is out and nothing holds the sound back.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class BowTests
{
    /// <summary>
    /// With a unit direction the speed is 20 whatever the distance: (-3, -4) has length 5 and gives
    /// (-12, -16). Without it the offset itself is multiplied by 20, so (-1.5, 2) gives (-30, 40).
    /// </summary>
    [Theory]
    [InlineData(true, 3f, 0f, 20f, 0f)]
    [InlineData(true, 0f, 4f, 0f, 20f)]
    [InlineData(true, -3f, -4f, -12f, -16f)]
    [InlineData(false, 3f, 0f, 60f, 0f)]
    [InlineData(false, -1.5f, 2f, -30f, 40f)]
    public void A_click_looses_one_arrow_from_the_bow_toward_the_pointer(bool unit, float x, float y, float vx, float vy)
    {
        using var lab = new BowLab(unitDirection: unit);
        lab.Host.Mouse(down: true, at: lab.Screen(new Vector2(x, y)));
        lab.Host.Frames(1);

        var arrow = Assert.Single(lab.Arrows());
        var v = arrow.GetComponent<RigidBody>()!.Velocity;
        Assert.Equal(vx, v.X, 2);
        Assert.Equal(vy, v.Y, 2);
        Assert.Equal(MathF.Atan2(y, x) * Angles.Degrees, arrow.Transform.Rotation, 2);
        Assert.Same(arrow, lab.Main.Clone_Arrow);
    }

    [Fact]
    public void With_a_unit_direction_the_speed_does_not_depend_on_the_distance()
    {
        using var near = new BowLab(unitDirection: true);
        using var far = new BowLab(unitDirection: true);
        // Both offsets have the same direction, since 8 / 0.5 and 3.2 / 0.2 are both 16; only the
        // distance differs.
        near.Click(new Vector2(0.5f, 0.2f));
        far.Click(new Vector2(8f, 3.2f));

        var a = near.Arrows().Single().GetComponent<RigidBody>()!.Velocity.Length();
        var b = far.Arrows().Single().GetComponent<RigidBody>()!.Velocity.Length();

        Assert.Equal(a, b, 2);
    }

    [Fact]
    public void The_bow_is_busy_for_half_a_second_and_a_touch_meanwhile_changes_nothing()
    {
        using var lab = new BowLab();
        lab.Click(new Vector2(3, 1));
        Assert.False(lab.Main.stop);
        Assert.True(lab.Shooting.shot);
        Assert.False(lab.Main.stamina);

        lab.Host.Frames(20);
        // This click falls inside the wait. It must neither loose an arrow nor restart the wait,
        // or the frame count below would no longer fit.
        lab.Click(new Vector2(3, 2));
        Assert.Single(lab.Arrows());

        // The shot was in the first of the two click frames: 60 frames in all end the wait.
        lab.Host.Frames(60 - 1 - 20 - 2 - 1);
        Assert.False(lab.Main.stop);
        lab.Host.Frames(1);
        Assert.True(lab.Main.stop);
        Assert.False(lab.Shooting.shot);
        Assert.True(lab.Main.stamina);

        lab.Click(new Vector2(3, 2));
        Assert.Equal(2, lab.Arrows().Count);
    }

    [Fact]
    public void Two_touches_beginning_in_one_frame_loose_one_arrow_at_the_pointer()
    {
        using var lab = new BowLab();
        var pointer = new Vector2(2, 2);
        lab.Host.TouchBegin(lab.Screen(pointer), finger: 0);
        // The second finger points to the lower left, so the 45 degrees expected below can only
        // come from the first one.
        lab.Host.TouchBegin(lab.Screen(new Vector2(-3, -1)), finger: 1);
        lab.Host.Frames(1);

        var arrow = Assert.Single(lab.Arrows());
        Assert.Equal(45f, arrow.Transform.Rotation, 2);
    }

    [Fact]
    public void Lifting_the_finger_or_the_button_never_looses_an_arrow()
    {
        using var lab = new BowLab();
        // The aim switch blocks the shot while both presses begin. Once it is cleared the presses
        // are merely held, so neither holding nor lifting may count as a new touch.
        lab.Aim.cs = true;
        lab.Host.Mouse(down: true, at: lab.Screen(new Vector2(3, 0)));
        lab.Host.TouchBegin(lab.Screen(new Vector2(3, 0)));
        lab.Host.Frames(1);
        lab.Aim.cs = false;
        lab.Host.Frames(5);
        lab.Host.TouchEnd();
        lab.Host.Frames(1);
        lab.Host.Mouse(down: false, at: lab.Screen(new Vector2(3, 0)));
        lab.Host.Frames(5);

        Assert.Empty(lab.Arrows());
    }

    [Fact]
    public void A_touch_exactly_on_the_bow_looses_a_still_arrow_at_angle_zero()
    {
        // The offset has length zero, and normalising it without care would give NaN. Both
        // assertions below would fail on NaN.
        using var lab = new BowLab(unitDirection: true);
        lab.Host.Mouse(down: true, at: lab.Screen(Vector2.Zero));
        lab.Host.Frames(1);

        var arrow = Assert.Single(lab.Arrows());
        Assert.Equal(0f, arrow.Transform.Rotation);
        Assert.True(arrow.GetComponent<RigidBody>()!.Velocity.Length() < 0.2f, "only a frame of gravity");
    }

    /// <summary>
    /// The conditions that can each hold back a shot on their own; the test sets one and leaves the
    /// others as the lab made them.
    /// </summary>
    public enum Block { Stamina, AimSwitch, DoubleBow, BusyFlag, NotReady }

    [Theory]
    [InlineData(Block.Stamina)]
    [InlineData(Block.AimSwitch)]
    [InlineData(Block.DoubleBow)]
    [InlineData(Block.BusyFlag)]
    [InlineData(Block.NotReady)]
    public void A_blocked_bow_looses_nothing(Block block)
    {
        using var lab = new BowLab();
        switch (block)
        {
            case Block.Stamina: lab.Main.stc = false; break;
            case Block.AimSwitch: lab.Aim.cs = true; break;
            case Block.DoubleBow: lab.Main.arv = true; break;
            case Block.BusyFlag: lab.Shooting.shot = true; break;
            case Block.NotReady: lab.Main.stop = false; break;
        }
        lab.Click(new Vector2(3, 1));

        Assert.Empty(lab.Arrows());
        // A refused click must not start the wait either. NotReady is left out because that case
        // cleared `stop` itself.
        if (block != Block.NotReady) Assert.True(lab.Main.stop, "no bow wait started");
    }

    [Fact]
    public void A_switched_off_bow_ignores_touches_but_its_wait_still_ends()
    {
        using var lab = new BowLab();
        lab.Click(new Vector2(3, 1));
        // Switched off in the middle of the wait, to show that the countdown does not depend on
        // the component being enabled.
        lab.Main.Enabled = false;
        lab.Host.RunSeconds(0.5);
        Assert.True(lab.Main.stop);

        lab.Click(new Vector2(3, 1));
        Assert.Single(lab.Arrows());
    }

    [Fact]
    public void The_mouse_does_not_stand_in_while_a_finger_is_down()
    {
        using var lab = new BowLab();
        lab.Host.TouchBegin(lab.Screen(new Vector2(-3, 0)));
        lab.Host.Frames(1);
        // Longer than the half-second wait, so the bow is ready again and only the finger still
        // held down can stop the mouse press.
        lab.Host.RunSeconds(0.6);
        lab.Host.Mouse(down: true, at: lab.Screen(new Vector2(3, 0)));
        lab.Host.Frames(1);

        Assert.Single(lab.Arrows());
    }

    [Fact]
    public void A_loose_sound_request_waits_for_the_next_shot()
    {
        using var lab = new BowLab();
        lab.Shooting.Accelarator = true;
        // The request alone makes no sound, however many frames pass without a shot.
        lab.Host.Frames(10);
        Assert.Equal(0, lab.LooseSounds);

        lab.Click(new Vector2(3, 1));

        Assert.Equal(1, lab.LooseSounds);
        Assert.False(lab.Shooting.Accelarator);
    }

    [Fact]
    public void A_finger_on_a_marked_control_keeps_the_loose_sound_back()
    {
        using var lab = new BowLab();
        lab.Nope2.Touched();
        lab.Shooting.Accelarator = true;
        lab.Click(new Vector2(3, 1));
        Assert.Equal(0, lab.LooseSounds);

        lab.Nope2.UnTouched();
        // No second click is made: the held request belongs to the shot already loosed and is
        // played once the control is let go.
        lab.Host.Frames(2);
        Assert.Equal(1, lab.LooseSounds);
    }

    [Fact]
    public void The_space_key_silences_the_loose_sound_for_a_third_of_a_second_while_shots_fly()
    {
        using var lab = new BowLab();
        lab.Host.Key(Key.Space);
        lab.Host.Frames(1);
        var silencedAt = lab.Host.GameTime;
        // The key disables only the Shooting component, which plays the sound; the bow itself
        // still answers the click below.
        Assert.False(lab.Shooting.Enabled);

        lab.Shooting.Accelarator = true;
        lab.Click(new Vector2(3, 1));
        Assert.Single(lab.Arrows());
        lab.Host.RunUntil(() => lab.LooseSounds > 0, 120);

        // Single also fails if the sound was played twice.
        var soundAt = lab.Host.Sounds.Single(s => s.Source == "Sound " + Tags.S_Arrow).Frame;
        Assert.True(lab.Shooting.Enabled);
        // The frame number is turned into seconds at 120 frames each, to compare with the game
        // time of the key press; the silence lasts about 0.3 s.
        Assert.InRange((soundAt - 1) / 120.0 - silencedAt, 0.29, 0.32);
    }
}
