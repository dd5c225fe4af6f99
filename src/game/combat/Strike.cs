using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Where something struck a piece, and which way a wound there opens.</summary>
internal static class Strike
{
    /// <summary>An arrow strikes with its head, where its own blood shows; a blast, a hole or a rock at the piece's middle.</summary>
    public static Vector2 PointOn(SceneObject piece, SceneObject striker) =>
        Head(striker)?.Transform.Position2 ?? piece.Transform.Position2;

    /// <summary>The way out of the wound, in world degrees: back up an arrow's shaft, or away from what hit.</summary>
    public static float Outward(SceneObject piece, SceneObject striker)
    {
        if (Head(striker) != null) return striker.Transform.Rotation + 180;
        var away = piece.Transform.Position2 - striker.Transform.Position2;
        return away == Vector2.Zero ? 90 : Angles.Of(away);
    }

    private static SceneObject? Head(SceneObject striker) =>
        striker.GetComponent<Arrow>()?.PartC_Blood ?? striker.GetComponent<EnemyArrowBase>()?.PartC_Blood;
}
