using AeCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AeFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AePolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AeShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AeVertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Ragbow.Platform;

/// <summary>
/// The shapes fixtures are made from, kept by their exact numbers, and the fixtures let go of, kept for the
/// next collider of the same shape. A fixture takes its own copy of the shape it is made from, so one shape
/// serves every collider that asks for it, and a fixture off its body is as good as a new one of its shape:
/// each arrow and each archer's part would otherwise make and drop a shape and a fixture of its own.
/// </summary>
internal sealed class ShapeCache
{
    // Enough for every distinct shape of a scene; past it, the cache starts afresh rather than grow.
    private const int Capacity = 512;
    // Fixtures kept a shape: more than a scene has of one shape at once is rare.
    private const int FreePerShape = 64;

    private readonly Dictionary<Key, Entry> asked = new();
    private readonly Dictionary<Key, Entry> made = new();
    private readonly Dictionary<AeShape, Entry> bySource = new(ReferenceEqualityComparer.Instance);

    /// <summary>The box with these corners, in this order, as the polygon the library makes of them.</summary>
    public AeShape Box(AeVector2 a, AeVector2 b, AeVector2 c, AeVector2 d, float density)
    {
        var key = new Key(Kind.Box, Bits(a.X), Bits(a.Y), Bits(b.X), Bits(b.Y), Bits(c.X), Bits(c.Y), Bits(d.X), Bits(d.Y), Bits(density));
        if (asked.TryGetValue(key, out var entry)) return entry.Shape;
        return Keep(key, Polygon(new AeVertices(4) { a, b, c, d }, density));
    }

    /// <summary>The polygon the library makes of these corners, turned counter-clockwise as it needs them.</summary>
    public static AePolygon Polygon(AeVertices vertices, float density)
    {
        vertices.ForceCounterClockWise();
        return new AePolygon(vertices, density);
    }

    public AeShape Circle(float radius, AeVector2 position, float density)
    {
        var key = new Key(Kind.Circle, Bits(radius), Bits(position.X), Bits(position.Y), 0, 0, 0, 0, 0, Bits(density));
        if (asked.TryGetValue(key, out var entry)) return entry.Shape;
        return Keep(key, new AeCircle(radius, density) { Position = position });
    }

    /// <summary>A fixture of <paramref name="source"/>'s shape, not on any body, as the library makes it.</summary>
    public AeFixture Fixture(AeShape source)
    {
        if (!bySource.TryGetValue(source, out var entry) || entry.Free.Count == 0) return new AeFixture(source);
        var f = entry.Free.Pop();
        // What a new fixture starts with, apart from its filter, which cannot be set off a body: the filter is
        // set once it is on one, and a new fixture's proxies are looked at then in any case.
        f.IsSensor = false;
        f.Friction = 0.2f;
        f.Restitution = 0;
        f.Tag = null;
        return f;
    }

    /// <summary>Keeps a fixture just taken off its body (and out of the library's tree) for reuse.</summary>
    public void Release(AeFixture f)
    {
        if (f.Body != null || f.ProxyCount != 0 || ContentKey(f.Shape) is not { } key) return;
        if (made.TryGetValue(key, out var entry) && entry.Free.Count < FreePerShape) entry.Free.Push(f);
    }

    private AeShape Keep(Key key, AeShape shape)
    {
        if (asked.Count == Capacity)
        {
            asked.Clear();
            made.Clear();
            bySource.Clear();
        }
        var entry = new Entry(shape);
        asked.Add(key, entry);
        bySource.Add(shape, entry);
        // Two askings may make the same shape (the corners in another order): the first keeps the fixtures.
        if (ContentKey(shape) is { } content) made.TryAdd(content, entry);
        return shape;
    }

    // The numbers a shape is made of: two shapes with equal ones behave the same in every way.
    private static Key? ContentKey(AeShape shape) => shape switch
    {
        AePolygon { Vertices.Count: 4 } p => new Key(Kind.Box, Bits(p.Vertices[0].X), Bits(p.Vertices[0].Y), Bits(p.Vertices[1].X), Bits(p.Vertices[1].Y),
            Bits(p.Vertices[2].X), Bits(p.Vertices[2].Y), Bits(p.Vertices[3].X), Bits(p.Vertices[3].Y), Bits(p.Density)),
        AeCircle c => new Key(Kind.Circle, Bits(c.Radius), Bits(c.Position.X), Bits(c.Position.Y), 0, 0, 0, 0, 0, Bits(c.Density)),
        _ => null,
    };

    // Bit patterns, not values: 0 and -0 are equal numbers but need not make the same shape.
    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private sealed class Entry(AeShape shape)
    {
        public AeShape Shape { get; } = shape;
        public Stack<AeFixture> Free { get; } = new();
    }

    private enum Kind : byte { Box, Circle }

    private readonly record struct Key(Kind Kind, int A, int B, int C, int D, int E, int F, int G, int H, int Density);
}
