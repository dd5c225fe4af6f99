using AeAABB = nkast.Aether.Physics2D.Collision.AABB;
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AeSettings = nkast.Aether.Physics2D.Settings;
using AeTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Ragbow.Platform;

public sealed partial class PhysicsWorld
{
    // The live colliders on enabled bodies that are not dynamic, in collider order.
    private StillCollider[] still = new StillCollider[16];
    private int stillCount;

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
            for (var i = 0; i < stillCount; i++)
            {
                ref readonly var a = ref still[i];
                for (var j = i + 1; j < stillCount; j++)
                {
                    ref readonly var b = ref still[j];
                    if (!a.Trigger && !b.Trigger) continue;
                    if (a.Body == b.Body || (a.Static && b.Static) || !Near(a.Box, b.Box)) continue;
                    if (!Layers.Collides(a.Collider.Object.Layer, b.Collider.Object.Layer)) continue;
                    if (Jointed(a.Body, b.Body)) continue;
                    if (foundKeys.Contains(new Pair(a.Collider, b.Collider, true).Key)) continue;
                    // The trigger's shapes first, as a search from the trigger has always tested them.
                    if (a.Trigger ? StillShapesTouch(a.Collider, b.Collider) : StillShapesTouch(b.Collider, a.Collider))
                        Found(a.Collider, b.Collider, trigger: true);
                }
            }
        }
        Array.Clear(still, 0, stillCount);
        stillCount = 0;
    }

    /// <summary>Fills the still colliders, their boxes up to date; false when no pair can be found (no
    /// trigger, or nothing kinematic).</summary>
    private bool GatherStill()
    {
        stillCount = 0;
        var anyTrigger = false;
        var anyKinematic = false;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c.Link is not { } link || !link.InWorld) continue;
            var body = link.Body!;
            if (body.BodyType == AeBodyType.Dynamic || !body.Enabled || !c.IsLive || c.Fixtures.Count == 0) continue;
            body.GetTransform(out AeTransform xf);
            c.Boxes.Update(c.Fixtures, xf);
            if (stillCount == still.Length) Array.Resize(ref still, still.Length * 2);
            ref var entry = ref still[stillCount++];
            entry.Collider = c;
            entry.Body = body;
            entry.Box = c.Boxes.All;
            entry.Trigger = c.IsTrigger;
            entry.Static = body.BodyType == AeBodyType.Static;
            anyTrigger |= entry.Trigger;
            anyKinematic |= !entry.Static;
        }
        return anyTrigger && anyKinematic;
    }

    private static bool StillShapesTouch(Collider a, Collider b)
    {
        var boxesA = a.Boxes.Shapes;
        var boxesB = b.Boxes.Shapes;
        var xa = a.Boxes.At;
        var xb = b.Boxes.At;
        for (var i = 0; i < boxesA.Length; i++)
        {
            for (var j = 0; j < boxesB.Length; j++)
            {
                if (Near(boxesA[i], boxesB[j]) && ShapesTouch(a.Fixtures[i].Shape, ref xa, b.Fixtures[j].Shape, ref xb)) return true;
            }
        }
        return false;
    }

    // As the library treats two moving bodies: a joint that keeps its bodies from colliding keeps their
    // triggers from meeting too, so a living archer's parts do not meet each other.
    private static bool Jointed(AeBody a, AeBody b)
    {
        for (var edge = a.JointList; edge != null; edge = edge.Next)
        {
            if (edge.Other == b && !edge.Joint.CollideConnected) return true;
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

    private struct StillCollider
    {
        public Collider Collider;
        public AeBody Body;
        public AeAABB Box;
        public bool Trigger;
        public bool Static;
    }
}
