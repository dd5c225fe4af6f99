using AeCollision = nkast.Aether.Physics2D.Collision.Collision;
using AeCircle = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using AeManifold = nkast.Aether.Physics2D.Collision.Manifold;
using AePolygon = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using AeContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using AeShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;
using AeTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Ragbow.Platform;

public sealed partial class PhysicsWorld
{
    // Pairs touching in the step just run, in the order found.
    private readonly List<Pair> found = new();
    private readonly HashSet<long> foundKeys = new();

    // Pairs whose begin was delivered and whose end was not, in begin order (stale entries are skipped).
    private readonly List<Pair> touching = new();
    private readonly HashSet<long> touchingKeys = new();
    private readonly HashSet<long> compactSeen = new();
    private bool touchingHasEnded;

    private readonly List<ContactEvent> events = new();
    private readonly List<Receiver> receivers = new();
    private bool delivering;

    private enum EventKind : byte
    {
        Begin,
        Stay,
        End,
    }

    private void BeginCollect()
    {
        found.Clear();
        foundKeys.Clear();
    }

    // Runs inside the step, world locked: only records. A trigger on a bullet is solid so it is swept;
    // refusing the contact lets it through, and the library then asks again every step it overlaps.
    private bool OnBeginContact(AeContact contact)
    {
        if (contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) return true;
        if (!a.PassThrough && !b.PassThrough) return true;
        if (a.IsLive && b.IsLive) Found(a, b, trigger: true);
        return false;
    }

    private void EndCollect()
    {
        var head = world.ContactList;
        for (var c = head.Next; c != null && c != head; c = c.Next)
        {
            if (!c.IsTouching) continue;
            if (c.FixtureA.Tag is not Collider a || c.FixtureB.Tag is not Collider b) continue;
            if (!a.IsLive || !b.IsLive) continue;
            Found(a, b, a.IsTrigger || b.IsTrigger);
        }
        FindStillTriggers();
        KeepThroughTypeSwitch();

        for (var i = 0; i < touching.Count; i++)
        {
            var p = touching[i];
            if (touchingKeys.Contains(p.Key) && !foundKeys.Contains(p.Key)) events.Add(new ContactEvent(p, EventKind.End));
        }
        for (var i = 0; i < found.Count; i++)
        {
            var p = found[i];
            events.Add(new ContactEvent(p, touchingKeys.Contains(p.Key) ? EventKind.Stay : EventKind.Begin));
        }
    }

    private void Found(Collider a, Collider b, bool trigger)
    {
        var p = new Pair(a, b, trigger);
        if (foundKeys.Add(p.Key)) found.Add(p);
    }

    // A body type switch drops the body's contacts for a step; pairs whose shapes still overlap go on.
    private void KeepThroughTypeSwitch()
    {
        for (var i = 0; i < touching.Count; i++)
        {
            var p = touching[i];
            // The grace check first: it is cheap and almost always ends the test.
            if (!InGrace(p.A) && !InGrace(p.B)) continue;
            if (!touchingKeys.Contains(p.Key) || foundKeys.Contains(p.Key)) continue;
            if (!p.A.IsLive || !p.B.IsLive) continue;
            if (p.Trigger != (p.A.IsTrigger || p.B.IsTrigger)) continue;
            if (!Layers.Collides(p.A.Object.Layer, p.B.Object.Layer)) continue;
            if (ShapesOverlap(p.A, p.B)) Found(p.A, p.B, p.Trigger);
        }
    }

    private bool InGrace(Collider c) => c.Link?.RigidBody is { } rb && rb.ContactGraceUntil >= stepIndex;

    private static bool ShapesOverlap(Collider a, Collider b)
    {
        if (a.Link is not { } la || !la.InWorld || b.Link is not { } lb || !lb.InWorld) return false;
        la.Body!.GetTransform(out AeTransform xa);
        lb.Body!.GetTransform(out AeTransform xb);
        foreach (var fa in a.Fixtures)
        {
            foreach (var fb in b.Fixtures)
            {
                if (ShapesTouch(fa.Shape, ref xa, fb.Shape, ref xb)) return true;
            }
        }
        return false;
    }

    // The library's general overlap test allocates on every call; these pairs are all our colliders make.
    private static bool ShapesTouch(AeShape a, ref AeTransform xa, AeShape b, ref AeTransform xb)
    {
        AeManifold m = default;
        switch (a, b)
        {
            case (AePolygon pa, AePolygon pb): AeCollision.CollidePolygons(ref m, pa, ref xa, pb, ref xb); break;
            case (AePolygon pa, AeCircle cb): AeCollision.CollidePolygonAndCircle(ref m, pa, ref xa, cb, ref xb); break;
            case (AeCircle ca, AePolygon pb): AeCollision.CollidePolygonAndCircle(ref m, pb, ref xb, ca, ref xa); break;
            case (AeCircle ca, AeCircle cb): AeCollision.CollideCircles(ref m, ca, ref xa, cb, ref xb); break;
            default: return AeCollision.TestOverlap(a, 0, b, 0, ref xa, ref xb);
        }
        return m.PointCount > 0;
    }

    /// <summary>
    /// Forgets the pairs both of whose sides are gone, as when a scene has just been unloaded: no one is left
    /// to hear of them, and until the next step they would keep the whole old scene reachable.
    /// </summary>
    internal void ReleaseGone()
    {
        // Read only inside a step, which fills them afresh.
        found.Clear();
        foundKeys.Clear();
        events.RemoveAll(static e => BothGone(e.Pair));
        for (var i = 0; i < touching.Count; i++)
            if (BothGone(touching[i])) touchingKeys.Remove(touching[i].Key);
        touching.RemoveAll(BothGone);
    }

    private static bool BothGone(Pair p) => !p.A.Object.Exists && !p.B.Object.Exists;

    /// <summary>Ends every begun contact of <paramref name="c"/>; delivered with the next contacts.</summary>
    private void QueueEnds(Collider c)
    {
        for (var i = 0; i < touching.Count; i++)
        {
            var p = touching[i];
            if ((p.A == c || p.B == c) && touchingKeys.Contains(p.Key)) events.Add(new ContactEvent(p, EventKind.End));
        }
    }

    internal void DeliverContacts()
    {
        if (delivering) return;
        delivering = true;
        try
        {
            // Handlers may end contacts (switching colliders off, removing objects): those join this loop.
            for (var i = 0; i < events.Count; i++)
            {
                var e = events[i];
                var p = e.Pair;
                switch (e.Kind)
                {
                    case EventKind.Begin:
                        if (touchingKeys.Contains(p.Key) || !p.A.IsLive || !p.B.IsLive) continue;
                        touchingKeys.Add(p.Key);
                        touching.Add(p);
                        break;
                    case EventKind.Stay:
                        if (!touchingKeys.Contains(p.Key) || !p.A.IsLive || !p.B.IsLive) continue;
                        break;
                    default:
                        if (!touchingKeys.Remove(p.Key)) continue;
                        touchingHasEnded = true;
                        break;
                }
                Send(p, e.Kind);
            }
        }
        finally
        {
            events.Clear();
            CompactTouching();
            delivering = false;
        }
    }

    // Only an end leaves a stale entry behind, and a pair begun again after it a second one.
    private void CompactTouching()
    {
        if (!touchingHasEnded) return;
        touchingHasEnded = false;
        compactSeen.Clear();
        var kept = 0;
        for (var i = 0; i < touching.Count; i++)
        {
            var p = touching[i];
            if (!touchingKeys.Contains(p.Key) || !compactSeen.Add(p.Key)) continue;
            touching[kept++] = p;
        }
        touching.RemoveRange(kept, touching.Count - kept);
    }

    private void Send(Pair p, EventKind kind)
    {
        // Only behaviours that handle this kind of event hear it: most stays go to none.
        var step = (kind, p.Trigger) switch
        {
            (EventKind.Begin, true) => BehaviourSteps.TriggerBegin,
            (EventKind.Begin, false) => BehaviourSteps.CollisionBegin,
            (EventKind.Stay, true) => BehaviourSteps.TriggerStay,
            (EventKind.Stay, false) => BehaviourSteps.CollisionStay,
            (_, true) => BehaviourSteps.TriggerEnd,
            _ => BehaviourSteps.CollisionEnd,
        };
        receivers.Clear();
        AddReceivers(p.A, p.B, step);
        AddReceivers(p.B, p.A, step);
        if (receivers.Count == 0) return;
        // Step order, then creation order, across both sides.
        for (var i = 1; i < receivers.Count; i++)
        {
            var r = receivers[i];
            var j = i - 1;
            while (j >= 0 && Before(r.Behaviour, receivers[j].Behaviour))
            {
                receivers[j + 1] = receivers[j];
                j--;
            }
            receivers[j + 1] = r;
        }
        var count = receivers.Count;
        for (var i = 0; i < count; i++)
        {
            var (b, other) = receivers[i];
            if (!b.Runs) continue;
            try
            {
                Deliver(b, other, kind, p.Trigger);
            }
            catch (Exception e) when (Faults.IsGameRule(e))
            {
                runtime.Faults.Report(b, "contact", e);
            }
        }
        receivers.Clear();
    }

    private static void Deliver(Behaviour b, Collider other, EventKind kind, bool trigger)
    {
        switch (kind)
        {
            case EventKind.Begin when trigger: b.TriggerBegin(other); break;
            case EventKind.Begin: b.CollisionBegin(other); break;
            case EventKind.Stay when trigger: b.TriggerStay(other); break;
            case EventKind.Stay: b.CollisionStay(other); break;
            case EventKind.End when trigger: b.TriggerEnd(other); break;
            default: b.CollisionEnd(other); break;
        }
    }

    private static bool Before(Behaviour x, Behaviour y) =>
        x.StepOrder != y.StepOrder ? x.StepOrder < y.StepOrder : x.StepSequence < y.StepSequence;

    private void AddReceivers(Collider self, Collider other, BehaviourSteps step)
    {
        if (!self.IsAttached) return;
        var obj = self.Object;
        AddBehaviours(obj, other, step);
        var bodyObj = self.Link?.RigidBody?.Object;
        if (bodyObj != null && bodyObj != obj) AddBehaviours(bodyObj, other, step);
    }

    private void AddBehaviours(SceneObject obj, Collider other, BehaviourSteps step)
    {
        if ((obj.BehaviourSteps & step) == 0) return;
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && (b.Steps & step) != 0 && b.Runs)
                receivers.Add(new Receiver(b, other));
        }
    }

    private readonly record struct Receiver(Behaviour Behaviour, Collider Other);

    private readonly record struct ContactEvent(Pair Pair, EventKind Kind);

    /// <summary>Two colliders, the lower id first, and whether they meet as a trigger.</summary>
    private readonly struct Pair
    {
        public Pair(Collider a, Collider b, bool trigger)
        {
            if (a.Id > b.Id) (a, b) = (b, a);
            A = a;
            B = b;
            Trigger = trigger;
            Key = ((long)a.Id << 32) | ((long)b.Id << 1) | (trigger ? 1L : 0L);
        }

        public Collider A { get; }
        public Collider B { get; }
        public bool Trigger { get; }
        public long Key { get; }
    }
}
