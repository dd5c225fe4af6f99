using System.Numerics;
using AeAABB = nkast.Aether.Physics2D.Collision.AABB;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AeFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AeTransform = nkast.Aether.Physics2D.Common.Transform;
using AeQuery = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;

namespace Ragbow.Platform;

public sealed partial class PhysicsWorld
{
    private readonly List<WriteItem> writes = new();
    private readonly AeQuery queryWake;

    /// <summary>Bodies whose object was moved since the last step go where it is now.</summary>
    private void FollowTransforms()
    {
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            var b = link.Body;
            if (b == null || !b.Enabled) continue;
            var t = link.Transform;
            if (t.Version == link.SyncedVersion) continue;
            var p = t.Position2;
            var angle = t.Rotation * PhysicsMath.DegToRad;
            if (b.Position.X != p.X || b.Position.Y != p.Y || b.Rotation != angle)
            {
                b.SetTransform(p.ToAether(), angle);
                if (b.BodyType == AeBodyType.Static) WakeAround(link);
                else b.Awake = true;
            }
            link.WrittenX = p.X;
            link.WrittenY = p.Y;
            link.WrittenAngle = angle;
            link.SyncedVersion = t.Version;
        }
    }

    // The library has no gravity scale: such bodies ignore gravity and get their share as a force.
    private void ApplyGravityScales()
    {
        var g = world.Gravity;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var scale = rb.GravityScale;
            if (scale == 1 || scale == 0) continue;
            var b = rb.Link.Body;
            if (b == null || !b.Enabled || !b.Awake || b.BodyType != AeBodyType.Dynamic) continue;
            b.ApplyForce(g * (b.Mass * scale));
        }
    }

    /// <summary>Moving bodies move their objects, parents before children so each lands where it should.</summary>
    private void WriteBack()
    {
        writes.Clear();
        var deepest = 0;
        for (var i = 0; i < links.Count; i++)
        {
            var link = links[i];
            var b = link.Body;
            if (b == null || !b.Enabled || b.BodyType == AeBodyType.Static) continue;
            if (b.BodyType == AeBodyType.Kinematic && b.Position.X == link.WrittenX && b.Position.Y == link.WrittenY && b.Rotation == link.WrittenAngle)
                continue;
            var depth = 0;
            for (var t = link.Transform.Parent; t != null; t = t.Parent) depth++;
            deepest = Math.Max(deepest, depth);
            writes.Add(new WriteItem(link, depth));
        }
        // One pass per depth keeps the list's order within a depth; objects are rarely nested deeply.
        for (var depth = 0; depth <= deepest; depth++)
        {
            for (var i = 0; i < writes.Count; i++)
                if (writes[i].Depth == depth) Write(writes[i].Link);
        }
        writes.Clear();
    }

    private static void Write(BodyLink link)
    {
        var b = link.Body!;
        var t = link.Transform;
        var p = b.Position;
        var angle = b.Rotation;
        // A parent written just before has moved this object too: put it back.
        if (p.X != link.WrittenX || p.Y != link.WrittenY || angle != link.WrittenAngle || t.Version != link.SyncedVersion)
        {
            t.SetWorldPose(new Vector2(p.X, p.Y), angle * PhysicsMath.RadToDeg);
            link.WrittenX = p.X;
            link.WrittenY = p.Y;
            link.WrittenAngle = angle;
        }
        link.SyncedVersion = t.Version;
    }

    private void WakeAround(Collider c)
    {
        if (c.Link is { } link && link.InWorld)
        {
            if (link.Body!.BodyType != AeBodyType.Static) link.Body.Awake = true;
            WakeAround(link);
        }
    }

    // A sleeping body never notices a static body or a collider that appears over it.
    private void WakeAround(BodyLink link)
    {
        if (!link.InWorld || world.IsLocked) return;
        var b = link.Body!;
        b.GetTransform(out AeTransform xf);
        foreach (var c in link.Colliders)
        {
            foreach (var f in c.Fixtures)
            {
                f.Shape.ComputeAABB(out AeAABB box, ref xf, 0);
                world.QueryAABB(queryWake, ref box);
            }
        }
    }

    private bool OnQueryWake(AeFixture f)
    {
        if (f.Body.BodyType == AeBodyType.Dynamic && !f.Body.Awake) f.Body.Awake = true;
        return true;
    }

    private readonly record struct WriteItem(BodyLink Link, int Depth);
}
