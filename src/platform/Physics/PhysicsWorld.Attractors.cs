/*
 * Keeps the list of attractors and, for each active one, pushes the enabled dynamic bodies within
 * its radius towards its centre, leaving out bodies on its own branch of the hierarchy.
 */
using System.Numerics;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Ragbow.Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<PointAttractor> attractors = new();

    internal void Add(PointAttractor attractor) => attractors.Add(attractor);

    internal void Remove(PointAttractor attractor) => attractors.Remove(attractor);

    private void ApplyAttractors()
    {
        for (var i = 0; i < attractors.Count; i++)
        {
            var a = attractors[i];
            if (!a.Enabled || !a.Object.Exists || !a.Object.ActiveInHierarchy) continue;
            var centre = a.Transform.Position2;
            var reach = a.Radius * a.Radius;
            for (var j = 0; j < bodies.Count; j++)
            {
                var rb = bodies[j];
                var b = rb.Link.Body;
                if (b == null || !b.Enabled || b.BodyType != AeBodyType.Dynamic) continue;
                if (IsUnder(rb.Transform, a.Transform)) continue;
                var toward = centre - new Vector2(b.Position.X, b.Position.Y);
                var distance = toward.LengthSquared();
                // Both sides are squared, so radius 3 is tested as 9. At the centre there is no
                // direction, and normalizing a zero vector would give NaN.
                if (distance > reach || distance < 1e-8f) continue;
                b.Awake = true;
                // Multiplying by mass cancels it out of the acceleration, which is Strength
                // anywhere in reach: strength 10 on mass 2 is force 20.
                b.ApplyForce((Vector2.Normalize(toward) * (a.Strength * b.Mass)).ToAether());
            }
        }
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        // The attractor's own body, and its object's ancestors' (the hole that carries it), are not pulled.
        for (var up = root; up != null; up = up.Parent)
            if (up == t) return true;
        // Bodies below the attractor's object are left out as well.
        for (var down = t; down != null; down = down.Parent)
            if (down == root) return true;
        return false;
    }
}
