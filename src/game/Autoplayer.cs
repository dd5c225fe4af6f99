using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Plays an arena through a <see cref="GameHost"/> as a steady archer would: points at the first living
/// archer's torso, leading for the arrow's drop, and clicks once the bow is ready and the arm is on
/// target. It never dodges. Tests and the bench drive runs with it.
/// </summary>
public sealed class Autoplayer(GameHost game)
{
    private const float Gravity = 9.81f;

    /// <summary>How close the arm must point to the click, in degrees, before it looses.</summary>
    private const float OnTarget = 1f;

    private static readonly Vector2 Idle = new(8, 2);

    private bool down;

    public int Shots { get; private set; }

    /// <summary>Input for the next frame.</summary>
    public void Act()
    {
        var camera = game.Runtime.Camera;
        var bow = game.Find<ModShot>();
        var target = LivingTorso();
        if (bow == null || target == null)
        {
            Release(camera, Idle);
            return;
        }
        var aim = AimPoint(bow.Transform.Position2, target.Value, bow.Force);
        var at = camera.WorldToScreen(aim);
        if (down)
        {
            Release(camera, aim);
            return;
        }
        var arm = game.Find<AF>();
        var settled = arm != null && arm.Started &&
            MathF.Abs(Angles.Delta(arm.Transform.Rotation, PointerFollow.AngleToward(arm.Transform, camera, at))) < OnTarget;
        if (bow.stop && bow.stc && settled)
        {
            game.Mouse(down: true, at: at);
            down = true;
            Shots++;
        }
        else
        {
            game.MouseMove(at);
        }
    }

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

    private void Release(Camera camera, Vector2 aim)
    {
        game.Mouse(down: false, at: camera.WorldToScreen(aim));
        down = false;
    }

    private Vector2? LivingTorso()
    {
        foreach (var archer in game.FindAll<En1>())
            if (!archer.dead && archer.EnPieces_1.Count > 0) return archer.EnPieces_1[0].Transform.Position2;
        foreach (var archer in game.FindAll<En2>())
            if (!archer.dead && archer.EnPieces_2.Count > 0) return archer.EnPieces_2[0].Transform.Position2;
        return null;
    }
}
