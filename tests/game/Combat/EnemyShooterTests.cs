/*
 * Checks when the four enemy shooters loose, how hard and in which direction they push the arrow,
 * and whether they remove it later. Probe hides the four component types behind the same
 * properties, so one test body can run over several kinds. The tests step the host until Clone
 * holds an arrow, then read its velocity, rotation or existence at counted frames. Frame counts
 * assume 120 frames a second, and reference points lie close to the shooter because the push grows
 * with that distance.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class EnemyShooterTests
{
    public enum Kind { Ground1, Ground2, Space1, Space2 }

    /// <summary>One shooter of any kind on its own object, aiming along the line to a reference point.</summary>
    private sealed class Probe
    {
        /// <summary>
        /// The constructor sets exactly one of these four; the properties below rely on that and
        /// fall through to space2 when the others are null.
        /// </summary>
        private readonly En_Shot? ground1;
        private readonly En_Shot_2? ground2;
        private readonly En1S_Shot? space1;
        private readonly En2S_Shot? space2;

        public Probe(Runtime rt, Kind kind, Vector2 at, Vector2 reference)
        {
            Object = rt.CreateObject("Shooter");
            Object.Transform.LocalPosition = new Vector3(at, 0);
            var aim = rt.CreateObject("Reference");
            aim.Transform.LocalPosition = new Vector3(reference, 0);
            var arrow = ArrowTemplates.Enemy;
            switch (kind)
            {
                case Kind.Ground1: ground1 = Object.AddComponent(new En_Shot { Arrow = arrow, Player = aim }); break;
                case Kind.Ground2: ground2 = Object.AddComponent(new En_Shot_2 { Arrow = arrow, Player = aim }); break;
                case Kind.Space1: space1 = Object.AddComponent(new En1S_Shot { Arrow = arrow, Player = aim }); break;
                default: space2 = Object.AddComponent(new En2S_Shot { Arrow = arrow, Player = aim }); break;
            }
        }

        public SceneObject Object { get; }
        public bool Shot => ground1 != null ? ground1.shot : ground2 != null ? ground2.shot : space1 != null ? space1.shot : space2!.shot;
        public SceneObject? Clone => ground1 != null ? ground1.Clone_Arrow : ground2 != null ? ground2.Clone_Arrow
            : space1 != null ? space1.Clone_Arrow : space2!.Clone_Arrow;
        /// <summary>
        /// The null-conditional yields null just for an absent component, so a present shooter with
        /// a speed of 0 would still report 0.
        /// </summary>
        public float Speed => ground1?.Arrow_Speed ?? ground2?.Arrow_Speed ?? space1?.Arrow_Speed ?? space2!.Arrow_Speed;
    }

    [Theory]
    [InlineData(Kind.Ground1)]
    [InlineData(Kind.Ground2)]
    [InlineData(Kind.Space1)]
    [InlineData(Kind.Space2)]
    public void A_shooter_waits_a_second_then_looses_every_two_with_the_flag_up_half_a_second(Kind kind)
    {
        using var lab = new ArcherLab();
        var probe = new Probe(lab.Runtime, kind, Vector2.Zero, new Vector2(-0.01f, 0));
        var loosed = new List<long>();
        var flagUp = new List<long>();
        SceneObject? last = null;

        // 800 frames cover the loosings at 121, 362 and 603 and stop short of a fourth, which
        // would be due at 844.
        for (var i = 0; i < 800; i++)
        {
            lab.Host.Frames(1);
            // A loosing shows as a change of the Clone reference, so last has to be updated after
            // this test and not before it.
            if (probe.Clone != last) loosed.Add(lab.Host.Frame);
            last = probe.Clone;
            if (probe.Shot) flagUp.Add(lab.Host.Frame);
        }

        // The waits end after the frame steps of the frame that reaches them, so each arrow comes in the
        // next frame step: after 1 s + 1 frame, then 2 s + 1 frame apart.
        Assert.Equal([121L, 362L, 603L], loosed);
        // Half a second is 60 frames, counted from the loosing frame itself: 121 to 180, 362 to
        // 421 and 603 to 662. Comparing whole lists also catches a flag that flickers or rises
        // early.
        Assert.Equal(loosed.SelectMany(k => Enumerable.Range((int)k, 60).Select(f => (long)f)), flagUp);
        Assert.Equal(3, lab.Host.Sounds.Count(s => s.Source == "Sound " + Tags.S_Arrow));
    }

    [Theory]
    [InlineData(Kind.Ground1, 210f)]
    [InlineData(Kind.Ground2, 170f)]
    [InlineData(Kind.Space1, 70f)]
    [InlineData(Kind.Space2, 110f)]
    public void The_push_is_the_aim_line_times_the_factor(Kind kind, float factor)
    {
        using var lab = new ArcherLab();
        // Small on purpose: with the factor 210 the push is (-6.3, -2.1) before it is divided by
        // the arrow's mass.
        var d = new Vector2(-0.03f, -0.01f);
        var probe = new Probe(lab.Runtime, kind, new Vector2(2, 1), new Vector2(2, 1) + d);
        Assert.Equal(factor, probe.Speed);
        lab.Host.RunUntil(() => probe.Clone != null, 200);
        // RunUntil stops in the frame that creates the arrow; the push shows in its velocity after
        // a further step.
        lab.Host.Frames(1);

        // Ground2 measures from the reference to itself, so the same placement gives the opposite
        // line.
        var line = kind == Kind.Ground2 ? -d : d;
        var velocity = probe.Clone!.GetComponent<RigidBody>()!.Velocity;
        var expected = line * factor / ArrowTemplates.Mass;
        Assert.InRange(Vector2.Distance(expected, velocity), 0, 0.05f);
    }

    [Theory]
    [InlineData(Kind.Ground1, -161.565f)]
    [InlineData(Kind.Ground2, 18.435f)]
    public void The_slot_2_shooter_aims_from_its_reference_to_itself(Kind kind, float degrees)
    {
        using var lab = new ArcherLab();
        // The reference lies to the shooter's left, as the player does.
        var probe = new Probe(lab.Runtime, kind, Vector2.Zero, new Vector2(-0.03f, -0.01f));

        // The line (-0.03, -0.01) points to 18.435° - 180° = -161.565°. Reversed for Ground2 it
        // points to 18.435°, which is why the two expected angles are half a turn apart.
        lab.Host.RunUntil(() => probe.Clone != null, 200);

        Assert.InRange(Angles.Delta(degrees, probe.Object.Transform.Rotation), -0.01f, 0.01f);
        var arrow = probe.Clone!;
        Assert.InRange(Angles.Delta(degrees, arrow.Transform.Rotation), -0.01f, 0.01f);
        // Rotation alone would not prove the direction of flight; after a quarter of a second the
        // sign of x does, as the shooter stands at 0.
        lab.Host.Frames(30);
        var flewRight = arrow.Transform.Position.X > 0;
        Assert.Equal(kind == Kind.Ground2, flewRight);
    }

    [Theory]
    [InlineData(Kind.Space1)]
    [InlineData(Kind.Space2)]
    public void A_space_shooter_removes_its_arrow_two_seconds_after_the_loosing(Kind kind)
    {
        using var lab = new ArcherLab();
        var probe = new Probe(lab.Runtime, kind, Vector2.Zero, new Vector2(-0.005f, 0));
        lab.Host.RunUntil(() => probe.Clone != null, 200);
        // Held in a local because the probe's Clone may change while the test still needs this
        // arrow.
        var arrow = probe.Clone!;
        var loosedAt = lab.Host.Frame;

        // Two seconds are 240 frames. Looking at frame 239 and again one later pins the removal to
        // a single frame, so both an early and a late one fail.
        lab.Host.Frames(239);
        Assert.True(arrow.Exists);
        lab.Host.Frames(1);
        Assert.False(arrow.Exists);
        Assert.Equal(loosedAt + 240, lab.Host.Frame);
    }

    [Theory]
    [InlineData(Kind.Ground1)]
    [InlineData(Kind.Ground2)]
    public void A_ground_arrow_is_not_removed_by_its_shooter(Kind kind)
    {
        using var lab = new ArcherLab();
        var probe = new Probe(lab.Runtime, kind, Vector2.Zero, new Vector2(-0.001f, 0));
        lab.Host.RunUntil(() => probe.Clone != null, 200);
        var arrow = probe.Clone!;

        // Three seconds go past the two after which a space arrow is removed. The shooter looses
        // again after 241 frames, so probe.Clone would by then be another arrow than the one
        // checked.
        lab.Host.RunSeconds(3);

        Assert.True(arrow.Exists);
    }
}
