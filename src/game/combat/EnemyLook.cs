using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>How enemy arms and heads turn toward the player: along the line to it, never upside down.</summary>
internal static class EnemyLook
{
    /// <summary>
    /// The turn about the depth axis kept from the rotation that looks along <paramref name="d"/> with y
    /// up. For a d in the plane that is atan(dy / dx), so it always lies between −90° and +90°. Straight up
    /// or down (or no d at all) the look has no turn: null.
    /// </summary>
    public static float? Angle(Vector3 d)
    {
        var flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        if (flat == 0) return null;
        var length = d.Length();
        // The look matrix's (m10 − m01) and (1 + trace) are 4wz and 4w² of its quaternion.
        var z = d.X * d.Y / (length * flat);
        var w = 1 + d.Z / flat + flat / length + d.Z / length;
        return 2 * MathF.Atan2(z, w) * Angles.Degrees;
    }

    /// <summary>Turns <paramref name="own"/> toward <paramref name="target"/>; nothing to look at, no turn.</summary>
    public static void Turn(Transform own, SceneObject? target)
    {
        if (target == null) return;
        if (Angle(target.Transform.Position - own.Position) is { } angle) own.Rotation = angle;
    }
}
