using Ragbow.Game;
using Ragbow.Platform;

namespace Ragbow.Bench;

/// <summary>What keeps a frame of the ground arena from being one of real play, the first that holds.</summary>
internal enum FrameKind
{
    Play,
    PlayerDown,
    Slowed,
    NoArcher,
    NoArrow,
}

/// <summary>
/// A frame of real play in the ground arena: the player alive, time at its normal pace, an archer alive,
/// an arrow in flight and a physics step in the frame. Run openings, empty slots between archers and the
/// slow motion of a death are frames too, but they weigh the engine against a nearly idle world.
/// </summary>
internal static class PlayFrame
{
    public const int Kinds = (int)FrameKind.NoArrow + 1;

    public static FrameKind Of(Runtime runtime)
    {
        bool player = false, archer = false, arrow = false;
        var objects = runtime.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.Exists || !o.ActiveInHierarchy) continue;
            player |= o.GetComponent<RelaseTheBody>() is { Enabled: true, dead: false };
            archer |= o.GetComponent<EnemyArcher>() is { Enabled: true, dead: false };
            arrow |= o.GetComponent<ArrowFlight>() != null && Flying(o);
        }
        if (!player) return FrameKind.PlayerDown;
        if (runtime.Clock.Scale != 1 || runtime.PhysicsStepsLastFrame == 0) return FrameKind.Slowed;
        if (!archer) return FrameKind.NoArcher;
        return arrow ? FrameKind.Play : FrameKind.NoArrow;
    }

    // As the arrow's own flight sees it: a trigger on a moving dynamic body; a spent arrow turns solid.
    private static bool Flying(SceneObject arrow) =>
        arrow.GetComponent<Collider>() is { IsTrigger: true }
        && arrow.GetComponent<RigidBody>() is { BodyType: BodyType.Dynamic } body
        && body.Velocity.LengthSquared() >= 0.25f;
}
