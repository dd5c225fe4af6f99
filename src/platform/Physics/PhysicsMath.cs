/*
 * Converts between degrees and radians, and copies vectors component by component between
 * System.Numerics and the physics library's own type.
 */
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Ragbow.Platform;

internal static class PhysicsMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AeVector2 ToAether(this Vector2 v) => new(v.X, v.Y);

    public static Vector2 ToNumerics(this AeVector2 v) => new(v.X, v.Y);
}
