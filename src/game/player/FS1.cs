using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>Tilts its object up and down with the pointer's height on screen, against a fixed 1080-pixel baseline.</summary>
public sealed class FS1 : Behaviour
{
    public const float Baseline = 1080f;

    protected override void Frame()
    {
        var p = Transform.Position;
        var s = Camera.WorldToScreen(new System.Numerics.Vector2(p.X, p.Y));
        var dy = Input.MousePosition.Y - s.Y;
        Transform.Rotation = MathF.Atan2(dy, Baseline) * Angles.Degrees;
    }
}
