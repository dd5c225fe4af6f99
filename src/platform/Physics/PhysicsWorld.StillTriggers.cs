using System.Runtime.InteropServices;
using AeAABB = nkast.Aether.Physics2D.Collision.AABB;
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AeSettings = nkast.Aether.Physics2D.Settings;
using AeShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AeTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Ragbow.Platform;

public sealed partial class PhysicsWorld
{
    // The live colliders on enabled bodies that are not dynamic, in collider order, and their shapes' boxes.
    private readonly List<StillCollider> still = new();
    private readonly List<StillShape> stillShapes = new();

    /// <summary>
    /// The library makes no contacts between two bodies that are not dynamic; trigger overlaps of such
    /// pairs (a living archer's kinematic parts, static zones) are found here. Such colliders are few, so
    /// they are paired by their boxes directly: walking the library's tree once per shape cost several
    /// times more. Each pair is looked at once, in collider order.
    /// </summary>
    private void FindStillTriggers()
    {
        if (GatherStill())
        {
            var all = CollectionsMarshal.AsSpan(still);
            for (var i = 0; i < all.Length; i++)
            {
                ref readonly var a = ref all[i];
                for (var j = i + 1; j < all.Length; j++)
                {
                    ref readonly var b = ref all[j];
                    if (!a.Trigger && !b.Trigger) continue;
                    if (a.Body == b.Body || (a.Static && b.Static) || !Near(a.Box, b.Box)) continue;
                    if (!Layers.Collides(a.Collider.Object.Layer, b.Collider.Object.Layer)) continue;
                    if (foundKeys.Contains(new Pair(a.Collider, b.Collider, true).Key)) continue;
                    // The trigger's shapes first, as a search from the trigger has always tested them.
                    if (a.Trigger ? StillShapesTouch(a, b) : StillShapesTouch(b, a)) Found(a.Collider, b.Collider, trigger: true);
                }
            }
        }
        still.Clear();
        stillShapes.Clear();
    }

    /// <summary>Fills the still colliders; false when no pair can be found (no trigger, or nothing kinematic).</summary>
    private bool GatherStill()
    {
        still.Clear();
        stillShapes.Clear();
        var anyTrigger = false;
        var anyKinematic = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Link is not { } link || !link.InWorld) continue;
            var body = link.Body!;
            if (body.BodyType == AeBodyType.Dynamic || !body.Enabled || !c.IsLive || c.Fixtures.Count == 0) continue;
            // The fixtures' own boxes lag behind a moved body: compute them from the shapes.
            body.GetTransform(out AeTransform xf);
            var first = stillShapes.Count;
            AeAABB box = default;
            foreach (var f in c.Fixtures)
            {
                f.Shape.ComputeAABB(out AeAABB shapeBox, ref xf, 0);
                if (stillShapes.Count == first) box = shapeBox;
                else box.Combine(ref shapeBox);
                stillShapes.Add(new StillShape(f.Shape, shapeBox));
            }
            var isStatic = body.BodyType == AeBodyType.Static;
            still.Add(new StillCollider(c, body, xf, c.IsTrigger, isStatic, box, first, stillShapes.Count - first));
            anyTrigger |= c.IsTrigger;
            anyKinematic |= !isStatic;
        }
        return anyTrigger && anyKinematic;
    }

    private bool StillShapesTouch(in StillCollider a, in StillCollider b)
    {
        var shapes = CollectionsMarshal.AsSpan(stillShapes);
        var xa = a.Transform;
        var xb = b.Transform;
        for (var i = a.FirstShape; i < a.FirstShape + a.ShapeCount; i++)
        {
            for (var j = b.FirstShape; j < b.FirstShape + b.ShapeCount; j++)
            {
                if (Near(shapes[i].Box, shapes[j].Box) && ShapesTouch(shapes[i].Shape, ref xa, shapes[j].Shape, ref xb)) return true;
            }
        }
        return false;
    }

    // As generous as the library's broad phase, whose boxes are grown by its margin: a pair the library
    // would look at is looked at here.
    private static bool Near(in AeAABB a, in AeAABB b)
    {
        const float margin = AeSettings.AABBExtension;
        return b.LowerBound.X - margin <= a.UpperBound.X && a.LowerBound.X <= b.UpperBound.X + margin
            && b.LowerBound.Y - margin <= a.UpperBound.Y && a.LowerBound.Y <= b.UpperBound.Y + margin;
    }

    private readonly record struct StillShape(AeShape Shape, AeAABB Box);

    private readonly record struct StillCollider(Collider Collider, AeBody Body, AeTransform Transform, bool Trigger, bool Static, AeAABB Box, int FirstShape, int ShapeCount);
}
