using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What the enemy shooters share: their cycle, the turn along the aim line and the push.</summary>
internal static class ShooterSteps
{
    /// <summary>A new shooter holds this long before its first arrow.</summary>
    public const float FirstWait = 1f;

    /// <summary>From one arrow to the next.</summary>
    public const float Cycle = 2f;

    /// <summary>How long <c>shot</c> stays up after a loosing: the arm's release and redraw.</summary>
    public const float Hold = 0.5f;

    /// <summary>A space arrow is gone this long after it leaves the bow.</summary>
    public const float SpaceLife = 2f;

    /// <summary>From <paramref name="from"/> to <paramref name="to"/>, in the plane.</summary>
    public static Vector2 Line(Transform from, Transform to) => to.Position2 - from.Position2;

    /// <summary>Turns the shooter along <paramref name="d"/> and returns that angle.</summary>
    public static float Turn(Transform shooter, Vector2 d)
    {
        var angle = Angles.Of(d);
        shooter.Rotation = angle;
        return angle;
    }

    /// <summary>The push is the aim line itself times the factor, not a unit direction.</summary>
    public static void Push(SceneObject? arrow, Vector2 d, float factor)
    {
        var body = arrow is { Exists: true } ? arrow.GetComponent<RigidBody>() : null;
        body?.AddForce(d * factor, ForceMode.Impulse);
    }
}
