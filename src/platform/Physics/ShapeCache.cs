using AeCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AePolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AeShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AeVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Ragbow.Platform;

/// <summary>
/// The shapes fixtures are made from, kept by their exact numbers. A fixture takes its own copy of the shape
/// it is made from, so one shape serves every collider that asks for the same one: each arrow and each
/// archer's part would otherwise make a shape of its own only to be copied and dropped.
/// </summary>
internal sealed class ShapeCache
{
    // Enough for every distinct shape of a scene; past it, the cache starts afresh rather than grow.
    private const int Capacity = 512;

    private readonly Dictionary<Key, AeShape> shapes = new();

    public int Count => shapes.Count;

    /// <summary>The box with these corners, in this order, as the polygon the library makes of them.</summary>
    public AeShape Box(AeVector2 a, AeVector2 b, AeVector2 c, AeVector2 d, float density)
    {
        var key = new Key(Kind.Box, Bits(a.X), Bits(a.Y), Bits(b.X), Bits(b.Y), Bits(c.X), Bits(c.Y), Bits(d.X), Bits(d.Y), Bits(density));
        if (shapes.TryGetValue(key, out var shape)) return shape;
        var vertices = new AeVertices(4) { a, b, c, d };
        vertices.ForceCounterClockWise();
        return Keep(key, new AePolygon(vertices, density));
    }

    public AeShape Circle(float radius, AeVector2 position, float density)
    {
        var key = new Key(Kind.Circle, Bits(radius), Bits(position.X), Bits(position.Y), 0, 0, 0, 0, 0, Bits(density));
        if (shapes.TryGetValue(key, out var shape)) return shape;
        return Keep(key, new AeCircle(radius, density) { Position = position });
    }

    private AeShape Keep(Key key, AeShape shape)
    {
        if (shapes.Count == Capacity) shapes.Clear();
        shapes.Add(key, shape);
        return shape;
    }

    // Bit patterns, not values: 0 and -0 are equal numbers but need not make the same shape.
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private enum Kind : byte { Box, Circle }

    private readonly record struct Key(Kind Kind, int A, int B, int C, int D, int E, int F, int G, int H, int Density);
}
