/*
 * Checks what follows the player's death: the timed sequence of slow motion, panel and stopped
 * time, the rig being switched off, the body's collapse and the way out to another scene. A death
 * is started by writing the hit counter, after which the host must run until the body notices it.
 * Times are measured in game seconds from that frame, while slow motion stretches the real time
 * behind them. Later tests disturb the dead rig, by switching parts back on or moving the pointer,
 * to show that the body stays dead.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class DeathTests
{
    /// <summary>
    /// Length of one step at full speed, in seconds; game time advances by less when the time scale
    /// is lower.
    /// </summary>
    private const double Frame = 1.0 / 120;
    private const double Tolerance = 1e-6;

    /// <summary>
    /// Sets the total directly instead of shooting. Nothing happens until a frame runs, so callers
    /// follow it with RunUntilDead or step the host themselves.
    /// </summary>
    private static void Kill(PlayerLab lab) => lab.Body.arrow = RelaseTheBody.HitsToKill;

    /// <summary>Steps one frame at a time until <paramref name="condition"/> holds; the game time of that frame.</summary>
    private static double FirstTime(GameHost host, Func<bool> condition, int maxFrames = 2000)
    {
        Assert.True(host.RunUntil(condition, maxFrames), "it happened");
        return host.GameTime;
    }

    /// <summary>
    /// Timeline in game seconds after the death: banner one frame later, slow motion 0.4 s after
    /// that and lasting 0.25 s, panel at 2.75 s, time stopped at 6 s.
    /// </summary>
    [Fact]
    public void The_death_runs_a_quarter_second_of_slow_motion_opens_the_panel_and_stops_time()
    {
        using var lab = new PlayerLab();
        var host = lab.Host;
        var panel = lab.Body.Opd!.Object;
        Kill(lab);
        var dead = lab.RunUntilDead();
        Assert.False(lab.Body.img!.ActiveSelf, "the banner waits for the next frame");
        Assert.False(panel.ActiveSelf);

        host.Frames(1);
        Assert.True(lab.Body.img.ActiveSelf);
        Assert.Equal(dead + Frame, host.GameTime, Tolerance);

        // From the frame after the death: 0.4 s, then a quarter of the speed for 0.25 game seconds.
        var slowFrom = FirstTime(host, () => host.TimeScale == RelaseTheBody.SlowMotionScale);
        Assert.Equal(dead + Frame + 0.4, slowFrom, Tolerance);
        // Counted by hand because game time alone cannot show how long the player sees the slow
        // motion.
        var slowFrames = 0;
        var realFrom = host.Runtime.Clock.RealTime;
        while (host.TimeScale == RelaseTheBody.SlowMotionScale)
        {
            host.Frames(1);
            slowFrames++;
        }
        Assert.Equal(1f, host.TimeScale);
        Assert.Equal(dead + Frame + 0.65, host.GameTime, Tolerance);
        // At a quarter of the speed a frame adds 0.25 / 120 s of game time, so 0.25 game seconds
        // take 120 frames, which is one real second.
        Assert.Equal(120, slowFrames);
        Assert.Equal(1.0, host.Runtime.Clock.RealTime - realFrom, 1e-6);

        var openedAt = FirstTime(host, () => panel.ActiveSelf);
        Assert.Equal(dead + 2.75, openedAt, Tolerance);
        // The controls are switched on at the death already, but being active in the hierarchy
        // also needs their parents active, so they show only now.
        Assert.True(lab.Body.BT1!.ActiveInHierarchy && lab.Body.BT2!.ActiveInHierarchy, "the panel shows its two controls");

        var stoppedAt = FirstTime(host, () => host.TimeScale == 0);
        Assert.Equal(dead + 6, stoppedAt, Tolerance);
        // Frames still run with the scale at zero, but game time must not move, and nothing may
        // start it again.
        host.Frames(60);
        Assert.Equal(stoppedAt, host.GameTime);
        Assert.Equal(0f, host.TimeScale);
    }

    [Fact]
    public void The_kill_switches_off_the_rig_and_brings_out_the_end_of_run_controls()
    {
        using var lab = new PlayerLab();
        var body = lab.Body;
        // The state before the kill is checked first, so that the changes below are known to come
        // from the death.
        Assert.True(body.Area!.ActiveSelf);
        Assert.False(body.BT1!.ActiveSelf || body.BT2!.ActiveSelf);

        Kill(lab);
        lab.RunUntilDead();

        Assert.False(body.anim!.Enabled);
        Assert.False(body.OfShot!.ActiveSelf);
        Assert.False(body.Bow!.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.True(body.BT1.ActiveSelf && body.BT2!.ActiveSelf);
        Assert.False(body.Pause!.ActiveSelf || body.Up!.ActiveSelf || body.Down!.ActiveSelf || body.TB!.ActiveSelf);
        Assert.False(body.Fallow!.GetComponent<FallowH>()!.Enabled);
        Assert.False(body.Head!.GetComponent<HeadP_off>()!.fallow);
        // The area is switched off one frame later than the rest, so it cannot be checked together
        // with the parts above.
        lab.Host.Frames(1);
        Assert.False(body.Area.ActiveSelf, "the shot area goes once the death is known");
        // The pieces turn from kinematic into dynamic, solid bodies; as triggers they would fall
        // through the floor.
        Assert.All(body.BodyPieces, p =>
        {
            Assert.Equal(BodyType.Dynamic, p.GetComponent<RigidBody>()!.BodyType);
            Assert.False(p.GetComponent<Collider>()!.IsTrigger);
            Assert.True(p.GetComponent<Collider>()!.Enabled);
            Assert.True(p.GetComponent<SpriteRenderer>()!.Enabled);
        });
    }

    /// <summary>
    /// The dead state has to be enforced again and again, not set once. Everything is switched back
    /// on after the death, and a single frame must undo it all.
    /// </summary>
    [Fact]
    public void After_the_death_nothing_brings_the_rig_back()
    {
        using var lab = new PlayerLab();
        var body = lab.Body;
        var multi = body.MultiBows!.GetComponent<MultiBows>()!;
        Kill(lab);
        lab.RunUntilDead();
        // Moves well past the frame of the death, so that its one-time work cannot be what undoes
        // the changes below.
        lab.Host.Frames(3);

        // What a jump that was under way, a power-up or a stray routine would switch back on.
        body.anim!.Enabled = true;
        body.Bow!.GetComponent<SpriteRenderer>()!.Enabled = true;
        body.OfShot!.SetActive(true);
        foreach (var control in new[] { body.Pause!, body.Up!, body.Down!, body.TB! }) control.SetActive(true);
        body.Fallow!.GetComponent<FallowH>()!.Enabled = true;
        body.Head!.GetComponent<HeadP_off>()!.fallow = true;
        multi.MultiTaken = true;
        lab.Torso.GetComponent<RigidBody>()!.BodyType = BodyType.Kinematic;
        lab.Host.Frames(1);

        Assert.False(body.anim.Enabled);
        Assert.False(body.Bow.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.False(body.OfShot.ActiveSelf);
        Assert.False(body.Pause!.ActiveSelf || body.Up!.ActiveSelf || body.Down!.ActiveSelf || body.TB!.ActiveSelf);
        Assert.False(body.Fallow.GetComponent<FallowH>()!.Enabled);
        Assert.False(body.Head.GetComponent<HeadP_off>()!.fallow);
        Assert.False(multi.MultiTaken);
        Assert.Equal(BodyType.Dynamic, lab.Torso.GetComponent<RigidBody>()!.BodyType);
    }

    /// <summary>
    /// With `space` set, the death skips the step that otherwise clears MultiTaken, as the test
    /// above shows for the normal case.
    /// </summary>
    [Fact]
    public void In_space_the_death_leaves_the_multi_bow_alone()
    {
        using var lab = new PlayerLab();
        lab.Body.space = true;
        var multi = lab.Body.MultiBows!.GetComponent<MultiBows>()!;
        multi.MultiTaken = true;

        Kill(lab);
        lab.RunUntilDead();

        Assert.True(multi.MultiTaken);
    }

    [Fact]
    public void The_dead_body_collapses_onto_the_floor_and_stays_jointed()
    {
        using var lab = new PlayerLab(floor: true);
        // For each hinge, keeps the point on the partner body where the anchor sits while the
        // player still stands, in the partner's own coordinates. OfType drops the piece that has
        // no hinge, which leaves six of the seven.
        var hinges = lab.Body.BodyPieces
            .Select(p => p.GetComponent<HingeJoint>())
            .OfType<HingeJoint>()
            .Select(h => (Joint: h, Partner: h.ConnectedBody!.Transform,
                Held: h.ConnectedBody.Transform.InverseTransformPoint(h.Transform.TransformPoint(h.Anchor))))
            .ToList();
        var headHeight = lab.Head.Transform.Position.Y;
        var arm = lab.Piece("Arm");

        Kill(lab);
        lab.RunUntilDead();
        lab.Host.RunSeconds(3);

        Assert.True(lab.Head.Transform.Position.Y < headHeight - 1.5f, $"the head came down from {headHeight} to {lab.Head.Transform.Position.Y}");
        Assert.Equal(6, hinges.Count);
        foreach (var (joint, partner, held) in hinges)
        {
            // Brings both points back into world space. They coincided at the start, so their
            // distance is how far the joint has been pulled apart; 0.06 leaves room for the
            // solver's error.
            var gap = Vector2.Distance(joint.Transform.TransformPoint(joint.Anchor), partner.TransformPoint(held));
            Assert.True(gap < 0.06f, $"{joint.Object.Name} is {gap} from its joint");
        }
        // The arm is taken out of its parent, or the parent's movement would go on carrying it.
        Assert.Null(arm.Transform.Parent);
        // The small margin allows for sinking slightly into the floor; a piece that fell through
        // would be far below it.
        Assert.All(lab.Body.BodyPieces, p => Assert.True(p.Transform.Position.Y > PlayerRig.Feet.Y - 0.2f, p.Name + " rests on the floor"));
    }

    [Fact]
    public void The_aiming_arm_does_not_drag_the_dead_arm_along()
    {
        using var lab = new PlayerLab(floor: true);
        var arm = lab.Piece("Arm");
        Kill(lab);
        lab.RunUntilDead();
        // Long enough for the body to come to rest, so that any later movement of the arm must
        // come from the pointer.
        lab.Host.RunSeconds(4);
        var lying = arm.Transform.Position2;

        // Swing the pointer right round the player: the living arm would follow it.
        lab.Host.MouseMove(lab.Runtime.Camera.WorldToScreen(lab.At(0, 12)));
        lab.Host.RunSeconds(0.5);
        // The pointer goes from overhead to behind the player, a wide swing that a living arm
        // could not ignore.
        lab.Host.MouseMove(lab.Runtime.Camera.WorldToScreen(lab.At(-10, 2)));
        lab.Host.RunSeconds(0.5);

        Assert.True(Vector2.Distance(lying, arm.Transform.Position2) < 0.1f, $"the dead arm moved from {lying} to {arm.Transform.Position2}");
    }

    [Theory]
    [InlineData("Play again", SceneIds.Ground)]
    [InlineData("Menu", SceneIds.Menu)]
    public void An_end_of_run_control_passes_to_its_scene_even_once_time_has_stopped(string control, int scene)
    {
        using var game = new GameHost();
        game.Load(SceneIds.Ground);
        game.RunSeconds(RelaseTheBody.NearFreezeSeconds);
        var body = game.Find<RelaseTheBody>()!;
        body.arrow = RelaseTheBody.HitsToKill;
        // Time stops while the interstitial is up; the player presses once it has gone.
        Assert.True(game.RunUntil(() => game.TimeScale == 0 && !game.Runtime.InputWithheld, 2000));
        // BT1 leads back into a new run and BT2 to the menu.
        var button = (control == "Play again" ? body.BT1 : body.BT2)!.GetComponent<Button>()!;

        game.Press(button);
        // The old body ceasing to exist marks the scene change, which also works when the same
        // scene is loaded again.
        Assert.True(game.RunUntil(() => !body.Object.Exists, 200), "the passage ends in a scene load");

        Assert.Equal(scene, game.Runtime.Scenes.ActiveIndex);
        // The menu has no player to look at; what follows concerns only a fresh run.
        if (scene != SceneIds.Ground) return;
        var fresh = game.Find<RelaseTheBody>()!;
        Assert.False(fresh.dead);
        Assert.Equal(0, fresh.arrow);
        // The stopped time must not carry over: the new run begins with its own near-freeze, not
        // with a scale of zero.
        Assert.Equal(RelaseTheBody.NearFreezeScale, game.TimeScale);
    }
}
