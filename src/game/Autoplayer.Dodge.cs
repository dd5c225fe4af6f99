using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The dodge: each enemy arrow's path is run forward on its gravity arc against the standing body, and the
/// first that would strike is ducked (W) or jumped (Space), whichever clears the height it would strike at,
/// just early enough for the move to be under way when it arrives. Only while no move runs and the
/// controls are free, as a person sees them.
/// </summary>
public sealed partial class Autoplayer
{
    /// <summary>Seconds from the key to the strike: the duck is folded low from 0.16 s to 0.6 s of its 0.8 s.</summary>
    private const float DuckLead = 0.3f;

    /// <summary>The jump's feet are above the chest from about 0.2 s to 0.76 s of its second.</summary>
    private const float JumpLead = 0.42f;

    /// <summary>
    /// Height above the feet that parts jumps from ducks: a duck leaves the folded body in the way of an arrow
    /// below about 1.1, a jump's feet meet one above about 2.2; this is the middle, for the widest margin.
    /// </summary>
    private const float DuckClears = 1.6f;

    /// <summary>Strikes further off than this are looked at again later.</summary>
    private const float Horizon = 0.8f;

    /// <summary>In front of the feet, how far the body can reach (the duck folds forward, the shell is wider still).</summary>
    private const float Reach = 2.6f;

    private const float Behind = 0.8f;

    /// <summary>Spacing of the points tried along a path: finer than the thinnest limb.</summary>
    private const float Spacing = 0.1f;

    private void Dodge(InputFrame input)
    {
        if (redeye is not { t_jump: true, t_bend: true } || Locked(redeye.JumpB) || Locked(redeye.BendB)) return;
        (float Seconds, float Height)? first = null;
        foreach (var arrow in incoming)
            if (Forecast(arrow) is { } s && (first == null || s.Seconds < first.Value.Seconds)) first = s;
        if (first is not { } strike) return;
        var jump = strike.Height < DuckClears;
        if (strike.Seconds > (jump ? JumpLead : DuckLead)) return;
        input.KeysPressed.Add(jump ? Key.Space : Key.W);
        Dodges++;
    }

    private static bool Locked(SceneObject? control) => control?.GetComponent<Button>() is { Interactable: false };

    /// <summary>
    /// When, in seconds from now, and how high above the feet the arrow's tip would first meet the standing
    /// body; none if something stops it before.
    /// </summary>
    private (float Seconds, float Height)? Forecast(SceneObject arrow)
    {
        if (body == null || arrow.GetComponent<RigidBody>() is not { BodyType: BodyType.Dynamic } rb) return null;
        var v = rb.Velocity;
        var p = rb.Position;
        var feet = body.Transform.Position2;
        var side = MathF.Sign(p.X - feet.X);
        // It must be coming, and not straight down.
        if (side == 0 || v.X * side > -0.5f) return null;
        var half = arrow.GetComponent<BoxCollider>()?.Size.X / 2 ?? 0;
        var g = runtime.Physics.Gravity * rb.GravityScale;
        var start = Math.Max(0, (feet.X + side * Reach - p.X) / v.X);
        if (start > Horizon) return null;
        var end = (feet.X - side * Behind - p.X) / v.X;
        var mask = MeetsMask(arrow.Layer);
        var dt = Spacing / v.Length();
        for (var t = start; t <= end; t += dt)
        {
            var at = p + v * t + g * (t * t / 2);
            var tip = at + Vector2.Normalize(v + g * t) * half;
            if (runtime.Physics.OverlapPoint(tip, mask) is not { } hit) continue;
            var tag = hit.Object.Tag;
            if (tag == Tags.Player || ArrowSteps.IsHelmet(tag)) return (t, tip.Y - feet.Y);
            if (StopsArrows(tag)) return null;
        }
        return null;
    }

    private static bool StopsArrows(string tag) =>
        tag is Tags.Circle or Tags.P_Wall or Tags.L_Wall || ArrowSteps.IsWallOrFloor(tag);

    private int MeetsMask(int layer)
    {
        var mask = 0;
        for (var other = 0; other < CollisionMatrix.LayerCount; other++)
            if (runtime.Physics.Layers.Collides(layer, other)) mask |= 1 << other;
        return mask;
    }
}
