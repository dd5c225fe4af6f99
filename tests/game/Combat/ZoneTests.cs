/*
 * Checks two kinds of trigger zone in an ArrowLab: DestA, which removes arrows, and Far, which
 * raises a shooter's arrow speed. Arrows fly through the first on their own velocity, while the
 * shooter is placed in and out of the second by setting its position.
 */
using System.Numerics;
using Ragbow.Game.Scenes;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class ZoneTests
{
    private static SceneObject CleanUpZone(ArrowLab lab, Vector2 at)
    {
        var zone = lab.Runtime.CreateObject("Zone");
        zone.Layer = Layers.Arena;
        zone.Transform.LocalPosition = new Vector3(at, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector2(1, 4), IsTrigger = true });
        zone.AddComponent<DestA>();
        return zone;
    }

    [Fact]
    public void A_clean_up_zone_removes_a_flying_player_arrow()
    {
        using var lab = new ArrowLab();
        CleanUpZone(lab, new Vector2(3, 0));
        var arrow = lab.Shoot(ArrowTemplates.Player, Vector2.Zero, new Vector2(20, 0));

        // The zone begins at x = 2.5. At 20 units a second the arrow covers about 5 units in 30
        // frames, enough to reach it and pass its far side.
        lab.Host.Frames(30);

        Assert.False(arrow.Exists);
    }

    [Fact]
    public void A_clean_up_zone_removes_spent_enemy_arrows_but_not_flying_ones()
    {
        using var lab = new ArrowLab();
        CleanUpZone(lab, new Vector2(3, 0));
        var flying = lab.Shoot(ArrowTemplates.Enemy, Vector2.Zero, new Vector2(20, 0));
        var spent = lab.Shoot(ArrowTemplates.Enemy, new Vector2(0, 1), new Vector2(20, 0));
        // Only the tag and layer, besides a height still inside the zone, set this arrow apart
        // from the flying one.
        spent.Tag = Tags.Wall;
        spent.Layer = Layers.Spent;

        lab.Host.Frames(30);

        Assert.True(flying.Exists);
        Assert.False(spent.Exists);
    }

    /// <summary>
    /// The untagged row gives the starting speeds, 210 and 170. Fire_P1 adds 60 to the first
    /// shooter only, and Fire_P2 adds 20 to the second only.
    /// </summary>
    [Theory]
    [InlineData(Tags.Fire_P1, 270f, 170f)]
    [InlineData(Tags.Fire_P2, 210f, 190f)]
    [InlineData(Tags.Untagged, 210f, 170f)]
    public void A_speed_zone_raises_only_the_matching_shooter(string tag, float first, float second)
    {
        using var lab = new ArrowLab();
        var zone = lab.Runtime.CreateObject("Far zone");
        zone.Transform.LocalPosition = new Vector3(3, 0, 0);
        zone.AddComponent(new BoxCollider { Size = new Vector2(2, 2), IsTrigger = true });
        zone.AddComponent<Far>();
        var shooter = lab.Runtime.CreateObject("Shooter");
        shooter.Tag = tag;
        shooter.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        shooter.AddComponent(new BoxCollider { Size = new Vector2(0.5f, 0.5f) });
        var one = shooter.AddComponent<En_Shot>();
        var two = shooter.AddComponent<En_Shot_2>();

        lab.Host.Frames(2);
        shooter.Transform.LocalPosition = new Vector3(3, 0, 0);
        lab.Host.Frames(3);
        // The speeds are read after the shooter has left, so a raise that ended on leaving would
        // fail.
        shooter.Transform.LocalPosition = new Vector3(-5, 0, 0);
        lab.Host.Frames(3);

        Assert.Equal(first, one.Arrow_Speed);
        Assert.Equal(second, two.Arrow_Speed);
    }
}
