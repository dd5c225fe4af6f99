using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Screen-space angles toward the pointer, as the rig's followers use them.</summary>
internal static class PointerFollow
{
    public static float AngleToPointer(Transform transform, Camera camera, InputState input) =>
        AngleToward(transform, camera, input.MousePosition);

    /// <summary>The angle a follower takes once the pointer stands at <paramref name="pointer"/>.</summary>
    public static float AngleToward(Transform transform, Camera camera, Vector2 pointer)
    {
        var p = transform.Position;
        var s = camera.WorldToScreen(new Vector2(p.X, p.Y));
        return MathF.Atan2(pointer.Y - s.Y, pointer.X - s.X) * Angles.Degrees;
    }
}
