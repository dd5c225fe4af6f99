using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

/// <summary>A body that has left the world serves the next rigid body: it must start as a new one would.</summary>
public class BodyReuseTests
{
    public static TheoryData<string> Olds => new() { "bullet flying", "frozen and damped", "floating", "kinematic", "asleep", "settling" };

    private static RigidBody Old(string kind) => kind switch
    {
        "bullet flying" => new RigidBody { IsBullet = true, Velocity = new Vector2(30, 4), AngularVelocity = 500 },
        "frozen and damped" => new RigidBody { FreezeRotation = true, LinearDamping = 3, AngularDamping = 5 },
        "floating" => new RigidBody { GravityScale = 0, Velocity = new Vector2(0, 2) },
        "kinematic" => new RigidBody { BodyType = BodyType.Kinematic, Velocity = new Vector2(-1, 0) },
        _ => new RigidBody(),
    };

    // What the new box does: tipped, it falls, lands on a corner and tumbles to rest; or, laid on the floor,
    // how many frames it takes to fall asleep.
    private static (Vector2 Position, float Rotation, Vector2 Velocity, float Spin, int AsleepAfter) Fall(string? old, bool laid = false)
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -1), new Vector2(20, 2), null);
        var before = kit.Runtime.CreateObject("old");
        before.Transform.LocalPosition = new Vector3(-6, old is "asleep" or "settling" ? 0.25f : 4, 0);
        if (old != null)
        {
            before.AddComponent(Old(old));
            before.AddComponent(new CircleCollider { Radius = 0.25f });
        }
        // At rest a while, but not yet long enough to sleep: the body has counted its time still.
        kit.Frames(old == "settling" ? 50 : 90);
        var oldBody = old != null ? before.GetComponent<RigidBody>()!.Link.Body : null;
        kit.Runtime.Destroy(before);
        kit.Frames(1);

        var box = kit.Runtime.CreateObject("box");
        box.Transform.LocalPosition = laid ? new Vector3(1, 0.2f, 0) : new Vector3(1, 3, 0);
        box.Transform.LocalRotation = laid ? 0 : 30;
        var rb = box.AddComponent(new RigidBody());
        box.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 0.4f) });
        kit.Frames(1);
        if (oldBody != null) Assert.Same(oldBody, rb.Link.Body);
        var asleepAfter = 0;
        for (var i = 1; i <= 240; i++)
        {
            kit.Frames(1);
            if (asleepAfter == 0 && !rb.Link.Body!.Awake) asleepAfter = i;
        }
        return (box.Transform.Position2, box.Transform.Rotation, rb.Velocity, rb.AngularVelocity, asleepAfter);
    }

    [Theory]
    [MemberData(nameof(Olds))]
    public void A_body_used_again_moves_exactly_as_a_new_one(string old)
    {
        Assert.Equal(Fall(null), Fall(old));
        Assert.Equal(Fall(null, laid: true), Fall(old, laid: true));
    }
}
