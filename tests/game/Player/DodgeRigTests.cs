/*
 * Checks the jump and the duck on the full player rig: whether they avoid arrows, how high or low
 * the pieces get, how the animation states follow one another, and what happens to aiming and
 * sound meanwhile. The arrow tests loose a shot at the chest, wait until it is a given time away,
 * dodge, and then watch whether it flies past or stops. The height tests measure every collider in
 * each frame instead. The control tests press the on-screen buttons and follow the flags shared by
 * the arm, aim, board and Shooting components through press, release and landing.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The dodges on the player's own rig and controls: what the body does and what an arrow meets.</summary>
public class DodgeRigTests
{
    /// <summary>
    /// Speed in units per second, given to the arrow along its line to the chest.
    /// </summary>
    private const float EnemySpeed = 16f;

    /// <summary>Roughly where the two archer slots loose from: the low one and the high one.</summary>
    public static readonly TheoryData<string, float, float, float> Dodges = Cases();

    [Theory]
    [MemberData(nameof(Dodges))]
    public void An_enemy_arrow_at_the_chest_misses_a_player_who_dodges_in_time(string move, float lead, float fromX, float fromY)
    {
        using var lab = new PlayerLab();
        var arrow = Loose(lab, new Vector2(fromX, fromY));
        // The dodge is timed by the arrow's distance rather than by a fixed frame, so both
        // starting points give the same warning.
        Assert.True(lab.Host.RunUntil(() => TimeToReach(lab, arrow) <= lead, 240), "the arrow comes in");

        Dodge(lab, move);
        var passed = FlyPast(lab, arrow);

        // Both checks are needed: a zero count alone would also hold for an arrow that stopped
        // somewhere before the player.
        Assert.Equal(0, lab.Body.arrow);
        Assert.True(passed, "the arrow flew on past the player");
    }

    /// <summary>
    /// The counterpart of the test above: 0.04 s is about five frames, too few for the body to
    /// leave the arrow's path, so a dodge gives no immediate immunity.
    /// </summary>
    [Theory]
    [InlineData("Space")]
    [InlineData("W")]
    public void A_dodge_begun_as_the_arrow_arrives_is_too_late(string move)
    {
        using var lab = new PlayerLab();
        var arrow = Loose(lab, new Vector2(4, 1.5f));
        Assert.True(lab.Host.RunUntil(() => TimeToReach(lab, arrow) <= 0.04f, 240));

        Dodge(lab, move);
        FlyPast(lab, arrow);

        Assert.Equal(1, lab.Body.arrow);
    }

    /// <summary>
    /// The control case. Without it, the dodge tests could pass merely because the arrows were
    /// badly aimed.
    /// </summary>
    [Theory]
    [InlineData(4f, 1.5f)]
    [InlineData(4f, 8f)]
    public void An_enemy_arrow_at_the_chest_strikes_a_player_who_stands_still(float fromX, float fromY)
    {
        using var lab = new PlayerLab();
        var arrow = Loose(lab, new Vector2(fromX, fromY));

        var passed = FlyPast(lab, arrow);

        Assert.Equal(1, lab.Body.arrow);
        Assert.False(passed);
    }

    [Fact]
    public void At_the_height_of_the_jump_every_piece_is_above_the_chest()
    {
        using var lab = new PlayerLab();
        // Read before the jump and kept, so heights are compared with the standing chest and not
        // with one that moves along.
        var chest = lab.Runtime.FindWithTag(Tags.PlaT)!.Transform.Position2.Y;
        lab.Host.Key(Key.Space);
        lab.Host.Frames(1);
        var lowest = float.MaxValue;
        var clear = 0;
        // The first frame has already started the jump, so the remaining 119 take it to its end at
        // 120 frames.
        for (var frame = 1; frame < 120; frame++)
        {
            var low = lab.Body.BodyPieces.Min(p => Span(p).Low);
            lowest = MathF.Min(lowest, low);
            // A frame counts as clear only if the lowest point of the whole body is 0.25 above the
            // chest, which leaves room for the arrow.
            if (low > chest + 0.25f) clear++;
            lab.Host.Frames(1);
        }

        // Clear of the chest's height for well over half a second, and down on the floor again at the end.
        Assert.True(clear >= 60, $"clear for {clear} frames");
        Assert.True(lowest > PlayerRig.Feet.Y - 0.05f, "nothing sinks into the floor");
        // After the last step the lowest point must be level with the feet's resting height again,
        // whether above or below it by an error under 0.03.
        Assert.True(MathF.Abs(lab.Body.BodyPieces.Min(p => Span(p).Low) - PlayerRig.Feet.Y) < 0.03f, "the feet are down");
    }

    [Fact]
    public void At_the_depth_of_the_duck_every_piece_is_below_the_chest()
    {
        using var lab = new PlayerLab();
        var chest = lab.Runtime.FindWithTag(Tags.PlaT)!.Transform.Position2.Y;
        lab.Host.Key(Key.W);
        lab.Host.Frames(1);
        var clear = 0;
        // The duck lasts 0.8 s, or 96 frames, one of which has already run.
        for (var frame = 1; frame < 96; frame++)
        {
            var high = lab.Body.BodyPieces.Max(p => Span(p).High);
            // The mirror of the jump: here the highest point of the whole body decides, and it
            // must lie 0.35 below the standing chest.
            if (high < chest - 0.35f) clear++;
            Assert.True(lab.Body.BodyPieces.Min(p => Span(p).Low) > PlayerRig.Feet.Y - 0.05f, "nothing sinks into the floor");
            lab.Host.Frames(1);
        }

        // 48 frames are 0.4 s, half of the move.
        Assert.True(clear >= 48, $"clear for {clear} frames");
    }

    [Theory]
    [InlineData(Key.Space, 1.0)]
    [InlineData(Key.W, 0.8)]
    public void A_move_brings_every_piece_back_to_where_it_stood_and_the_breathing_goes_on(Key key, double seconds)
    {
        using var lab = new PlayerLab();
        var anim = lab.Body.anim!;
        var pieces = lab.Runtime.FindWithTag(Tags.PlayerT)!.Transform.Children.ToList();
        // Local values are kept, so the comparison at the end shows what the animation did to each
        // piece under its parent.
        var rest = pieces.Select(Local).ToList();

        lab.Host.Key(key);
        lab.Host.Frames(1);
        // Taken after the frame that enters the move, so the duration below is measured from the
        // state change and not from the key press.
        var started = lab.Host.GameTime;
        Assert.Equal(key == Key.Space ? PlayerMoves.JumpState : PlayerMoves.BendState, anim.CurrentState);
        lab.Host.Frames(30);
        // Some piece must have moved clearly by now; otherwise a move that does nothing would pass
        // the return check.
        Assert.Contains(pieces, p => Vector3.Distance(Local(p).Position, rest[pieces.IndexOf(p)].Position) > 0.3f);

        Assert.True(lab.Host.RunUntil(() => anim.CurrentState == PlayerRig.IdleState, 200));
        Assert.Equal(seconds, lab.Host.GameTime - started, 3);
        for (var i = 0; i < pieces.Count; i++)
        {
            var (position, rotation, scale) = Local(pieces[i]);
            // Positions may differ by up to 0.002, while the scale must match exactly.
            Assert.True(Vector3.Distance(rest[i].Position, position) < 2e-3f, pieces[i].Object.Name);
            Assert.Equal(rest[i].Rotation, rotation, 3);
            Assert.Equal(rest[i].Scale, scale);
        }
    }

    [Fact]
    public void The_run_start_settles_into_the_stance_and_then_breathes()
    {
        using var lab = new PlayerLab();
        var anim = lab.Body.anim!;
        Assert.Equal(PlayerMoves.StandState, anim.CurrentState);

        lab.Host.RunSeconds(0.9);
        Assert.Equal(PlayerMoves.ReadyState, anim.CurrentState);
        lab.Host.RunSeconds(0.5);
        Assert.Equal(PlayerRig.IdleState, anim.CurrentState);
    }

    /// <summary>
    /// The jump takes 1 s. The key comes 60 frames in and must not interrupt it; 61 frames later
    /// the jump is over and the bend follows by itself. Another 0.81 s just covers the bend's 0.8
    /// s.
    /// </summary>
    [Fact]
    public void A_bend_asked_for_in_the_air_follows_the_landing_while_it_is_still_asked_for()
    {
        using var lab = new PlayerLab();
        var anim = lab.Body.anim!;
        lab.Host.Key(Key.Space);
        lab.Host.Frames(1);
        lab.Host.RunSeconds(0.5);
        lab.Host.Key(Key.W);
        lab.Host.Frames(1);
        Assert.Equal(PlayerMoves.JumpState, anim.CurrentState);

        lab.Host.RunSeconds(0.5);
        Assert.Equal(PlayerMoves.BendState, anim.CurrentState);
        lab.Host.RunSeconds(0.81);
        Assert.Equal(PlayerRig.IdleState, anim.CurrentState);
    }

    /// <summary>
    /// Follows one press through three stages: the frame of the touch, the frame in which the
    /// locked button drops the press, and the landing. The aim switch is given back at the second
    /// stage, but the arm and the sound only at the third.
    /// </summary>
    [Fact]
    public void The_jump_control_holds_the_bow_and_the_arm_until_the_feet_land()
    {
        using var lab = new PlayerLab();
        lab.Host.RunSeconds(1);
        var (arm, aim, board, shooting) = Parts(lab);
        var jump = lab.Runtime.Find<Redeye>()!.JumpB!.GetComponent<Button>()!;
        var nope = jump.Object.GetComponent<NopeShot>()!;

        lab.Host.TouchBegin(jump.Rect.Center);
        lab.Host.Frames(1);
        // The touch also lands on the screen the bow listens to, so the control has to keep it
        // from loosing an arrow.
        Assert.Empty(lab.Runtime.FindAllWithTag(Tags.PlayerArrow));
        Assert.True(nope.touched);
        Assert.True(aim.cs);
        Assert.False(arm.aimcon);
        Assert.True(board.JumP);
        Assert.False(arm.CanFallow);
        Assert.False(shooting.Enabled);

        // The jump locked the control: the press ends at once, though the finger stays down.
        lab.Host.Frames(1);
        Assert.False(nope.touched);
        Assert.False(aim.cs);
        Assert.False(arm.aimcon);
        Assert.False(arm.CanFallow);
        Assert.False(shooting.Enabled);
        lab.Host.TouchEnd();

        // Two frames of the jump have already run and are taken off. The check stops 0.01 s short
        // of the landing, and the next 0.02 s carry it just past.
        lab.Host.RunSeconds(PlayerMoves.Landing - 2.0 / 120 - 0.01);
        Assert.False(arm.aimcon);
        lab.Host.RunSeconds(0.02);
        Assert.False(board.JumP);
        Assert.True(arm.aimcon);
        Assert.True(arm.CanFallow);
        Assert.True(shooting.Enabled);
    }

    [Fact]
    public void The_duck_control_looses_nothing_keeps_the_board_busy_while_pressed_and_gives_the_aim_straight_back()
    {
        using var lab = new PlayerLab();
        lab.Host.RunSeconds(1);
        var (arm, aim, board, shooting) = Parts(lab);
        var dodge = lab.Runtime.Find<Redeye>()!;
        var duck = dodge.BendB!.GetComponent<Button>()!;

        lab.Host.TouchBegin(duck.Rect.Center);
        lab.Host.Frames(1);
        Assert.Empty(lab.Runtime.FindAllWithTag(Tags.PlayerArrow));
        Assert.True(dodge.Bender);
        Assert.False(arm.aimcon);
        Assert.True(lab.Body.anim!.GetBool(Flags.Bend));
        // Asks for a shot directly while the duck is held; a busy board must not pass the request
        // on to the sound.
        board.Shot();
        Assert.False(shooting.Accelarator);

        lab.Host.Frames(1);
        // No frame runs between lifting the finger and the checks, so the aim must already be free
        // here, without waiting for the duck to end.
        lab.Host.TouchEnd();
        Assert.False(dodge.Bender);
        Assert.True(arm.aimcon);
        Assert.False(aim.cs);
        Assert.True(arm.CanFallow);
        Assert.True(shooting.Enabled);
    }

    [Fact]
    public void A_click_is_heard_once_per_arrow_and_taps_during_the_bows_wait_are_not_heard()
    {
        using var lab = new PlayerLab();
        lab.Host.RunSeconds(1);
        // A point far in front of the player, so each click that the bow accepts sends an arrow
        // away from the body.
        var at = lab.Host.Runtime.Camera.WorldToScreen(lab.At(10, 2.4f));

        Click(lab, at);
        // This click and the one after 0.2 s both fall within the bow's half-second wait, so they
        // add neither an arrow nor a sound.
        Click(lab, at);
        lab.Host.RunSeconds(0.2);
        Click(lab, at);
        Assert.Single(lab.Runtime.FindAllWithTag(Tags.PlayerArrow));
        Assert.Equal(1, LooseSounds(lab));

        lab.Host.RunSeconds(0.5);
        Click(lab, at);
        Assert.Equal(2, lab.Runtime.FindAllWithTag(Tags.PlayerArrow).Count);
        Assert.Equal(2, LooseSounds(lab));
    }

    [Fact]
    public void A_shot_in_the_air_flies_silent_and_the_first_after_the_landing_is_heard()
    {
        using var lab = new PlayerLab();
        lab.Host.RunSeconds(1);
        var at = lab.Host.Runtime.Camera.WorldToScreen(lab.At(10, 2.4f));
        lab.Host.Key(Key.Space);
        lab.Host.Frames(1);
        // Well before the landing, so Shooting is still switched off when the click comes.
        lab.Host.RunSeconds(0.35);

        Click(lab, at);
        Assert.Single(lab.Runtime.FindAllWithTag(Tags.PlayerArrow));
        // The landing switches the sound on again within this second. The count staying at zero
        // shows that the missed sound is dropped, not played late.
        lab.Host.RunSeconds(1);
        Assert.Equal(0, LooseSounds(lab));

        Click(lab, at);
        Assert.Equal(2, lab.Runtime.FindAllWithTag(Tags.PlayerArrow).Count);
        Assert.Equal(1, LooseSounds(lab));
    }

    [Fact]
    public void During_the_bows_wait_the_arm_and_the_string_hand_both_draw()
    {
        using var lab = new PlayerLab();
        lab.Host.RunSeconds(1);
        var arm = lab.Runtime.Find<AF>()!;
        var hand = lab.Runtime.Find<LAN>()!;
        // The string hand needs this reference to be set in the rig; checking it first separates a
        // wiring mistake from a wrong flag.
        Assert.NotNull(hand.Check);

        Click(lab, lab.Host.Runtime.Camera.WorldToScreen(lab.At(10, 2.4f)));
        Assert.True(arm.anim!.GetBool(Flags.Shot));
        Assert.True(hand.anim!.GetBool(Flags.Shot));

        // Together with the click's frames this outlasts the bow's wait, after which both
        // animators must have dropped the flag.
        lab.Host.RunSeconds(0.5);
        Assert.False(arm.anim.GetBool(Flags.Shot));
        Assert.False(hand.anim.GetBool(Flags.Shot));
    }

    /// <summary>
    /// Combines four ways to dodge, two warning times and two starting points into 16 cases.
    /// </summary>
    private static TheoryData<string, float, float, float> Cases()
    {
        var data = new TheoryData<string, float, float, float>();
        foreach (var move in new[] { "jump control", "Space", "duck control", "W" })
            foreach (var lead in new[] { 0.3f, 0.5f })
                foreach (var (x, y) in new[] { (4f, 1.5f), (4f, 8f) })
                    data.Add(move, lead, x, y);
        return data;
    }

    private static void Dodge(PlayerLab lab, string move)
    {
        // Keys need one frame to be seen by the rig. The on-screen controls go through the host's
        // Press instead, so they are tested as buttons.
        if (move is "Space" or "W")
        {
            lab.Host.Key(move == "Space" ? Key.Space : Key.W);
            lab.Host.Frames(1);
            return;
        }
        var dodge = lab.Runtime.Find<Redeye>()!;
        lab.Host.Press((move == "jump control" ? dodge.JumpB : dodge.BendB)!.GetComponent<Button>()!);
    }

    /// <summary>An enemy arrow from <paramref name="from"/>, aimed straight at the chest as the archers aim, falling a little.</summary>
    private static SceneObject Loose(PlayerLab lab, Vector2 from)
    {
        var chest = lab.Runtime.FindWithTag(Tags.PlaT)!.Transform.Position2;
        // A unit vector, so it serves both as the angle and, multiplied by the speed, as the
        // velocity. Gravity stays on, unlike in the arena test.
        var d = Vector2.Normalize(chest - from);
        var arrow = lab.Runtime.Clone(ArrowTemplates.Enemy, new Vector3(from, 0), Angles.Of(d));
        arrow.GetComponent<RigidBody>()!.Velocity = d * EnemySpeed;
        return arrow;
    }

    /// <summary>Seconds until the arrow's head reaches the front of the standing chest.</summary>
    private static float TimeToReach(PlayerLab lab, SceneObject arrow)
    {
        var front = lab.At(0.31f, 0).X;
        // The arrow's position is its middle; half the length along its own x axis gives the tip,
        // whatever its angle.
        var head = arrow.Transform.TransformPoint(new Vector2(ArrowTemplates.Length / 2, 0)).X;
        // Only the horizontal distance counts. The arrow flies to the left, so its negative speed
        // is turned round: a tip 3.2 units away at -16 gives 0.2 s. The arrow must still be flying
        // when this is called.
        return (head - front) / -arrow.GetComponent<RigidBody>()!.Velocity.X;
    }

    /// <summary>Runs until the arrow is well behind the player (true) or stopped (false).</summary>
    private static bool FlyPast(PlayerLab lab, SceneObject arrow)
    {
        var behind = lab.At(-3, 0).X;
        var col = arrow.GetComponent<Collider>()!;
        for (var i = 0; i < 240; i++)
        {
            // Looks at the position first, so an arrow already behind the player counts as past.
            if (arrow.Transform.Position2.X < behind) return true;
            // An arrow in flight is a trigger; once it has struck something its collider is no
            // longer one.
            if (!col.IsTrigger) return false;
            lab.Host.Frames(1);
        }
        // Neither past nor stopped after 240 frames, or two seconds, also counts as not having
        // passed.
        return false;
    }

    /// <summary>The lowest and highest world y of a piece's collider.</summary>
    private static (float Low, float High) Span(SceneObject piece)
    {
        var t = piece.Transform;
        // Only the tilt matters for a capsule; a circle reaches equally far at any angle.
        var (sin, cos) = MathF.SinCos(Angles.ToRadians(t.Rotation));
        var c = t.Position2;
        switch (piece.GetComponent<Collider>())
        {
            case CircleCollider circle:
                return (c.Y - circle.Radius, c.Y + circle.Radius);
            case CapsuleCollider capsule:
                var vertical = capsule.Direction == CapsuleDirection.Vertical;
                var radius = (vertical ? capsule.Size.X : capsule.Size.Y) / 2;
                // Half the length of the straight part between the two round ends. An upright
                // capsule of 0.4 by 1.0 has radius 0.2 and half 0.3.
                var half = (vertical ? capsule.Size.Y : capsule.Size.X) / 2 - radius;
                // How far the centre of a round end lies above or below the middle. Tilted by 60
                // degrees, the upright example reaches 0.3 * 0.5 = 0.15, so it spans 0.35 each way
                // with the radius added.
                var reach = MathF.Abs(vertical ? cos : sin) * half;
                return (c.Y - reach - radius, c.Y + reach + radius);
            default:
                // A piece with another collider, or with none, stops the test, since a guessed
                // height would make the clearance counts meaningless.
                throw new InvalidOperationException(piece.Name);
        }
    }

    private static (Vector3 Position, float Rotation, Vector2 Scale) Local(Transform t) => (t.LocalPosition, t.LocalRotation, t.LocalScale);

    private static (AF Arm, AimCon Aim, StopFallow2 Board, Shooting Shooting) Parts(PlayerLab lab) =>
        (lab.Runtime.Find<AF>()!, lab.Runtime.Find<AimCon>()!, lab.Runtime.Find<StopFallow2>()!, lab.Runtime.Find<Shooting>()!);

    /// <summary>
    /// Takes two frames, press and release. The release is needed because only the start of a press
    /// looses an arrow.
    /// </summary>
    private static void Click(PlayerLab lab, Vector2 at)
    {
        lab.Host.Mouse(down: true, at: at);
        lab.Host.Frames(1);
        lab.Host.Mouse(down: false, at: at);
        lab.Host.Frames(1);
    }

    /// <summary>
    /// Counts over the whole life of the lab, so tests compare running totals and not the sounds of
    /// a single click.
    /// </summary>
    private static int LooseSounds(PlayerLab lab) => lab.Host.Sounds.Count(s => s.Source == "Sound " + Tags.S_Arrow);
}
