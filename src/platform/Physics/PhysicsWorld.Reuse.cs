using AeBody = nkast.Aether.Physics2D.Dynamics.Body;
using AeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AeFixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using AeVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Ragbow.Platform;

/// <summary>
/// Bodies and fixtures that have left the world serve the next ones, exactly as new ones would: each arrow,
/// pickup and archer's part otherwise makes its own and drops them when it goes.
/// </summary>
public sealed partial class PhysicsWorld
{
    // As many as a busy scene lets go of at once.
    private const int FreeBodies = 256;
    private readonly Stack<AeBody> freeBodies = new();

    /// <summary>A body as the library's <c>CreateBody</c> makes it, one kept from before if there is one.</summary>
    private AeBody NewBody(AeVector2 position, float angle, AeBodyType type)
    {
        if (freeBodies.Count == 0) return world.CreateBody(position, angle, type);
        var b = freeBodies.Pop();
        b.Position = position;
        b.Rotation = angle;
        b.BodyType = type;
        world.Add(b);
        return b;
    }

    // Called on a static body with nothing on it, just out of the world: what is left to undo is its settings.
    private void KeepBody(AeBody b)
    {
        if (freeBodies.Count == FreeBodies || b.FixtureList.Count > 0 || b.JointList != null || b.ContactList != null) return;
        b.IsBullet = false;
        b.IgnoreCCD = false;
        b.IgnoreGravity = false;
        b.LinearDamping = 0;
        b.AngularDamping = 0;
        b.FixedRotation = false;
        b.Enabled = true;
        b.SleepingAllowed = true;
        // Asleep and awake again: no motion, no forces, no time asleep.
        b.Awake = false;
        b.Awake = true;
        b.Tag = null;
        freeBodies.Push(b);
    }

    private void ReleaseFixtures(AeBody body)
    {
        var list = body.FixtureList;
        while (list.Count > 0) TakeOff(body, list[^1]);
    }

    /// <summary>Takes a fixture off its body in the world, keeping it for the next collider of its shape.</summary>
    private void TakeOff(AeBody body, AeFixture f)
    {
        body.Remove(f);
        f.Tag = null;
        shapeCache.Release(f);
    }
}
