/*
 * Checks what the player's arrow does on contact: which tags spend it, whether it sticks, which
 * sound plays and how long it stays. ArrowLab places targets, shoots the arrow and reports when it
 * was spent and how long it lived after a given time. The first two tests split the tags into
 * those that stop the arrow and those it passes through. The others follow a spent arrow as it
 * rides a falling part or lands on the floor.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class PlayerArrowTests
{
    private static readonly Vector2 From = new(0, 0);
    private static readonly Vector2 Speed = new(20, 0);

    [Theory]
    [InlineData(Tags.Enemy_1, true, Tags.S_Kill, 4.0)]
    [InlineData(Tags.Enemy_2, true, Tags.S_Kill, 4.0)]
    [InlineData(Tags.Wall, false, Tags.S_Arcol, 2.0)]
    [InlineData(Tags.CC, false, Tags.S_Arcol, 2.0)]
    [InlineData(Tags.CC2, false, Tags.S_Arcol, 2.0)]
    [InlineData(Tags.D_Wall, false, Tags.S_Arcol, 2.0)]
    [InlineData(Tags.En_Ar, false, Tags.S_Arcol, 4.0)]
    [InlineData(Tags.En_Ar_2, false, Tags.S_Arcol, 4.0)]
    public void A_telling_contact_spends_the_arrow(string tag, bool sticks, string sound, double removedAfter)
    {
        using var lab = new ArrowLab();
        // Even walls get a body and a hinge here, so the test can show that a contact without
        // sticking leaves the hinge enabled.
        var target = lab.Target(tag, new Vector2(3, 0), body: true, hinge: true);
        var arrow = lab.Shoot(ArrowTemplates.Player, From, Speed);

        var hitAt = lab.RunUntilSpent(arrow);

        var joint = arrow.GetComponent<FixedJoint>()!;
        Assert.False(arrow.GetComponent<Collider>()!.IsTrigger);
        Assert.False(arrow.GetComponent<RigidBody>()!.IsBullet, "a spent arrow is no longer swept");
        Assert.Equal(Layers.Spent, arrow.Layer);
        Assert.Equal(Tags.PlayerArrow, arrow.Tag);
        Assert.Equal(sticks, joint.Enabled);
        // The connected body is set in the non-sticking cases too; whether the arrow is held
        // depends on the joint's Enabled flag.
        Assert.Same(target.GetComponent<RigidBody>(), joint.ConnectedBody);
        Assert.Equal(!sticks, target.GetComponent<HingeJoint>()!.Enabled);
        // The arrow must have exactly one child, or Single throws; it is active just when the
        // arrow sticks.
        Assert.Equal(sticks, arrow.Transform.Children.Single().Object.ActiveSelf);
        Assert.Single(lab.SoundsFrom(sound));
        // Counted from the hit, not from the shot. The margin of 0.02 s is a little over two
        // frames.
        Assert.InRange(lab.LifetimeAfter(arrow, hitAt), removedAfter - 0.02, removedAfter + 0.02);
    }

    [Theory]
    [InlineData(Tags.Untagged)]
    [InlineData(Tags.Player)]
    [InlineData(Tags.Helmet)]
    [InlineData("enemy_1")]
    public void Other_tags_leave_the_arrow_flying(string tag)
    {
        using var lab = new ArrowLab();
        lab.Target(tag, new Vector2(3, 0), body: true, hinge: true);
        var arrow = lab.Shoot(ArrowTemplates.Player, From, Speed);

        // A third of a second at speed 20 is about 6.7 units, enough to be past the target at x =
        // 3 and beyond the 5 asked for below.
        lab.Host.Frames(40);

        Assert.True(arrow.Exists);
        Assert.True(arrow.GetComponent<Collider>()!.IsTrigger);
        Assert.Equal(Layers.Flying, arrow.Layer);
        Assert.True(arrow.Transform.Position.X > 5, "the arrow passed through");
        Assert.Empty(lab.Host.Sounds);
    }

    [Fact]
    public void A_stuck_arrow_rides_the_part_it_cut_loose()
    {
        using var lab = new ArrowLab();
        var part = lab.Runtime.CreateObject("Part");
        part.Tag = Tags.Enemy_1;
        part.Transform.LocalPosition = new Vector3(3, 0, 0);
        part.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, Mass = 2 });
        part.AddComponent(new BoxCollider { Size = new Vector2(0.6f, 2f) });
        // Hung by its upper end: the box is 2 high, so the anchor (0, 1) is its top edge. Once the
        // hinge lets go the part can fall.
        part.AddComponent(new HingeJoint { Anchor = new Vector2(0, 1) });
        var arrow = lab.Shoot(ArrowTemplates.Player, From, Speed);

        lab.RunUntilSpent(arrow);
        // Stored in the part's own coordinates, so that falling and turning together leave it
        // unchanged and just slipping shows.
        var held = part.Transform.InverseTransformPoint(arrow.Transform.Position2);
        lab.Host.RunSeconds(1);

        var now = part.Transform.InverseTransformPoint(arrow.Transform.Position2);
        // Guards the comparison below, which would also pass if neither the part nor the arrow had
        // moved.
        Assert.True(part.Transform.Position.Y < -1, "the cut part falls");
        Assert.True(Vector2.Distance(held, now) < 0.1f, $"the arrow stays in it: {held} then {now}");
    }

    [Fact]
    public void A_spent_arrow_that_lands_on_the_floor_goes_two_seconds_later_even_if_due_later()
    {
        using var lab = new ArrowLab();
        // This tag leaves the arrow a 4 s lifetime, longer than the two seconds the floor allows.
        lab.Target(Tags.En_Ar, new Vector2(3, 0), size: new Vector2(0.6f, 0.6f));
        var floor = lab.Target(Tags.D_Wall, new Vector2(3, -3), size: new Vector2(80, 1));
        floor.Layer = Layers.Arena;
        var arrow = lab.Shoot(ArrowTemplates.Player, From, Speed, gravityScale: 1);
        // Replaces the velocity given by Shoot: the slight rise offsets the drop on the way, so
        // the arrow still meets a target just 0.6 high.
        arrow.GetComponent<RigidBody>()!.Velocity = new Vector2(20, 1.5f);

        var spentAt = lab.RunUntilSpent(arrow);
        // The floor's top is at -3 + 0.5 = -2.5. Height alone would also match an arrow still
        // falling past -2.2, so the speed has to have dropped as well.
        var landed = lab.Host.RunUntil(() => arrow.Transform.Position.Y < -2.2f && arrow.GetComponent<RigidBody>()!.Velocity.Y > -1f, 240);
        var landedAt = lab.Host.GameTime;

        Assert.True(landed);
        Assert.True(landedAt - spentAt < 1.5, "it reached the floor well before its own 4 s");
        // The landing is noticed a little after the contact that starts the two seconds, hence the
        // wider margin below 2. On its own 4 s the arrow would have more than 2.5 s left and fail.
        Assert.InRange(lab.LifetimeAfter(arrow, landedAt), 1.8, 2.05);
    }
}
