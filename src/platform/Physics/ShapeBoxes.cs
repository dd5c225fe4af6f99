using AeAABB = nkast.Aether.Physics2D.Collision.AABB;
using AeFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AeTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Ragbow.Platform;

/// <summary>
/// The world boxes of a collider's shapes and the box around them all, computed from the shapes (the
/// fixtures' own boxes lag behind a moved body) and kept while the body stays where they were computed.
/// </summary>
internal sealed class ShapeBoxes
{
    private AeAABB[] shapes = [];
    private int count;
    private AeAABB all;
    private AeTransform at;
    private bool valid;

    /// <summary>The body's transform the boxes belong to.</summary>
    public ref readonly AeTransform At => ref at;

    public ref readonly AeAABB All => ref all;

    public ReadOnlySpan<AeAABB> Shapes => shapes.AsSpan(0, count);

    /// <summary>The fixtures were rebuilt or removed.</summary>
    public void Invalidate() => valid = false;

    public void Update(List<AeFixture> fixtures, in AeTransform xf)
    {
        if (valid && count == fixtures.Count && xf.p.X == at.p.X && xf.p.Y == at.p.Y && xf.q.R == at.q.R && xf.q.i == at.q.i) return;
        if (shapes.Length < fixtures.Count) shapes = new AeAABB[fixtures.Count];
        count = fixtures.Count;
        at = xf;
        for (var i = 0; i < count; i++)
        {
            fixtures[i].Shape.ComputeAABB(out shapes[i], ref at, 0);
            if (i == 0) all = shapes[0];
            else all.Combine(ref shapes[i]);
        }
        valid = count > 0;
    }
}
