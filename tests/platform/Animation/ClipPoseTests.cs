/*
 * Checks what an animator writes to the scene from a clip: position, rotation, scale, colour,
 * alpha and active state. Each test builds an AnimatorFixture, runs whole ticks of 1/16 s and
 * reads the targets, which tracks find by their path below the archer.
 */
namespace Ragbow.Platform.Tests.Animation;

public sealed class ClipPoseTests
{
    /// <summary>
    /// The time is ticks / 16: 24 ticks are 1.5 s, halfway from 10 to 30, so 20. At 48 ticks the
    /// plain clip holds 30, while the loop at 40 ticks is 2.5 - 2 = 0.5 s into its second pass, so
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 2.5f)]
    [InlineData(false, 8, 5f)]
    [InlineData(false, 16, 10f)]
    [InlineData(false, 24, 20f)]
    [InlineData(false, 32, 30f)]
    [InlineData(false, 48, 30f)]
    [InlineData(true, 40, 5f)]
    [InlineData(true, 56, 20f)]
    public void A_clip_interpolates_between_keys_and_loops_or_holds_after_its_end(bool loop, int ticks, float x)
    {
        var f = new AnimatorFixture(AnimatorFixture.Moving(2, loop, (0, 0), (1, 10), (2, 30)));

        f.Ticks(ticks);

        Assert.Equal(x, f.X, 4);
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_drive_turn_scale_colour_alpha_and_active()
    {
        var red = Rgba.Hex("#FF0000");
        var blue = Rgba.Hex("#0000FF");
        var clip = new AnimationClip(1)
            .Rotation("Arm", (0, 0), (1, 90))
            .Scale("Arm/Hand", (0, 1), (1, 3))
            .Color("Arm/Hand", (0, red), (1, blue))
            .Alpha("Badge", (0, 1), (1, 0))
            .Color("Label", (0, Rgba.White), (1, Rgba.Black))
            .Active("Arm/Flag", (0, false), (0.5, true));
        var f = new AnimatorFixture(new AnimatorController().State("Pose", clip));
        var badge = f.Runtime.CreateObject("Badge", f.Archer).AddComponent<Image>();
        var label = f.Runtime.CreateObject("Label", f.Archer).AddComponent<Text>();
        var flag = f.Runtime.CreateObject("Flag", f.Arm);

        f.Ticks(4);
        // Active switches at its key instead of blending: off at 0.25 s, on at 0.5 s. The track
        // must still find the child while it is inactive, or it could not turn it on again.
        Assert.False(flag.ActiveSelf);
        f.Ticks(4);

        Assert.Equal(45f, f.Arm.Transform.LocalRotation, 4);
        Assert.Equal(new System.Numerics.Vector2(2, 2), f.Hand.Transform.LocalScale);
        Assert.Equal(red.Lerp(blue, 0.5f), f.HandSprite.Color);
        // Half of 255 is 127.5, which is rounded up.
        Assert.Equal(128, badge.Color.A);
        Assert.Equal(Rgba.White.Lerp(Rgba.Black, 0.5f), label.Color);
        Assert.True(flag.ActiveSelf);
    }

    [Fact]
    public void A_missing_target_is_skipped_and_found_once_it_exists()
    {
        // Both keys are 10, so the result does not depend on the clip's time; a lookup that failed
        // once must be tried again.
        var clip = new AnimationClip(1).Rotation("Bow", (0, 10), (1, 10));
        var f = new AnimatorFixture(new AnimatorController().State("Aim", clip));

        f.Ticks(1);
        var bow = f.Runtime.CreateObject("Bow", f.Archer);
        f.Ticks(1);

        Assert.Equal(10f, bow.Transform.LocalRotation);
    }

    /// <summary>
    /// Moving from 0 to 1 in 1 s makes x the elapsed time: 8 ticks are 0.5 s of real time, or 0.125
    /// s of game time at scale 0.25.
    /// </summary>
    [Theory]
    [InlineData(AnimatorUpdateMode.Scaled, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Scaled, 0.25f, 0.125f)]
    [InlineData(AnimatorUpdateMode.Scaled, 0f, 0f)]
    [InlineData(AnimatorUpdateMode.Unscaled, 0.25f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Unscaled, 0f, 0.5f)]
    public void The_update_mode_chooses_game_time_or_real_time(AnimatorUpdateMode mode, float timeScale, float x)
    {
        var f = new AnimatorFixture(AnimatorFixture.Moving(1, false, (0, 0), (1, 1)));
        f.Animator.UpdateMode = mode;
        f.Runtime.Clock.Scale = timeScale;

        f.Ticks(8);

        Assert.Equal(x, f.X, 5);
    }

    [Fact]
    public void A_disabled_animator_neither_advances_nor_poses()
    {
        var events = 0;
        var clip = new AnimationClip(1).PositionX("", (0, 0), (1, 1)).Event(0.5, () => events++);
        var controller = new AnimatorController()
            .State("Walk", clip)
            .State("Fall", new AnimationClip(1))
            .Transition("Walk", "Fall", when: "Falling");
        var f = new AnimatorFixture(controller);
        f.Ticks(4);

        // Left enabled, the 12 ticks below would carry the clip from 0.25 s past its event to its
        // end.
        f.Animator.Enabled = false;
        f.Animator.SetBool("Falling", true);
        f.Archer.Transform.LocalPosition = new System.Numerics.Vector3(7, 0, 0);
        f.Ticks(12);

        Assert.Equal(7f, f.X);
        Assert.Equal("Walk", f.Animator.CurrentState);
        Assert.Equal(0.25, f.Animator.StateTime);
        Assert.Equal(0, events);

        // The flag set while disabled is kept, and acts on the first tick after enabling.
        f.Animator.Enabled = true;
        f.Ticks(1);
        Assert.Equal("Fall", f.Animator.CurrentState);
    }
}
