namespace Ragbow.Platform;

/// <summary>How a <see cref="RigidBody"/> moves: by physics, or by following its object's transform.</summary>
public enum BodyType
{
    /// <summary>Moved by forces and contacts; moves its object.</summary>
    Dynamic,

    /// <summary>Follows its object's transform (or its own velocity); pushes dynamic bodies, is not pushed.</summary>
    Kinematic,

    /// <summary>Follows its object's transform; never moves on its own.</summary>
    Static,
}

public enum ForceMode
{
    /// <summary>Acts over the next physics step only; apply it every step for a lasting push.</summary>
    Force,

    /// <summary>Changes the velocity at once.</summary>
    Impulse,
}

public enum CapsuleDirection
{
    Vertical,
    Horizontal,
}
