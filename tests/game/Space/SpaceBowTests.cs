/*
 * Tests the space bow together with the parts that govern it: the board that posts shot requests,
 * the arm that aims, the dodge, and the stamina bar that can drop a request. Build wires them by
 * hand without loading a scene. A test then posts a request through the board, steps frames and
 * counts arrows or reads flags. Requests wait on the bow until it is ready, so the frame in which
 * something is posted matters.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class SpaceBowTests
{
    private const double Frame = 1.0 / 120;

    private sealed record Rig(S_Shooting Bow, S_StopF2 Board, S_AF Arm, S_Redeye Dodge, S_Stamina Bar);

    /// <summary>An arm with the space bow, its two points 0.54 apart along +x, the board, the dodge and the bar.</summary>
    private static Rig Build(SpaceLab lab)
    {
        var rt = lab.Runtime;
        var arm = rt.CreateObject("Arm");
        var fire = rt.CreateObject("fire", arm);
        var refe = rt.CreateObject("refe", arm);
        // The line from fire to refe is the bow's axis, and its length also sets the arrow's
        // speed.
        refe.Transform.LocalPosition = new Vector3(PlayerBow.SpaceAxis, 0, 0);
        var bow = rt.CreateObject("Bow", arm).AddComponent(new S_Shooting { Arrow = ArrowTemplates.Space, fire = fire, refe = refe });
        var follower = arm.AddComponent<S_AF>();
        var dodge = rt.CreateObject("Player").AddComponent<S_Redeye>();
        var board = rt.CreateObject("Shot area").AddComponent(new S_StopF2 { Red = dodge, af = follower, Sh = bow });
        var bar = rt.CreateObject("Bar").AddComponent(new S_Stamina { Shot = bow });
        rt.CreateObject("Bar frame").AddComponent(new S_OpemS { S_OPES = bar.Object });
        // One frame lets the new components start before a test uses them.
        lab.Host.Frames(1);
        return new Rig(bow, board, follower, dodge, bar);
    }

    private static int Arrows(SpaceLab lab) => lab.Host.FindAll<Arrow>().Count;

    [Fact]
    public void A_touch_alone_looses_nothing_only_a_request_does()
    {
        using var lab = new SpaceLab();
        var rig = Build(lab);
        lab.Host.TouchBegin(new Vector2(900, 400));
        lab.Host.Frames(1);
        lab.Host.TouchEnd();
        lab.Host.Frames(30);
        Assert.Equal(0, Arrows(lab));

        rig.Board.Shot();
        lab.Host.Frames(1);
        Assert.Equal(1, Arrows(lab));
        var arrow = lab.Host.Find<Arrow>()!.Object;
        Assert.Equal(Tags.S_Arrow, arrow.Tag);
        // The velocity is read a frame after the arrow appears, not in the frame that creates it.
        lab.Host.Frames(1);
        // Along the bow's axis (the arm has turned toward the touch), at 0.54 × 2.5 / 0.05 units a second.
        var v = arrow.GetComponent<RigidBody>()!.Velocity;
        var axis = rig.Bow.refe!.Transform.Position2 - rig.Bow.fire!.Transform.Position2;
        Assert.Equal(27, v.Length(), 0.01f);
        Assert.True(Vector2.Distance(Vector2.Normalize(axis), Vector2.Normalize(v)) < 1e-3f, $"{v} along {axis}");
    }

    [Fact]
    public void Two_requests_within_half_a_second_loose_two_arrows_half_a_second_apart()
    {
        using var lab = new SpaceLab();
        var rig = Build(lab);
        rig.Board.Shot();
        lab.Host.Frames(1);
        // Taken after the frame that loosed the first arrow, so the gap is measured from arrow to
        // arrow.
        var first = lab.Host.GameTime;
        lab.Host.RunSeconds(0.2);
        rig.Board.Shot();
        Assert.True(lab.Host.RunUntil(() => Arrows(lab) == 2, 120));
        // The second request comes at 0.2 s and has to be kept, not lost, until the half second is
        // up.
        Assert.InRange(lab.Host.GameTime - first, 0.5 - Frame / 2, 0.5 + 1.5 * Frame);
        // The pending flag must be cleared once served, or a third arrow would follow.
        Assert.False(rig.Bow.Accelarator);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_space_arrow_is_gone_2_s_after_it_was_loosed_whatever_it_has_hit(bool wall)
    {
        using var lab = new SpaceLab();
        var rig = Build(lab);
        if (wall)
        {
            var block = lab.Runtime.CreateObject("Wall");
            block.Tag = Tags.Wall;
            block.Layer = Layers.Arena;
            // The near face is 2.5 units out, so an arrow flying along +x at 27 units a second
            // meets it in about 0.09 s, long before its 2 s are over.
            block.Transform.LocalPosition = new Vector3(3, 0, 0);
            block.AddComponent(new BoxCollider { Size = new Vector2(1, 4) });
        }
        rig.Board.Shot();
        lab.Host.Frames(1);
        var loosed = lab.Host.GameTime;
        var arrow = lab.Host.Find<Arrow>()!.Object;

        Assert.True(lab.Host.RunUntil(() => !arrow.Exists, 3 * 120));
        Assert.InRange(lab.Host.GameTime - loosed, 2 - Frame / 2, 2 + 1.5 * Frame);
    }

    [Fact]
    public void With_the_bar_at_0_2_or_below_a_pending_request_is_dropped_before_the_bow_sees_it()
    {
        using var lab = new SpaceLab();
        var rig = Build(lab);
        rig.Board.Shot();
        lab.Host.Frames(1);
        // The bow is still in its half second of waiting here. A request that was merely held back
        // would give a second arrow within the 1 s run below.
        rig.Bar.CurrentS = 0.1f;
        rig.Board.Shot();
        lab.Host.RunSeconds(1);
        Assert.Equal(1, Arrows(lab));

        // Posted while the bow is ready: dropped in the same frame, since the bar steps first.
        rig.Bar.CurrentS = 0.05f;
        rig.Board.Shot();
        lab.Host.Frames(1);
        Assert.Equal(1, Arrows(lab));
        Assert.False(rig.Bow.Accelarator);
    }

    [Fact]
    public void Each_frame_of_the_bows_wait_drains_the_bar()
    {
        using var lab = new SpaceLab();
        var rig = Build(lab);
        rig.Board.Shot();
        lab.Host.Frames(1);
        var before = rig.Bar.CurrentS;
        lab.Host.RunSeconds(0.25);
        // A quarter of a second is 30 frames. Asking for more than 20 frames' drain leaves slack
        // for frames outside the wait.
        Assert.True(rig.Bar.CurrentS < before - 20 * StaminaGauge.DrainPerFrame);
    }

    [Theory]
    [InlineData(Keys.A, 1.5f)]
    [InlineData(Keys.B, 2f)]
    [InlineData(Keys.C, 2.5f)]
    [InlineData(Keys.D, 3f)]
    public void A_stamina_level_starts_and_caps_the_space_bar_level_4_at_3(string level, float cap)
    {
        using var lab = new SpaceLab();
        // Set before Build, because the bar must already start at the level's cap.
        lab.Host.Prefs.SetInt(level, 1);
        var rig = Build(lab);
        Assert.Equal(cap, rig.Bar.CurrentS, 0.01f);
        // Tries to raise a bar that is already full; after a second it must still equal the cap
        // exactly.
        rig.Bar.up = true;
        lab.Host.RunSeconds(1);
        Assert.Equal(cap, rig.Bar.CurrentS);
        Assert.Equal(cap, rig.Bar.Cap);
    }

    [Theory]
    [InlineData("jump")]
    [InlineData("bend")]
    public void SAF_gives_the_arm_back_during_a_move_but_not_the_bow(string move)
    {
        using var lab = new SpaceLab();
        var rig = Build(lab);
        // Entering the board, starting a move and leaving again withholds the arm. The bow has a
        // stricter condition, so SAF restores the two separately.
        rig.Board.Enter();
        if (move == "jump") rig.Board.EnterJ();
        else rig.Board.Benderr();

        rig.Board.Exit();
        Assert.False(rig.Arm.CanFallow);
        rig.Board.SAF();
        Assert.True(rig.Arm.CanFallow);
        Assert.False(rig.Bow.Enabled);

        // Both moves are ended whichever was started, so ending one that never began must do no
        // harm. SAF is then called again, since the bow is checked after that call.
        rig.Board.ExitJ();
        rig.Board.UnBenderr();
        rig.Board.SAF();
        Assert.True(rig.Bow.Enabled);
    }

    [Fact]
    public void The_space_key_rests_the_bow_and_the_arm_for_half_a_second()
    {
        using var lab = new SpaceLab();
        var rig = Build(lab);
        lab.Host.Key(Key.Space);
        // The key takes effect within one frame, and both parts must be back half a second later
        // without any further call.
        lab.Host.Frames(1);
        Assert.False(rig.Bow.Enabled);
        Assert.False(rig.Arm.Enabled);
        lab.Host.RunSeconds(0.5);
        Assert.True(rig.Bow.Enabled);
        Assert.True(rig.Arm.Enabled);
    }
}
