namespace Ragbow.Platform;

/// <summary>
/// Turns between the degrees the engine's transforms speak and the radians trigonometry wants. The
/// physics adapter keeps its own pair of factors: its results are pinned by the determinism test.
/// </summary>
public static class Degrees
{
    public static float ToRadians(float degrees) => degrees * MathF.PI / 180f;

    public static float FromRadians(float radians) => radians * 180f / MathF.PI;
}
