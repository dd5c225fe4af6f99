using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// Tilts a held bow along the line to the player's aim point while its body is kinematic, never turning
/// it upside down: a target to the lower left tilts it as one to the upper right would.
/// </summary>
public sealed class BowF : Behaviour
{
    public SceneObject? Player;

    protected override void Create() => Player = FindWithTag(Tags.PlaT);

    protected override void Frame()
    {
        if (GetComponent<RigidBody>() is not { BodyType: BodyType.Kinematic }) return;
        if (Player is not { Exists: true }) return;
        var d = Player.Transform.Position2 - Transform.Position2;
        Transform.Rotation = Tilt(d.X, d.Y);
    }

    /// <summary>The plane's part of a look rotation along (dx, dy) with the world's up: atan(dy / dx), in −90…90.</summary>
    public static float Tilt(float dx, float dy)
    {
        if (dx == 0 && dy == 0) return 0;
        return MathF.Atan(dy / dx) * Angles.Degrees;
    }
}
