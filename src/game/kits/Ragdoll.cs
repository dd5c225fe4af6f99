using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>What every ragdoll of the game does with its pieces.</summary>
public static partial class Ragdoll
{
    /// <summary>From a piece the pose moves to one physics moves: dynamic, solid, shown.</summary>
    public static void Loosen(SceneObject piece)
    {
        if (piece.GetComponent<RigidBody>() is { } body) body.BodyType = BodyType.Dynamic;
        if (piece.GetComponent<Collider>() is { } col)
        {
            col.IsTrigger = false;
            col.Enabled = true;
        }
        if (piece.GetComponent<SpriteRenderer>() is { } look) look.Enabled = true;
    }

    /// <summary>A piece off its hinge falls on its own.</summary>
    public static void Unhinge(SceneObject piece)
    {
        if (piece.GetComponent<HingeJoint>() is { } hinge) hinge.Enabled = false;
    }
}
