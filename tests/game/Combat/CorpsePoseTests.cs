/*
 * Shoots archers of both slots in a lab with an arena and judges the fallen body by its torso's
 * turn and height and by its hinge angles. Shots pairs the slots with the body parts, and the
 * first test repeats each pair at several spots. The second compares the head's place on the torso
 * before and after death. Both spawn, let 30 frames pass, and then call Shoot, which aims at where
 * the part is at that moment.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

/// <summary>How a shot archer comes to rest on the floor: as a body lies, not standing on a split or on its head.</summary>
public class CorpsePoseTests
{
    /// <summary>
    /// Two slots by six parts give 12 rows, and each row tries six positions.
    /// </summary>
    public static TheoryData<int, string> Shots()
    {
        var data = new TheoryData<int, string>();
        foreach (var slot in new[] { 1, 2 })
            foreach (var part in new[] { "Torso", "Head", "Arm", "Arm back", "Leg back", "Leg front" })
                data.Add(slot, part);
        return data;
    }

    /// <summary>Across its box, wherever the arrow strikes, the corpse lies down with every hinge that holds inside its limits.</summary>
    [Theory]
    [MemberData(nameof(Shots))]
    public void A_shot_archer_comes_to_rest_lying_down_with_its_joints_inside_their_limits(int slot, string struck)
    {
        foreach (var x in new[] { -2f, 3.4f, 8.8f })
            foreach (var y in slot == 1 ? new[] { 6f, 9.7f } : new[] { 0.9f, 3.8f })
            {
                // A new lab for each position keeps earlier corpses and arrows out of the way.
                using var lab = new ArcherLab(arena: true);
                var archer = lab.Spawn(slot, new Vector2(x, y));
                lab.Host.Frames(30);
                Shoot(lab, archer.Part(struck));
                lab.Host.RunSeconds(4);

                var torso = archer.Part("Torso");
                // The absolute value makes a fall to the left count like one to the right.
                var upright = MathF.Abs(Angles.Delta(0, torso.Transform.Rotation));
                // A torso within 20° of upright still passes if it is less than 0.8 above the
                // floor's top, too low to be standing.
                Assert.True(upright > 20 || torso.Transform.Position.Y < ArenaFrame.FloorTop + 0.8f,
                    $"shot in the {struck} at ({x}, {y}), the corpse stands at {upright:0}° from upright, {torso.Transform.Position.Y:0.00} high; " + string.Join(" ", archer.Parts.Select(p => $"{p.Name}={p.GetComponent<HingeJoint>()!.Angle:0}")));
                Assert.True(upright < 135, $"shot in the {struck} at ({x}, {y}), the corpse rests head down on its shoulders");
                // A hinge the arrow has cut is disabled and has no limits to keep, so it is left
                // out, as is the torso's. The others may overshoot by 4°.
                Assert.All(archer.Parts.Select(p => (p.Name, Hinge: p.GetComponent<HingeJoint>()!)).Where(h => h.Hinge.Enabled && h.Name != "Torso"),
                    h => Assert.InRange(h.Hinge.Angle, h.Hinge.LowerAngle - 4, h.Hinge.UpperAngle + 4));
            }
    }

    /// <summary>A living head turns toward the player; at the death it stays where it was on the torso, with no jerk.</summary>
    [Theory]
    [InlineData(1, -2f, 9.7f)]
    [InlineData(1, 8.8f, 6f)]
    [InlineData(2, -2f, 3.8f)]
    public void A_turned_head_keeps_its_place_on_the_torso_as_the_archer_dies(int slot, float x, float y)
    {
        using var lab = new ArcherLab(arena: true);
        var archer = lab.Spawn(slot, new Vector2(x, y));
        lab.Host.Frames(30);
        var torso = archer.Part("Torso").Transform;
        var head = archer.Part("Head").Transform;
        // A head in line with the torso could not show a jerk, so the test first makes sure it is
        // turned.
        Assert.True(Math.Abs(head.Rotation - torso.Rotation) > 20, "the living head looks down at the player");
        // Taken in the torso's own frame, so the body's falling and turning do not count as
        // movement of the head.
        var before = torso.InverseTransformPoint(head.Position2);

        Shoot(lab, archer.Part("Torso"));
        Assert.True(lab.Host.RunUntil(() => archer.Dead, 60));
        lab.Host.Frames(6);

        Assert.InRange(Vector2.Distance(before, torso.InverseTransformPoint(head.Position2)), 0, 0.05f);
    }

    private static void Shoot(ArcherLab lab, SceneObject part)
    {
        var at = part.Transform.Position2;
        var arrow = lab.Runtime.Clone(ArrowTemplates.Player, new Vector3(at - new Vector2(1.5f, 0), 0), 0);
        arrow.GetComponent<RigidBody>()!.Velocity = new Vector2(PlayerRig.BowForce, 0);
    }
}
