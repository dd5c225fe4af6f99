/*
 * Tests the meteor's life: steering at first, free flight, the crash on an arrow or a barrier, and
 * the quiet end in a black hole's core. It also covers the counter zone, which keeps its tally on
 * the lab's wall object. Meteor clones one at the right and steps a frame, and the tests add
 * whatever it is to meet. Tests that set its velocity or stage a hit first wait out the half
 * second of steering.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class MeteorTests
{
    private const double Frame = 1.0 / 120;

    private static SceneObject Meteor(SpaceLab lab, float y = 1)
    {
        var meteor = lab.Runtime.Clone(HazardTemplates.Meteor, new Vector3(12.5f, y, 0), 0);
        lab.Host.Frames(1);
        return meteor;
    }

    /// <summary>
    /// A core by itself, without the hole that would pull things in, so the meteor has to reach it
    /// by its own motion.
    /// </summary>
    private static SceneObject Core(SpaceLab lab, Vector2 at)
    {
        var core = lab.Runtime.CreateObject("Core");
        core.Tag = Tags.HoleCore;
        core.Transform.LocalPosition = new Vector3(at, 0);
        core.AddComponent(new CircleCollider { Radius = 0.4f, IsTrigger = true });
        core.AddComponent<EventHorizon>();
        return core;
    }

    [Fact]
    public void It_is_steered_at_the_target_for_half_a_second_and_then_flies_free()
    {
        using var lab = new SpaceLab();
        var meteor = Meteor(lab);
        var rb = meteor.GetComponent<RigidBody>()!;
        // The offset is not normalised, so the speed grows with the distance from the spawn point
        // to the target.
        var steer = (SpaceFrame.MeteorTarget - new Vector2(12.5f, 1)) * HazardTemplates.MeteorSpeed;

        lab.Host.RunSeconds(0.25);
        Assert.True(Vector2.Distance(steer, rb.Velocity) < 1e-3f);
        rb.Velocity = new Vector2(0, 3);
        // One frame is enough, because steering writes the velocity again and wipes out the push.
        lab.Host.Frames(1);
        Assert.True(Vector2.Distance(steer, rb.Velocity) < 1e-3f, "while steered, a push is undone");

        // Together with the frames already run this is past 0.55 s, beyond the steering time.
        lab.Host.RunSeconds(0.3);
        rb.Velocity = new Vector2(0, 3);
        lab.Host.Frames(2);
        Assert.True(Vector2.Distance(new Vector2(0, 3), rb.Velocity) < 1e-3f, "free, it keeps what it is given");
    }

    [Fact]
    public void A_space_arrow_crashes_it_and_is_destroyed_and_the_meteor_is_gone_2_s_later()
    {
        using var lab = new SpaceLab();
        var meteor = Meteor(lab);
        lab.Host.RunSeconds(0.6);
        var arrow = lab.ShootAt(ArrowTemplates.Space, meteor.Transform.Position2);

        Assert.True(lab.Host.RunUntil(() => !arrow.Exists, 30));
        var crashed = lab.Host.GameTime;
        Assert.Equal(1, lab.Played(Tags.S_Crack));
        Assert.True(meteor.GetComponent<Animator>()!.GetBool(Flags.Crash));
        Assert.False(meteor.GetComponent<Meteor>()!.glow!.ActiveSelf);

        Assert.True(lab.Host.RunUntil(() => !meteor.Exists, 3 * 120));
        // Timed from the frame in which the arrow was seen to be gone, hence the slack of two
        // frames below and one above.
        Assert.InRange(lab.Host.GameTime - crashed, 2 - 2 * Frame, 2 + Frame);
    }

    [Fact]
    public void The_barrier_crashes_it_too()
    {
        using var lab = new SpaceLab();
        var meteor = Meteor(lab);
        var barrier = lab.Runtime.CreateObject("Barrier");
        barrier.Tag = Tags.L_Wall;
        barrier.Transform.LocalPosition = new Vector3(8, 1, 0);
        // Tall enough to be met at any height, and a trigger, so the crash has to come from the
        // overlap and not from a solid impact.
        barrier.AddComponent(new BoxCollider { Size = new Vector2(1, 30), IsTrigger = true });

        Assert.True(lab.Host.RunUntil(() => meteor.GetComponent<Animator>()!.GetBool(Flags.Crash), 3 * 120));
        Assert.Equal(1, lab.Played(Tags.S_Crack));
    }

    [Fact]
    public void Into_a_black_holes_core_it_vanishes_at_once_without_a_crash()
    {
        using var lab = new SpaceLab();
        var meteor = Meteor(lab);
        meteor.GetComponent<RigidBody>()!.Velocity = Vector2.Zero;
        // Steering has to end first, or it would overwrite the velocity set next.
        lab.Host.RunSeconds(0.6);
        meteor.GetComponent<RigidBody>()!.Velocity = new Vector2(-10, 0);
        // At 10 units a second the 1.5 units take 0.15 s, about 18 of the 60 frames allowed.
        Core(lab, meteor.Transform.Position2 - new Vector2(1.5f, 0));

        Assert.True(lab.Host.RunUntil(() => !meteor.Exists, 60));
        // The missing crack sound tells vanishing from crashing, since both end with the meteor
        // gone.
        Assert.Equal(0, lab.Played(Tags.S_Crack));
    }

    [Fact]
    public void The_counter_asks_for_the_next_as_one_enters_and_destroys_its_mark_as_it_leaves()
    {
        using var lab = new SpaceLab();
        var zone = lab.Runtime.CreateObject("Counter");
        zone.Transform.LocalPosition = new Vector3(8, 1, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector2(1.5f, 24), IsTrigger = true });
        zone.AddComponent(new MeteorCounter { Wallc = lab.Wall });
        var meteor = Meteor(lab);
        // The tagged child is what the counter destroys; the meteor itself flies on.
        var mark = meteor.Transform.Children.Select(c => c.Object).Single(o => o.Tag == Tags.MeteorC);

        Assert.True(lab.Host.RunUntil(() => lab.Wall.i == 1, 4 * 120));
        Assert.True(lab.Wall.met);
        Assert.True(lab.Host.RunUntil(() => !mark.Exists, 2 * 120));
        Assert.Equal(0, lab.Wall.i);
        Assert.True(meteor.Exists, "only the mark goes");
    }

    [Fact]
    public void A_meteor_removed_inside_the_zone_leaves_it_and_the_count_falls_back()
    {
        using var lab = new SpaceLab();
        var zone = lab.Runtime.CreateObject("Counter");
        // Six wide around x = 12.5, the zone spans 9.5 to 15.5, so both meteors start inside it.
        zone.Transform.LocalPosition = new Vector3(12.5f, 1, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector2(6, 24), IsTrigger = true });
        zone.AddComponent(new MeteorCounter { Wallc = lab.Wall });
        var first = Meteor(lab);
        var second = Meteor(lab, y: 3);
        Assert.True(lab.Host.RunUntil(() => lab.Wall.i == 2, 10));

        lab.Runtime.Destroy(first);
        lab.Host.Frames(2);
        // Destruction has to count as leaving. Otherwise the tally would stay at 2 with one meteor
        // left.
        Assert.Equal(1, lab.Wall.i);
        Assert.True(second.Exists);
    }
}
