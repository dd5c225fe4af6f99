namespace Ragbow.Platform;

/// <summary>
/// Which of the 32 layers meet which: symmetric, every pair colliding until told otherwise.
/// A collider's layer is its object's <see cref="SceneObject.Layer"/>.
/// </summary>
public sealed class CollisionMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] rows = new uint[LayerCount];

    internal CollisionMatrix()
    {
        Array.Fill(rows, uint.MaxValue);
    }

    internal event Action? Changed;

    public bool Collides(int a, int b)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        return (rows[a] & (1u << b)) != 0;
    }

    public void SetCollides(int a, int b, bool collides)
    {
        Check(a, nameof(a));
        Check(b, nameof(b));
        if (Collides(a, b) == collides) return;
        if (collides)
        {
            rows[a] |= 1u << b;
            rows[b] |= 1u << a;
        }
        else
        {
            rows[a] &= ~(1u << b);
            rows[b] &= ~(1u << a);
        }
        Changed?.Invoke();
    }

    /// <summary>The layers <paramref name="layer"/> meets, one bit each.</summary>
    internal uint Row(int layer) => rows[layer];

    private static void Check(int layer, string name)
    {
        if ((uint)layer >= LayerCount) throw new ArgumentOutOfRangeException(name, layer, "A layer is 0 to 31.");
    }
}
