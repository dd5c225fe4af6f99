/*
 * Checks what collects a space potion and what collecting it sets off: the bar's up flag, the
 * director's c flag and, for an arrow, a single gem sound. Each test gets its own world from Make,
 * disposes it through the lab, and steps frames until the potion is gone or inactive.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class SpacePotionTests
{
    private static readonly Vector2 At = new(2, 0);

    private sealed record Field(SpaceLab Lab, SceneObject Potion, S_Stamina Bar, RelaseTheBody Player);

    /// <summary>The lab with a living player on "PlayerT", its space bar on "Handle", and a potion made after them.</summary>
    private static Field Make()
    {
        var lab = new SpaceLab();
        var player = lab.Runtime.CreateObject("Player");
        player.Tag = Tags.PlayerT;
        var body = player.AddComponent(new RelaseTheBody { Enabled = false });
        var handle = lab.Runtime.CreateObject("Bar");
        handle.Tag = Tags.Handle;
        var bar = handle.AddComponent<S_Stamina>();
        lab.Host.Frames(1);
        var potion = lab.Runtime.Clone(PickupTemplates.SS_Potion, new Vector3(At, 0), 0);
        lab.Host.Frames(1);
        return new Field(lab, potion, bar, body);
    }

    [Fact]
    public void A_space_arrow_collects_it_a_ground_arrow_does_not()
    {
        var f = Make();
        using var _ = f.Lab;
        // At speed 40 from 2 units away the arrow needs 0.05 s to arrive, so the frames run next
        // must outlast that for an untouched potion to prove anything.
        f.Lab.ShootAt(ArrowTemplates.Player, At);
        f.Lab.Host.Frames(20);
        Assert.True(f.Potion.Exists);
        Assert.False(f.Bar.up);

        f.Lab.ShootAt(ArrowTemplates.Space, At);
        Assert.True(f.Lab.Host.RunUntil(() => !f.Potion.Exists, 20));
        Assert.True(f.Bar.up);
        Assert.True(f.Lab.Wall.c);
        Assert.Equal(1, f.Lab.Played(Tags.Gem));
    }

    [Fact]
    public void It_holds_still_until_a_woken_hole_sets_it_loose_and_its_core_swallows_it_with_the_refill()
    {
        var f = Make();
        using var _ = f.Lab;
        f.Lab.Host.RunSeconds(1);
        // Exact equality, so the slightest drift during that second fails the test.
        Assert.Equal(At, f.Potion.Transform.Position2);

        var hole = f.Lab.Runtime.Clone(HazardTemplates.Blackhole, new Vector3(At + new Vector2(0, -8), 0), 0);
        f.Lab.Host.Frames(1);
        f.Lab.ShootAt(ArrowTemplates.Space, hole.Transform.Position2);
        Assert.True(f.Lab.Host.RunUntil(() => hole.Tag == Tags.WokenHole, 30));
        // Waking a hole 8 units away leaves the potion kinematic, so the later change to Dynamic
        // comes from moving it to 2 units.
        Assert.Equal(BodyType.Kinematic, f.Potion.GetComponent<RigidBody>()!.BodyType);
        // The woken hole's edge reaches the potion.
        f.Potion.Transform.Position = new Vector3(hole.Transform.Position2 + new Vector2(0, 2), 0);
        Assert.True(f.Lab.Host.RunUntil(() => f.Potion.GetComponent<RigidBody>()!.BodyType == BodyType.Dynamic, 10));

        // This wait ends when the potion turns inactive, whereas the arrow test waits for Exists
        // to turn false.
        Assert.True(f.Lab.Host.RunUntil(() => !f.Potion.ActiveSelf, 3 * 120), "drawn into the core");
        Assert.True(f.Bar.up);
        Assert.True(f.Lab.Wall.c);
    }
}
