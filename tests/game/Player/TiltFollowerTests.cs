/*
 * Checks two components that turn an object toward a point. FS1 tilts by the pointer's height over
 * the object, and BowF lines a held bow up with a tagged aim point, but only while its body is
 * kinematic. Each test places the object, runs a frame or more and reads the rotation in degrees.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class TiltFollowerTests
{
    /// <summary>
    /// The angle is the arctangent of dy / 1080, and dx plays no part: 1080 gives 45 degrees,
    /// 1870.6 / 1080 = 1.732 gives 60, and 50000 comes to 88.76. It nears 90 but does not reach it.
    /// </summary>
    [Theory]
    [InlineData(500f, 0f, 0f)]
    [InlineData(-900f, 0f, 0f)]
    [InlineData(0f, 1080f, 45f)]
    [InlineData(-700f, 1080f, 45f)]
    [InlineData(300f, -1080f, -45f)]
    [InlineData(40f, 1870.6f, 60f)]
    [InlineData(0f, 50000f, 88.76f)]
    public void The_tilt_follows_the_pointers_height_against_1080_pixels(float dx, float dy, float degrees)
    {
        using var host = new GameHost();
        var obj = host.Runtime.CreateObject("Cap");
        obj.Transform.LocalPosition = new Vector3(2, -1, 0);
        obj.AddComponent<FS1>();
        var at = host.Runtime.Camera.WorldToScreen(new Vector2(2, -1));

        // The offset is added to the object's own place on screen, so dy is measured from the
        // object and not from the screen's edge.
        host.MouseMove(at + new Vector2(dx, dy));
        host.Frames(1);

        Assert.Equal(degrees, obj.Transform.Rotation, 1);
    }

    /// <summary>
    /// Angles that point left are folded by 180 degrees, so the tilt stays between -90 and 90: -150
    /// becomes 30, 150 becomes -30, and 180 becomes 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 30f)]
    [InlineData(-150f, 30f)]
    [InlineData(150f, -30f)]
    [InlineData(-30f, -30f)]
    [InlineData(0f, 0f)]
    [InlineData(180f, 0f)]
    [InlineData(75f, 75f)]
    [InlineData(-105f, 75f)]
    public void A_held_bow_tilts_along_the_line_to_the_aim_point_and_never_turns_over(float toward, float degrees)
    {
        using var host = new GameHost();
        var bow = HeldBow(host, toward, BodyType.Kinematic);

        host.Frames(1);

        Assert.Equal(degrees, bow.Transform.Rotation, 2);
    }

    [Theory]
    [InlineData(BodyType.Dynamic)]
    [InlineData(BodyType.Static)]
    public void A_bow_whose_body_is_not_kinematic_keeps_its_turn(BodyType type)
    {
        using var host = new GameHost();
        var bow = HeldBow(host, 30, type);
        bow.Transform.LocalRotation = -12;
        // Without gravity a dynamic bow stays where it was put, so falling cannot disturb the
        // result.
        if (bow.GetComponent<RigidBody>() is { BodyType: BodyType.Dynamic } rb) rb.GravityScale = 0;

        host.Frames(3);

        Assert.Equal(-12f, bow.Transform.Rotation, 3);
    }

    [Fact]
    public void A_held_bow_without_an_aim_point_keeps_its_turn()
    {
        using var host = new GameHost();
        var bow = host.Runtime.CreateObject("Bow");
        bow.Transform.LocalRotation = 20;
        bow.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        var follower = bow.AddComponent<BowF>();

        host.Frames(2);

        // With no tagged object in the scene the follower's target stays null, and its update has
        // to cope with that without turning the bow.
        Assert.Null(follower.Player);
        Assert.Equal(20f, bow.Transform.Rotation);
    }

    /// <summary>A bow at (1, 2) with the aim point 4 units away at <paramref name="toward"/> degrees.</summary>
    private static SceneObject HeldBow(GameHost host, float toward, BodyType type)
    {
        // The aim point exists, tag included, before the bow is made. It is not assigned to the
        // follower, which has to find it by itself.
        var target = host.Runtime.CreateObject("Aim point");
        target.Tag = Tags.PlaT;
        var r = Angles.ToRadians(toward);
        target.Transform.LocalPosition = new Vector3(1 + 4 * MathF.Cos(r), 2 + 4 * MathF.Sin(r), 0);
        var bow = host.Runtime.CreateObject("Bow");
        bow.Transform.LocalPosition = new Vector3(1, 2, 0);
        bow.AddComponent(new RigidBody { BodyType = type });
        bow.AddComponent<BowF>();
        return bow;
    }
}
