/*
 * Checks the enemy arms and heads that turn toward the player, by running a simulated game for
 * some frames and reading rotations and animator flags. BuildArm clones an arm with one of four
 * follower and shooter pairs, and returns it with its animator and a delegate that reads the
 * shooter's flag. ArcherLab supplies the host, the runtime and PlaT, whose position and tag the
 * tests change to steer the followers or leave them without an aim point. Each test disposes its
 * own lab, so no scene state passes between cases.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class EnemyFollowerTests
{
    public enum Arm { Ground1, Ground2, Space1, Space2 }

    /// <summary>
    /// Seen from the arm at (1, 2) these lie on both sides, from nearly level to nearly upright:
    /// (0.5, 10) gives the line (-0.5, 8), about -86.4°. None has x = 1, because the expected angle
    /// divides by the horizontal distance.
    /// </summary>
    private static readonly Vector2[] Targets =
    [
        new(-9, -3), new(-9, 3), new(9, -3), new(9, 3), new(-0.5f, -10), new(0.5f, 10), new(-20, 0.2f), new(20, -0.2f),
    ];

    public static TheoryData<Arm, float, float> ArmsAndTargets()
    {
        var data = new TheoryData<Arm, float, float>();
        foreach (var arm in Enum.GetValues<Arm>())
            foreach (var t in Targets) data.Add(arm, t.X, t.Y);
        return data;
    }

    /// <summary>An arm at (1, 2) with its paired shooter below it and an animator for the draw flag, built as a template is.</summary>
    private static (SceneObject arm, Animator anim, Func<bool> shot) BuildArm(Runtime rt, Arm kind)
    {
        // Assigned inside the builder, where the concrete shooter type is known, so Clone has to
        // run the builder before the return line reads this.
        Func<bool> shot = null!;
        var arm = rt.Clone(new Template("Arm", arm =>
        {
            arm.AddComponent(new Animator());
            var holder = rt.CreateObject("Holder", arm);
            var shooter = rt.CreateObject("Shooter", holder);
            shooter.Transform.LocalPosition = new Vector3(-0.5f, 0, 0);
            var aim = rt.CreateObject("Aim", holder);
            // Only 0.01 from the shooter, which keeps the push small. For Ground2 the point lies
            // to the right, since that shooter takes its line from the point to itself; the line
            // then runs left for all four kinds.
            aim.Transform.LocalPosition = new Vector3(kind == Arm.Ground2 ? -0.49f : -0.51f, 0, 0);
            var enemy = ArrowTemplates.Enemy;
            switch (kind)
            {
                case Arm.Ground1:
                    arm.AddComponent<En_AF>();
                    var s1 = shooter.AddComponent(new En_Shot { Arrow = enemy, Player = aim });
                    shot = () => s1.shot;
                    break;
                case Arm.Ground2:
                    arm.AddComponent<En_AF_2>();
                    var s2 = shooter.AddComponent(new En_Shot_2 { Arrow = enemy, Player = aim });
                    shot = () => s2.shot;
                    break;
                case Arm.Space1:
                    arm.AddComponent<EnS_AF>();
                    var s3 = shooter.AddComponent(new En1S_Shot { Arrow = enemy, Player = aim });
                    shot = () => s3.shot;
                    break;
                default:
                    arm.AddComponent<EnS2_AF>();
                    var s4 = shooter.AddComponent(new En2S_Shot { Arrow = enemy, Player = aim });
                    shot = () => s4.shot;
                    break;
            }
        }), new Vector3(1, 2, 0), 0);
        return (arm, arm.GetComponent<Animator>()!, shot);
    }

    [Theory]
    [MemberData(nameof(ArmsAndTargets))]
    public void An_arm_points_along_the_line_to_the_player_and_never_turns_upside_down(Arm kind, float x, float y)
    {
        using var lab = new ArcherLab();
        lab.PlaT.Transform.LocalPosition = new Vector3(x, y, 0);
        var (arm, _, _) = BuildArm(lab.Runtime, kind);

        lab.Host.Frames(2);

        var rotation = arm.Transform.Rotation;
        var d = new Vector2(x, y) - new Vector2(1, 2);
        Assert.InRange(rotation, -90f, 90f);
        // Atan of the quotient, not Atan2, keeps the expected angle within ±90°. For the target
        // (-9, -3) the line is (-10, -5), so the arm stands at 26.565° and its -x side faces the
        // player.
        Assert.InRange(rotation - MathF.Atan(d.Y / d.X) * Angles.Degrees, -1e-3f, 1e-3f);
        // The side facing the player is +x when it is to the right, −x when it is to the left.
        var facing = d.X > 0 ? arm.Transform.Right : -arm.Transform.Right;
        Assert.InRange(Vector2.Dot(facing, Vector2.Normalize(d)), 0.9999f, 1.0001f);
    }

    [Theory]
    [InlineData(Arm.Ground1)]
    [InlineData(Arm.Ground2)]
    [InlineData(Arm.Space1)]
    [InlineData(Arm.Space2)]
    public void The_arm_plays_the_draw_while_its_shooter_has_just_loosed(Arm kind)
    {
        using var lab = new ArcherLab();
        var (_, anim, shot) = BuildArm(lab.Runtime, kind);

        // The first arrow comes after 121 frames, so 200 leave room for it without reaching the
        // second.
        var flagged = lab.Host.RunUntil(() => anim.GetBool(Flags.Shot), 200);

        Assert.True(flagged);
        Assert.True(shot());
        // The arm mirrors the shooter's flag, so it gets one more frame to pick up the lowered
        // value whichever of the two updates first.
        lab.Host.RunUntil(() => !shot(), 100);
        lab.Host.Frames(1);
        Assert.False(anim.GetBool(Flags.Shot));
    }

    [Theory]
    [InlineData(Arm.Ground1)]
    [InlineData(Arm.Space2)]
    public void Without_a_point_to_aim_at_an_arm_stays_as_it_is(Arm kind)
    {
        using var lab = new ArcherLab();
        // The tag goes before the arm is built, so that a lookup by tag cannot find the point at
        // any moment of the arm's life.
        lab.PlaT.Tag = Tags.Untagged;
        var (arm, _, _) = BuildArm(lab.Runtime, kind);
        // A nonzero angle, so that a reset to 0 would fail as surely as a turn toward the player.
        arm.Transform.LocalRotation = 25;

        lab.Host.Frames(3);

        Assert.Equal(25f, arm.Transform.Rotation);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_head_follows_the_player_until_its_archer_dies(int slot)
    {
        using var lab = new ArcherLab();
        var root = lab.Runtime.CreateObject("Archer");
        // One of the two stays null, and the null checks below use that to choose the matching
        // follower and death flag.
        var en1 = slot == 1 ? root.AddComponent<En1>() : null;
        var en2 = slot == 2 ? root.AddComponent<En2>() : null;
        var head = lab.Runtime.CreateObject("Head");
        head.Transform.LocalPosition = new Vector3(4, 6, 0);
        if (en1 != null) head.AddComponent(new FallowEnH { En1 = en1 });
        else head.AddComponent(new FallowEnH2 { En2 = en2 });

        lab.Host.Frames(1);
        var alive = head.Transform.Rotation;
        // From the head at (4, 6) this is a run of 13 and a drop of 8.9, about 34.4°.
        Assert.InRange(alive - MathF.Atan(8.9f / 13f) * Angles.Degrees, -1e-3f, 1e-3f);

        if (en1 != null) en1.dead = true;
        else en2!.dead = true;
        // Moved after the death so that a head still following would turn to atan(1 / 13), about
        // 4.4°, and fail the exact comparison.
        lab.PlaT.Transform.LocalPosition = new Vector3(-9, 5, 0);
        lab.Host.Frames(3);

        Assert.Equal(alive, head.Transform.Rotation);
    }
}
