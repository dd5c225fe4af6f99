/*
 * Answers point and ray questions from the library's world through callbacks that report fixtures
 * one at a time. Each query stores its filter and working state in fields, runs the library call,
 * then reads the winner back from those fields, so a query must not start inside another.
 * PrepareQuery has to come first, as the callbacks judge colliders by the mask and trigger switch
 * it sets.
 */
using System.Numerics;
using AeAABB = nkast.Aether.Physics2D.Collision.AABB;
using AeFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AeQuery = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using AeRayReport = nkast.Aether.Physics2D.Dynamics.RayCastReportFixtureDelegate;
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragbow.Platform;

public sealed partial class PhysicsWorld
{
    public const int AllLayers = -1;

    private readonly AeQuery queryPoint;
    private readonly AeRayReport rayReport;
    private AeVector2 pointQuery;
    private int queryMask;
    private bool queryTriggers;
    private Collider? pointHit;
    private Collider? rayHit;
    private AeVector2 rayPoint;
    private AeVector2 rayNormal;
    private float rayFraction;

    /// <summary>The live collider under <paramref name="point"/> on one of the layers in
    /// <paramref name="layerMask"/> (lowest creation order wins); null: none.</summary>
    public Collider? OverlapPoint(Vector2 point, int layerMask = AllLayers, bool includeTriggers = true)
    {
        PrepareQuery(layerMask, includeTriggers);
        pointQuery = point.ToAether();
        pointHit = null;
        // The box only picks candidates: 0.0001 to each side of the point. OnQueryPoint then tests
        // the exact shape.
        var box = new AeAABB(pointQuery - new AeVector2(1e-4f), pointQuery + new AeVector2(1e-4f));
        world.QueryAABB(queryPoint, ref box);
        var hit = pointHit;
        pointHit = null;
        return hit;
    }

    /// <summary>The nearest live collider along the ray, up to <paramref name="distance"/>.</summary>
    public bool RayCast(Vector2 origin, Vector2 direction, float distance, out RaycastHit hit, int layerMask = AllLayers, bool includeTriggers = true)
    {
        hit = default;
        var length = direction.Length();
        // Written as negated comparisons so that NaN is turned away along with zero and negative
        // values.
        if (!(length > 0) || !(distance > 0)) return false;
        PrepareQuery(layerMask, includeTriggers);
        rayHit = null;
        rayFraction = 1;
        var from = origin.ToAether();
        // Direction may have any length: (0, 2) with distance 10 ends 10 units up, and a fraction
        // of 0.25 then gives a hit distance of 2.5.
        var to = (origin + direction / length * distance).ToAether();
        world.RayCast(rayReport, from, to);
        if (rayHit == null) return false;
        hit = new RaycastHit(rayHit, rayPoint.ToNumerics(), rayNormal.ToNumerics(), rayFraction * distance);
        rayHit = null;
        return true;
    }

    private void PrepareQuery(int layerMask, bool includeTriggers)
    {
        if (world.IsLocked) throw new InvalidOperationException("Physics queries are not allowed while the world steps.");
        SyncStructureIfNeeded();
        queryMask = layerMask;
        queryTriggers = includeTriggers;
    }

    // The library's queries ignore filters: check our own switches.
    private bool Accepts(Collider c) =>
        c.IsLive && (queryTriggers || !c.IsTrigger) && (queryMask & (1 << c.Object.Layer)) != 0;

    private bool OnQueryPoint(AeFixture f)
    {
        if (f.Tag is not Collider c || !Accepts(c)) return true;
        // Fixtures come in tree order, so the search goes on after a hit: collider 7 found first
        // still gives way to 3.
        if (pointHit != null && pointHit.Id <= c.Id) return true;
        if (f.TestPoint(ref pointQuery)) pointHit = c;
        return true;
    }

    private float OnRayReport(AeFixture f, AeVector2 point, AeVector2 normal, float fraction)
    {
        // To the library -1 means ignore this fixture and leave the ray as long as it was;
        // returning the fraction, as below, cuts the ray there, so later reports are no farther
        // away.
        if (f.Tag is not Collider c || !Accepts(c)) return -1;
        // Equal distances: the older collider, so the answer does not hang on the tree's order.
        if (rayHit != null && fraction == rayFraction && rayHit.Id < c.Id) return fraction;
        rayHit = c;
        rayPoint = point;
        rayNormal = normal;
        rayFraction = fraction;
        return fraction;
    }
}
