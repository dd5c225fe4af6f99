using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>How the autoplayer aims and looses, and how it plays again.</summary>
public sealed partial class Autoplayer
{
    private const float Gravity = 9.81f;

    /// <summary>How close the arm must point to the click, in degrees, before it looses.</summary>
    private const float OnTarget = 1f;

    /// <summary>Game frames the end panel shows before PLAY AGAIN is pressed: time to read it.</summary>
    private const int ReadingFrames = 150;

    /// <summary>How far above an archer's torso a sparing shot passes.</summary>
    private const float OverHead = 8;

    private int panelFrames;

    /// <summary>A point to click so that an arrow at <paramref name="speed"/> falls onto the target (the low arc).</summary>
    public static Vector2 AimPoint(Vector2 from, Vector2 target, float speed)
    {
        var d = target - from;
        var v2 = speed * speed;
        var disc = v2 * v2 - Gravity * (Gravity * d.X * d.X + 2 * d.Y * v2);
        if (disc < 0 || MathF.Abs(d.X) < 1e-3f) return target;
        var angle = MathF.Atan((v2 - MathF.Sqrt(disc)) / (Gravity * d.X));
        if (d.X < 0) angle += MathF.PI;
        return from + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * 6;
    }

    /// <summary>Pickups first, while they last; then bombs; then the archers; then the lesson's targets. Clicks once the bow is ready and the arm on target.</summary>
    private void Shoot(InputFrame input)
    {
        var camera = runtime.Camera;
        var target = SparesTheLastArcher && archersStanding < 2 ? ShortOf(archer) : pickup ?? bomb ?? archer ?? mark;
        if (bow == null || target == null)
        {
            pointer = camera.WorldToScreen(Idle);
            return;
        }
        var at = camera.WorldToScreen(AimPoint(bow.Transform.Position2, target.Value, bow.Force));
        var settled = arm is { Started: true } &&
            MathF.Abs(Angles.Delta(arm.Transform.Rotation, PointerFollow.AngleToward(arm.Transform, camera, at))) < OnTarget;
        if (bow.stop && bow.stc && settled)
        {
            Click(input, down: true, at);
            Shots++;
        }
        else
        {
            pointer = at;
        }
    }

    /// <summary>High over an archer's head: a shot that keeps arrows flying and spares it.</summary>
    private static Vector2? ShortOf(Vector2? lone) => lone is { } at ? at + new Vector2(0, OverHead) : null;

    /// <summary>
    /// In space arrows fly straight: it points at the target, and asks for a shot once the bow is ready, the
    /// arm on target and the bar above its floor, so that no request is left pending or dropped. Meteors
    /// count among the things to shoot first, as they fly at it.
    /// </summary>
    private void ShootInSpace(InputFrame input)
    {
        var camera = runtime.Camera;
        var target = pickup ?? archer;
        if (spaceBow == null || target == null)
        {
            pointer = camera.WorldToScreen(Idle);
            return;
        }
        var at = camera.WorldToScreen(target.Value);
        var settled = spaceArm is { Enabled: true, CanFallow: true } &&
            MathF.Abs(Angles.Delta(spaceArm.Transform.Rotation, PointerFollow.AngleToward(spaceArm.Transform, camera, at))) < OnTarget;
        var bar = runtime.Find<S_Stamina>();
        if (spaceBow is { canShot: true, Enabled: true, Accelarator: false } && bar is not { CurrentS: <= StaminaGauge.Floor } && settled)
        {
            Click(input, down: true, at);
            Shots++;
        }
        else
        {
            pointer = at;
        }
    }

    /// <summary>Presses PLAY AGAIN, as a person would click it, once the end panel has been up a moment.</summary>
    private void AfterDeath(InputFrame input)
    {
        if (!PlaysAgain || body?.BT1?.GetComponent<Button>() is not { CanPress: true } again)
        {
            panelFrames = summaryFrames = 0;
            return;
        }
        if (WaitsForSummary && runtime.FindWithTag(Tags.Finish) == null && ++summaryFrames < SummaryWaitFrames) return;
        if (++panelFrames < (WaitsForSummary ? SummaryReadingFrames : ReadingFrames)) return;
        summaryFrames = 0;
        panelFrames = 0;
        Click(input, down: true, again.Rect.Center);
    }
}
