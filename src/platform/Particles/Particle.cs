using System.Numerics;

namespace Ragbow.Platform;

/// <summary>One live particle; its position is in the world, or relative to the emitter's object.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
}
