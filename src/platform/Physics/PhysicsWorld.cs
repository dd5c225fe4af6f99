using System.Numerics;
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;
using AeWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Ragbow.Platform;

/// <summary>
/// The game's physics: one library world, the bodies, colliders and joints of the scene, the layer
/// matrix, and the contacts of each step, delivered to behaviours after the step.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly Runtime runtime;
    private readonly AeWorld world;

    // Joints with no connected body hold on to this: static, no fixtures, never moves.
    private readonly AeBody anchor;

    private readonly List<RigidBody> bodies = new();
    private readonly List<BodyLink> links = new();
    private readonly List<Collider> colliders = new();
    private readonly List<PhysicsJoint> joints = new();
    private readonly List<Action> deferred = new();
    private bool structureDirty;
    private int seenParentChanges;
    private int nextColliderId = 1;
    private long stepIndex;
    private long libraryTicks;
    private long libraryBytes;

    internal PhysicsWorld(Runtime runtime)
    {
        this.runtime = runtime;
        world = new AeWorld(new AeVector2(0, -9.81f));
        anchor = world.CreateBody(AeVector2.Zero, 0, AeBodyType.Static);
        world.ContactManager.BeginContact = OnBeginContact;
        queryPoint = OnQueryPoint;
        queryWake = OnQueryWake;
        rayReport = OnRayReport;
        Layers = new CollisionMatrix();
        Layers.Changed += RefilterAll;
    }

    public Vector2 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToAether();
    }

    /// <summary>Which layers meet which.</summary>
    public CollisionMatrix Layers { get; }

    /// <summary>Physics steps run so far.</summary>
    public long StepCount => stepIndex;

    /// <summary>Bodies now in the library's world: what a long run watches for leaks.</summary>
    public int BodyCount => world.BodyList.Count;

    /// <summary>Time spent inside the library's own step: what the benchmarks weigh the engine against.</summary>
    public TimeSpan LibraryStepTime => TimeSpan.FromSeconds(libraryTicks / (double)TimerFrequency);

    /// <summary>Bytes this thread allocated inside the library's own step (our contact callback included),
    /// so the benchmarks can tell the engine's allocations from the library's.</summary>
    public long LibraryStepBytes => libraryBytes;

    internal AeWorld Aether => world;

    internal void Step(float dt)
    {
        ApplyDeferred();
        if (StructureDirty) SyncStructure();
        FollowTransforms();
        ApplyGravityScales();
        ApplyAttractors();
        BeginCollect();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var started = Timestamp();
        world.Step(dt);
        libraryTicks += Timestamp() - started;
        libraryBytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        ApplyDeferred();
        stepIndex++;
        WriteBack();
        EndCollect();
    }

    internal void SyncStructureIfNeeded()
    {
        if (StructureDirty && !world.IsLocked) SyncStructure();
    }

    // A collider or joint moved under another parent may now belong to another body.
    private bool StructureDirty => structureDirty || seenParentChanges != runtime.ParentChanges;

#pragma warning disable RS0030 // Only the bench reads this timer, to weigh the engine against the library's step; no game state does.
    private static long Timestamp() => System.Diagnostics.Stopwatch.GetTimestamp();

    private static long TimerFrequency => System.Diagnostics.Stopwatch.Frequency;
#pragma warning restore RS0030

    // Library calls that throw while the world steps wait for the step to end.
    private void ApplyDeferred()
    {
        if (deferred.Count == 0) return;
        for (var i = 0; i < deferred.Count; i++) deferred[i]();
        deferred.Clear();
    }

    private bool DeferIfLocked(Action action)
    {
        if (!world.IsLocked) return false;
        deferred.Add(action);
        return true;
    }
}
