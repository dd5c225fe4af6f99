/*
 * Keeps the library's bodies, fixtures and joints in step with the game's rigid bodies, colliders
 * and joints. Change handlers either adjust what exists or set structureDirty, and SyncStructure
 * later makes what is missing: bodies, then colliders, then joints, since each stage needs the one
 * before. A BodyLink ties a library body to its transform and colliders; a collider without a
 * rigid body gets a static body through its own link. Removals and body changes that arrive while
 * the world is locked wait in deferred.
 */
using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AeCategory = nkast.Aether.Physics2D.Dynamics.Category;
using AeShape = nkast.Aether.Physics2D.Collision.Shapes.Shape;

namespace Ragbow.Platform;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Shared by all BuildFixtures calls and emptied before and after use, so it holds shapes only
    /// during one build.
    /// </summary>
    private readonly List<AeShape> shapeScratch = new();
    private readonly ShapeCache shapeCache = new();

    // ---- Rigid bodies ----

    internal void OnBodyActiveChanged(RigidBody rb, bool active)
    {
        // Switching off does not unregister: the body stays in the list until RemoveBody, and
        // Registered keeps it from being added twice.
        if (active && !rb.Registered)
        {
            rb.Registered = true;
            bodies.Add(rb);
        }
        structureDirty = true;
        if (rb.Link.Body == null) return;
        if (world.IsLocked) { deferred.Add(LaterSetEnabled(rb)); return; }
        SetBodyEnabled(rb);
    }

    /// <summary>
    /// A separate method because a lambda in the caller would capture its parameter and allocate on
    /// every call, locked or not. IsLive is read when the action runs, so after several switches
    /// the last state counts.
    /// </summary>
    private static Action LaterSetEnabled(RigidBody rb) => () => SetBodyEnabled(rb);

    private static void SetBodyEnabled(RigidBody rb)
    {
        if (rb.Link.InWorld && rb.Link.Body!.Enabled != rb.IsLive) rb.Link.Body.Enabled = rb.IsLive;
    }

    internal void OnBodyDestroyed(RigidBody rb)
    {
        if (world.IsLocked) { deferred.Add(LaterRemoveBody(rb)); return; }
        RemoveBody(rb);
    }

    private Action LaterRemoveBody(RigidBody rb) => () => RemoveBody(rb);

    /// <summary>
    /// The link's colliders lose their fixtures here. Setting structureDirty lets the next
    /// SyncStructure give the live ones a new home.
    /// </summary>
    private void RemoveBody(RigidBody rb)
    {
        bodies.Remove(rb);
        rb.Registered = false;
        RemoveLink(rb.Link);
        structureDirty = true;
    }

    // The library's tree keeps what a freed slot held until the slot is used again: a body or fixture
    // that has left the world must not lead back to the scene it came from.
    private static void Forget(AeBody? body)
    {
        if (body == null) return;
        body.Tag = null;
        foreach (var f in body.FixtureList) f.Tag = null;
    }

    private void RemoveLink(BodyLink link)
    {
        if (link.InWorld)
        {
            var body = link.Body!;
            // A body switched off has neither contacts nor proxies left: its fixtures come off it as they
            // would with it, and can be used again.
            var reusable = !body.Enabled;
            if (reusable)
            {
                // Must precede KeepBody, which turns down a body that still has fixtures.
                ReleaseFixtures(body);
                // Still in the world, where a switch of type can be made: a kept body waits as a new one starts.
                body.BodyType = AeBodyType.Static;
            }
            world.Remove(body);
            if (reusable) KeepBody(body);
        }
        // Clears the tags of a body that was not stripped above, whose fixtures leave the world
        // still attached to it.
        Forget(link.Body);
        link.Removed = true;
        link.Body = null;
        links.Remove(link);
        // The fixtures went with the body or back to the cache, so no collider may go on holding
        // them.
        foreach (var c in link.Colliders)
        {
            c.Fixtures.Clear();
            c.Boxes.Invalidate();
            if (c.Link == link) c.Link = null;
        }
        link.Colliders.Clear();
    }

    internal void ApplySettings(RigidBody rb)
    {
        // Nothing is lost without a body: SyncStructure applies the settings right after creating
        // one.
        if (rb.Link.Body == null) return;
        if (world.IsLocked) { deferred.Add(LaterApplySettings(rb)); return; }
        ApplyBodySettings(rb);
    }

    private Action LaterApplySettings(RigidBody rb) => () => ApplyBodySettings(rb);

    private void ApplyBodySettings(RigidBody rb)
    {
        if (!rb.Link.InWorld) return;
        var b = rb.Link.Body!;
        var type = rb.AetherType;
        if (b.BodyType != type)
        {
            b.BodyType = type;
            // The library drops the body's contacts on a switch and finds them again a step later.
            rb.ContactGraceUntil = stepIndex + 3;
        }
        if (b.FixedRotation != rb.FreezeRotation) b.FixedRotation = rb.FreezeRotation;
        b.IsBullet = rb.IsBullet;
        b.IgnoreCCD = !rb.IsBullet;
        b.LinearDamping = rb.LinearDamping;
        b.AngularDamping = rb.AngularDamping;
        // At scale 1 the library applies gravity itself. At 0.5 it applies none, and
        // ApplyGravityScales adds a force of gravity times half the mass; at 0 no force is added.
        b.IgnoreGravity = rb.GravityScale != 1;
        // Has to follow the type and rotation lock changes, which overwrite the given mass.
        ReapplyMass(rb);
        foreach (var c in rb.Link.Colliders) UpdateFixtureFlags(c);
        UpdateSleeping(rb.Link);
    }

    // The library recomputes mass from density whenever fixtures, body type or rotation lock change.
    private static void ReapplyMass(RigidBody rb)
    {
        if (!rb.HasMass || !rb.Link.InWorld) return;
        var b = rb.Link.Body!;
        if (b.BodyType != AeBodyType.Dynamic) return;
        // Starts from the mass and inertia the shapes give by density, then scales inertia with
        // mass: from mass 2 and inertia 0.5, a given mass of 6 yields inertia 1.5. Repeated calls
        // therefore end at the same values.
        b.ResetMassData();
        var m0 = b.Mass;
        var i0 = b.Inertia;
        var m = rb.GivenMass;
        b.Mass = m;
        if (m0 > 0 && i0 > 0 && !b.FixedRotation) b.Inertia = i0 * (m / m0);
    }

    // A sensor does not wake a sleeping body, so bodies that carry triggers, and kinematic ones, stay awake.
    private static void UpdateSleeping(BodyLink link)
    {
        if (!link.InWorld) return;
        var b = link.Body!;
        if (b.BodyType == AeBodyType.Static) return;
        // Worked out anew from the link's colliders, so it must run after that list or a trigger's
        // state changes. One live trigger is enough to keep the body awake.
        var allowed = b.BodyType == AeBodyType.Dynamic;
        if (allowed)
        {
            foreach (var c in link.Colliders)
            {
                if (c.IsTrigger && c.IsLive)
                {
                    allowed = false;
                    break;
                }
            }
        }
        if (b.SleepingAllowed != allowed) b.SleepingAllowed = allowed;
    }

    private void CreateBody(BodyLink link, AeBodyType type)
    {
        var t = link.Transform;
        var p = t.Position2;
        var angle = t.Rotation * PhysicsMath.DegToRad;
        var b = NewBody(p.ToAether(), angle, type);
        // Only bullets are swept. The library would also sweep every dynamic body against each still one,
        // making scratch arrays each step, for bodies far too slow to cross a collider in one step.
        b.IgnoreCCD = true;
        b.Tag = link;
        link.Body = b;
        link.Removed = false;
        // Records the pose both sides agree on. FollowTransforms skips the link until the
        // transform's version changes, and WriteBack compares a kinematic body against these
        // values to see whether it moved.
        link.WrittenX = p.X;
        link.WrittenY = p.Y;
        link.WrittenAngle = angle;
        link.SyncedVersion = t.Version;
        links.Add(link);
    }

    // ---- Colliders ----

    internal void OnColliderActiveChanged(Collider c, bool active)
    {
        if (active && !c.Registered)
        {
            c.Registered = true;
            // Ids grow in order of registration and settle ties in queries. Switching off and on
            // keeps the id; registering again after RemoveCollider gives a new one.
            c.Id = nextColliderId++;
            colliders.Add(c);
        }
        structureDirty = true;
        OnColliderLiveChanged(c);
    }

    internal void OnColliderLiveChanged(Collider c)
    {
        structureDirty = true;
        UpdateFixtureFlags(c);
        if (c.Link != null) UpdateSleeping(c.Link);
        if (c.IsLive) WakeAround(c);
        else QueueEnds(c);
    }

    /// <summary>
    /// Existing fixtures are changed in place, so no rebuild is asked for.
    /// </summary>
    internal void OnColliderFlagsChanged(Collider c)
    {
        UpdateFixtureFlags(c);
        if (c.Link == null) return;
        UpdateSleeping(c.Link);
        WakeAround(c);
    }

    internal void OnColliderShapeChanged(Collider c) => structureDirty = true;

    internal void OnColliderDestroyed(Collider c)
    {
        if (world.IsLocked) { deferred.Add(LaterRemoveCollider(c)); return; }
        RemoveCollider(c);
    }

    private Action LaterRemoveCollider(Collider c) => () => RemoveCollider(c);

    private void RemoveCollider(Collider c)
    {
        // Comes first, while c.Link still leads to the body: the fixtures go back to the cache
        // before the collider's own static body is removed.
        RemoveFixtures(c);
        if (c.OwnLink != null) RemoveLink(c.OwnLink);
        c.OwnLink = null;
        colliders.Remove(c);
        c.Registered = false;
    }

    private void RefilterAll()
    {
        foreach (var c in colliders)
        {
            if (UpdateFixtureFlags(c) && c.Link is { InWorld: true } link && link.Body!.BodyType != AeBodyType.Static)
                link.Body.Awake = true;
        }
    }

    /// <summary>Sensor or solid, and the layer filter; a collider that is off keeps its fixtures but meets nothing.</summary>
    private bool UpdateFixtureFlags(Collider c)
    {
        var rb = c.Link?.RigidBody;
        // The library's sweep skips sensors, so a trigger on a dynamic bullet gets solid fixtures
        // and is marked PassThrough instead. Set before the early return, so it is right even when
        // there are no fixtures yet.
        c.PassThrough = c.IsTrigger && rb is { BodyType: BodyType.Dynamic, IsBullet: true };
        if (c.Fixtures.Count == 0) return false;
        var changed = false;
        var live = c.IsLive;
        var layer = c.Object.Layer;
        // One bit per layer: layer 3 gives 8. Layer 31 lands on the sign bit, which unchecked lets
        // through.
        var category = live ? (AeCategory)unchecked((int)(1u << layer)) : AeCategory.None;
        var mask = live ? (AeCategory)unchecked((int)Layers.Row(layer)) : AeCategory.None;
        var sensor = c.IsTrigger && !c.PassThrough;
        foreach (var f in c.Fixtures)
        {
            if (f.IsSensor != sensor) { f.IsSensor = sensor; changed = true; }
            if (f.CollisionCategories != category) { f.CollisionCategories = category; changed = true; }
            if (f.CollidesWith != mask) { f.CollidesWith = mask; changed = true; }
        }
        return changed;
    }

    private void ResolveCollider(Collider c)
    {
        // A collider that is off keeps the fixtures it has; one that never had any gets them once
        // it is live.
        if (!c.IsLive) return;
        var rb = c.AttachedBody;
        BodyLink target;
        if (rb != null)
        {
            if (!rb.Link.InWorld) return;
            target = rb.Link;
        }
        else
        {
            c.OwnLink ??= new BodyLink(c.Transform, null);
            target = c.OwnLink;
            if (!target.InWorld) CreateBody(target, AeBodyType.Static);
        }
        if (target == c.Link && !c.ShapeDirty) return;
        RemoveFixtures(c);
        // The collider now belongs to a rigid body, so the static body made for it alone has no
        // further use.
        if (target != c.OwnLink && c.OwnLink != null)
        {
            RemoveLink(c.OwnLink);
            c.OwnLink = null;
        }
        BuildFixtures(c, target);
    }

    private void BuildFixtures(Collider c, BodyLink link)
    {
        var body = link.Body!;
        shapeScratch.Clear();
        c.BuildShapes(new ShapeFrame(c.Transform, body, c.Object == link.Transform.Object, c.Density, shapeScratch, shapeCache));
        foreach (var shape in shapeScratch)
        {
            var f = shapeCache.Fixture(shape);
            body.Add(f);
            f.Tag = c;
            f.Friction = c.Friction;
            f.Restitution = c.Restitution;
            c.Fixtures.Add(f);
        }
        shapeScratch.Clear();
        c.Boxes.Invalidate();
        c.Link = link;
        c.ShapeDirty = false;
        link.Colliders.Add(c);
        // Needs both the fixtures and c.Link in place, since the flags depend on the link's rigid
        // body. Mass follows because adding fixtures made the library recompute it.
        UpdateFixtureFlags(c);
        if (link.RigidBody != null) ReapplyMass(link.RigidBody);
        UpdateSleeping(link);
        WakeAround(c);
    }

    private void RemoveFixtures(Collider c)
    {
        var link = c.Link;
        if (link == null) return;
        foreach (var f in c.Fixtures)
        {
            if (link.InWorld) TakeOff(link.Body!, f);
            else f.Tag = null;
        }
        c.Fixtures.Clear();
        c.Boxes.Invalidate();
        link.Colliders.Remove(c);
        c.Link = null;
        if (link.RigidBody != null) ReapplyMass(link.RigidBody);
        UpdateSleeping(link);
    }

    // ---- Joints ----

    internal void Register(PhysicsJoint j)
    {
        if (j.Registered) return;
        j.Registered = true;
        joints.Add(j);
    }

    internal void OnJointChanged(PhysicsJoint j) => structureDirty = true;

    internal void RebuildJoint(PhysicsJoint j)
    {
        structureDirty = true;
        if (j.Joint == null || world.IsLocked) return;
        if (j.Joint.World != null) world.Remove(j.Joint);
        j.Joint = null;
    }

    internal void OnJointDestroyed(PhysicsJoint j)
    {
        if (world.IsLocked) { deferred.Add(LaterRemoveJoint(j)); return; }
        RemoveJoint(j);
    }

    private Action LaterRemoveJoint(PhysicsJoint j) => () => RemoveJoint(j);

    private void RemoveJoint(PhysicsJoint j)
    {
        // Removing a body from the world takes its joints along, so the joint may already be out.
        if (j.Joint is { World: not null }) world.Remove(j.Joint);
        j.Joint = null;
        joints.Remove(j);
        j.Registered = false;
    }

    private void SyncJoint(PhysicsJoint j)
    {
        var own = j.Body;
        var ownBody = own != null && own.Link.InWorld ? own.Link.Body : null;
        AeBody? other;
        var connected = j.ConnectedBody;
        // No connected body means a joint to the anchor; one that is named but not in the world
        // gives null, and so no joint.
        if (connected == null) other = anchor;
        else other = connected.IsAttached && connected.Object.Exists && connected.Link.InWorld ? connected.Link.Body : null;
        var want = j.Object.Exists && ownBody != null && other != null && ownBody != other && j.WantsJoint;
        // A joint holds on to the bodies it was made with, so it is dropped when either has been
        // replaced, and made again below if still wanted.
        if (j.Joint != null && (j.Joint.World == null || !want || j.BuiltOwn != ownBody || j.BuiltOther != other))
        {
            if (j.Joint.World != null) world.Remove(j.Joint);
            j.Joint = null;
        }
        if (want && j.Joint == null)
        {
            j.Joint = j.Create(ownBody!, other!);
            j.BuiltOwn = ownBody;
            j.BuiltOther = other;
            world.Add(j.Joint);
            j.SettingsDirty = true;
        }
        if (j.Joint != null && j.SettingsDirty)
        {
            var collided = j.Joint.CollideConnected;
            j.ApplySettings(j.Joint);
            j.SettingsDirty = false;
            if (collided != j.Joint.CollideConnected) TouchProxies(ownBody!);
        }
    }

    // The library looks at a pair again only when a proxy moves or a filter changes.
    private static void TouchProxies(AeBody body)
    {
        foreach (var f in body.FixtureList)
        {
            var group = f.CollisionGroup;
            // Any different value will do, as only a change triggers the new look: 0 goes to 1 and
            // back, 5 goes to 0 and back.
            f.CollisionGroup = (short)(group == 0 ? 1 : 0);
            f.CollisionGroup = group;
        }
    }

    // ---- Before a step, when something was added, removed, switched, reshaped or moved under another parent ----

    private void SyncStructure()
    {
        // Cleared before the work, so a change reported during the pass marks the structure for
        // another one.
        structureDirty = false;
        seenParentChanges = runtime.ParentChanges;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            if (rb.Link.Body == null)
            {
                if (!rb.IsLive) continue;
                CreateBody(rb.Link, rb.AetherType);
                ApplyBodySettings(rb);
                rb.ApplyInitialMotion();
            }
        }
        for (var i = 0; i < colliders.Count; i++) ResolveCollider(colliders[i]);
        for (var i = 0; i < joints.Count; i++) SyncJoint(joints[i]);
    }
}
