using System.Numerics;

namespace Ragbow.Desktop;

/// <summary>
/// A closed shape as points around its edge, counter-clockwise (y up), each with the outward normal the
/// outline grows along. Sharp corners repeat their point with turning normals, so outlines stay round.
/// </summary>
internal sealed class Outline
{
    public List<Vector2> Points { get; } = new();
    public List<Vector2> Normals { get; } = new();
    public int Count => Points.Count;

    public void Clear()
    {
        Points.Clear();
        Normals.Clear();
    }

    public void Add(Vector2 point, Vector2 normal)
    {
        Points.Add(point);
        Normals.Add(normal);
    }

    /// <summary>Turns by <paramref name="radians"/> and moves to <paramref name="origin"/>.</summary>
    public void Place(Vector2 origin, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        for (var i = 0; i < Points.Count; i++)
        {
            Points[i] = origin + Turn(Points[i], sin, cos);
            Normals[i] = Turn(Normals[i], sin, cos);
        }
    }

    public static Vector2 Turn(Vector2 v, float sin, float cos) => new(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
}
