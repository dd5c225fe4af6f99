using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Screen-space angles toward the pointer, as the rig's followers use them.</summary>
internal static class PointerFollow
{
    public static float AngleToPointer(Transform transform, Camera camera, InputState input)
    {
        var p = transform.Position;
        var s = camera.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y));
        var pointer = input.MousePosition;
        return MathF.Atan2(pointer.Y - s.Y, pointer.X - s.X) * Angles.Degrees;
    }
}
