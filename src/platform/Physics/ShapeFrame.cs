using System.Numerics;
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Ragbow.Platform;

/// <summary>Maps a collider's local points (its object's frame, scale included) into its body's frame.</summary>
internal readonly struct ShapeFrame
{
    private readonly Transform source;
    private readonly AeBody body;
    private readonly bool sameObject;
    private readonly Vector2 scale;

    public ShapeFrame(Transform source, AeBody body, bool sameObject, float density, List<AeShape> into, ShapeCache cache)
    {
        Cache = cache;
        this.source = source;
        this.body = body;
        this.sameObject = sameObject;
        scale = source.LossyScale;
        Density = density;
        Into = into;
    }

    public float Density { get; }
    public List<AeShape> Into { get; }

    /// <summary>Where boxes and circles come from: shared, since each fixture copies its shape.</summary>
    public ShapeCache Cache { get; }

    public Vector2 Map(Vector2 local)
    {
        if (sameObject) return local * scale;
        var world = source.TransformPoint(local);
        return body.GetLocalPoint(world.ToAether()).ToNumerics();
    }

    /// <summary>Circles stay round: the larger scale wins.</summary>
    public float MapRadius(float r) => r * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
}
