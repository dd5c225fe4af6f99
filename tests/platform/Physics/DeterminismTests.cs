/*
 * Guards the simulation against any change in its results, down to the last bit. RunScenario
 * builds a fresh world with tumbling boxes, bouncing balls and two fast bullets, runs 600 frames
 * and folds the final state of the moving objects and the number of their events into one hash.
 * The test runs it twice, compares the two hashes, and then compares the first with the pinned
 * value.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Physics;

public class DeterminismTests
{
    // Pinned from a run of the scenario below. A change here means the simulation changed: if that was
    // meant (a library upgrade, a new solver setting), pin the new value and say why in the commit.
    private const ulong Golden = 16252928897351238670UL;

    private static ulong RunScenario()
    {
        var kit = new PhysicsKit();
        kit.Box("floor", new Vector2(0, -0.5f), new Vector2(30, 1), null);
        kit.Box("wall", new Vector2(8, 2), new Vector2(0.05f, 5), null);
        var tracked = new List<SceneObject>();
        for (var i = 0; i < 6; i++)
        {
            // Sizes, offsets and tilts differ from box to box, so the pile collapses unevenly. The
            // last one, i = 5, starts at (0.5, 6.5), is 0.85 wide and is turned by 85 degrees.
            var box = kit.Box("box" + i, new Vector2(-3 + i * 0.7f, 1 + i * 1.1f), new Vector2(0.6f + i * 0.05f, 0.5f), BodyType.Dynamic);
            box.Transform.LocalRotation = i * 17;
            tracked.Add(box);
        }
        for (var i = 0; i < 4; i++)
        {
            var ball = kit.Circle("ball" + i, new Vector2(-2.5f + i * 0.9f, 8 + i), 0.3f + i * 0.04f, BodyType.Dynamic);
            ball.GetComponent<Collider>()!.Restitution = 0.3f;
            tracked.Add(ball);
        }
        var arrow = kit.Runtime.CreateObject("arrow");
        arrow.Transform.LocalPosition = new Vector3(-10, 2, 0);
        arrow.Transform.LocalRotation = 5;
        arrow.AddComponent(new RigidBody { IsBullet = true, Velocity = new Vector2(150, 12) });
        arrow.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 0.05f), IsTrigger = true });
        tracked.Add(arrow);
        var slug = kit.Circle("slug", new Vector2(-10, 0.6f), 0.1f, BodyType.Dynamic);
        var slugBody = slug.GetComponent<RigidBody>()!;
        slugBody.IsBullet = true;
        slugBody.Velocity = new Vector2(80, 0);
        tracked.Add(slug);
        var events = 0;
        // Events of any kind add one. A contact between two tracked objects is heard by both logs
        // and so counts twice.
        foreach (var o in tracked) PhysicsKit.Log(o).OnEvent = (_, _, _) => events++;

        kit.Frames(600);

        var hash = 14695981039346656037UL;
        // Feeds the low byte first by shifting, so the result does not depend on the machine's
        // byte order: 1.0f, bits 0x3F800000, goes in as 00, 00, 80, 3F. The multiplication is
        // meant to wrap around at 64 bits.
        void Mix(int bits)
        {
            for (var k = 0; k < 4; k++)
            {
                hash ^= (byte)(bits >> (8 * k));
                hash *= 1099511628211UL;
            }
        }
        // The hash depends on order: tracking the same objects in another order, or mixing the
        // fields in another, changes the pinned value though the physics is the same.
        foreach (var o in tracked)
        {
            var p = o.Transform.Position;
            // Raw bits are mixed, not rounded values, so a difference in the last bit shows.
            Mix(BitConverter.SingleToInt32Bits(p.X));
            Mix(BitConverter.SingleToInt32Bits(p.Y));
            Mix(BitConverter.SingleToInt32Bits(o.Transform.Rotation));
            var v = o.GetComponent<RigidBody>()!.Velocity;
            Mix(BitConverter.SingleToInt32Bits(v.X));
            Mix(BitConverter.SingleToInt32Bits(v.Y));
        }
        Mix(events);
        return hash;
    }

    [Fact]
    public void The_same_scene_gives_bit_identical_results()
    {
        var first = RunScenario();
        var second = RunScenario();
        // Comes first to tell two failures apart: here two runs in one process disagree, while on
        // the next line they agree but differ from the pinned result.
        Assert.Equal(first, second);
        Assert.Equal(Golden, first);
    }
}
