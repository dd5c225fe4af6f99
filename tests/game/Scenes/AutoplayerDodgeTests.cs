/*
 * Looses single enemy arrows at the player in a small lab and checks whether the autoplayer ducks,
 * jumps or does nothing. Loose solves for the launch velocity that carries an arrow through a
 * chosen point on the body. The tests then watch the two control flags on Redeye, which go false
 * while a move is under way, along with the autoplayer's Dodges and the body's count of arrows
 * that hit.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>The autoplayer's dodge on the player's own rig: one enemy arrow at a time, no archers.</summary>
public class AutoplayerDodgeTests
{
    /// <summary>
    /// This only sets the flight time, as distance over speed. The launch itself is faster or
    /// slower, because gravity is compensated for on top.
    /// </summary>
    private const float EnemySpeed = 16f;

    [Theory]
    // Height above the feet the arrow is aimed at, where it is loosed from, and the move that clears it.
    [InlineData(3.05f, 4f, 8f, "duck")]
    [InlineData(2.1f, 4f, 8f, "duck")]
    [InlineData(2.1f, -2f, 1.5f, "duck")]
    [InlineData(1.2f, 4f, 1.5f, "jump")]
    [InlineData(0.5f, -2f, -2f, "jump")]
    public void An_arrow_that_would_strike_is_dodged_before_it_arrives(float height, float fromX, float fromY, string move)
    {
        using var lab = new PlayerLab(floor: true);
        var dodge = lab.Runtime.Find<Redeye>()!;
        var arrow = Loose(lab, new Vector2(fromX, fromY), lab.At(0.1f, height));
        // The enemies shoot from the right, so a tip whose X is still above this line has not yet
        // reached the body.
        var front = lab.At(0.35f, 0).X;
        var player = lab.Host.Autoplayer = new Autoplayer(lab.Runtime);

        Assert.True(lab.Host.RunUntil(() => !dodge.t_jump || !dodge.t_bend, 240), "a move starts");
        // The arrow's origin is its middle, so the tip lies half a length along its own X axis.
        var tip = arrow.Transform.TransformPoint(new Vector2(ArrowTemplates.Length / 2, 0));
        Assert.True(tip.X > front, "the move starts before the arrow reaches the body");
        // One flag has dropped by now. If t_jump is still true, it was t_bend that dropped, which
        // means a duck.
        Assert.Equal(move, dodge.t_jump ? "duck" : "jump");
        // This leaves time for the arrow to pass, so a late hit or a needless second dodge would
        // show in the counts.
        lab.Host.RunSeconds(1.5);

        Assert.Equal(0, lab.Body.arrow);
        Assert.Equal(1, player.Dodges);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_arrow_that_would_miss_or_meet_the_shell_is_let_fly(bool shell)
    {
        using var lab = new PlayerLab(floor: true);
        // Height 2.1 is one that the test above has ducked, so there the shell alone explains the
        // calm. Height 4.6 passes over the head.
        var aim = shell ? lab.At(0.1f, 2.1f) : lab.At(0.1f, 4.6f);
        if (shell) lab.Runtime.FindWithTag(Tags.Circle)!.GetComponent<Animator>()!.SetBool(Flags.Circled, true);
        lab.Host.Frames(2);
        Loose(lab, new Vector2(4, 8), aim);
        var player = lab.Host.Autoplayer = new Autoplayer(lab.Runtime);

        lab.Host.RunSeconds(1.5);

        Assert.Equal(0, player.Dodges);
        Assert.Equal(0, lab.Body.arrow);
    }

    [Fact]
    public void A_second_arrow_that_arrives_during_a_move_is_not_dodged_until_the_controls_are_free()
    {
        using var lab = new PlayerLab(floor: true);
        var dodge = lab.Runtime.Find<Redeye>()!;
        var player = lab.Host.Autoplayer = new Autoplayer(lab.Runtime);
        Loose(lab, new Vector2(4, 8), lab.At(0.1f, 2.1f));
        Assert.True(lab.Host.RunUntil(() => !dodge.t_bend, 240));
        // Loosed from much nearer while the duck still holds the controls, this arrow would call
        // for a duck of its own.
        Loose(lab, new Vector2(-2, 1.5f), lab.At(0.1f, 2.1f));

        var pressedWhileLocked = false;
        lab.Host.RunUntil(() =>
        {
            // Checked on each frame, because a press made during the lock could no longer be told
            // apart once t_bend is true again.
            pressedWhileLocked |= player.Dodges > 1 && !dodge.t_bend;
            return dodge.t_bend;
        }, 240);

        Assert.False(pressedWhileLocked);
    }

    /// <summary>An enemy arrow from <paramref name="from"/> on the enemies' arc that passes through <paramref name="target"/>.</summary>
    private static SceneObject Loose(PlayerLab lab, Vector2 from, Vector2 target)
    {
        var g = lab.Runtime.Physics.Gravity * ArrowTemplates.EnemyGravityScale;
        var flight = Vector2.Distance(from, target) / EnemySpeed;
        // Solves target = from + v·t + g·t²/2 for v. A target 8 units away gives t = 0.5 s, so a
        // quarter of g is taken off the straight-line velocity, which lifts the launch.
        var v = (target - from) / flight - g * (flight / 2);
        var arrow = lab.Runtime.Clone(ArrowTemplates.Enemy, new Vector3(from, 0), Angles.Of(v));
        arrow.GetComponent<RigidBody>()!.Velocity = v;
        return arrow;
    }
}
