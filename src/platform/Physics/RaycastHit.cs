using System.Numerics;

namespace Ragbow.Platform;

/// <summary>The nearest collider a ray met, where, and the surface normal there.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
