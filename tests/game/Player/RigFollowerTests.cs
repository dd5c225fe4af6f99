/*
 * Checks three small behaviours that steer or release an object: FallowH turns it toward the
 * pointer, FallowPlayer turns it toward the object tagged PlaT, and Parenter detaches it from its
 * parent. Each test builds a bare scene, runs frames so that the behaviour acts, and reads the
 * resulting transform. Angles are in degrees, counter-clockwise from the right.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class RigFollowerTests
{
    /// <summary>
    /// The angles are those seen from screen point (960, 540) with y upward: (500, 80) lies 460
    /// left and 460 down, which gives -135.
    /// </summary>
    [Theory]
    [InlineData(1500f, 540f, 0f)]
    [InlineData(960f, 1000f, 90f)]
    [InlineData(100f, 540f, 180f)]
    [InlineData(500f, 80f, -135f)]
    public void The_eye_turns_toward_the_pointer_on_screen(float x, float y, float degrees)
    {
        using var host = new GameHost();
        var eye = host.Runtime.CreateObject("Eye").AddComponent<FallowH>();

        host.MouseMove(new Vector2(x, y));
        host.Frames(1);

        Assert.Equal(degrees, eye.Transform.Rotation, 2);
    }

    [Fact]
    public void A_switched_off_eye_keeps_its_last_turn()
    {
        using var host = new GameHost();
        var eye = host.Runtime.CreateObject("Eye").AddComponent<FallowH>();
        host.MouseMove(new Vector2(960, 1000));
        host.Frames(1);

        eye.Enabled = false;
        // An eye still switched on would turn to 180 here.
        host.MouseMove(new Vector2(100, 540));
        host.Frames(3);

        Assert.Equal(90f, eye.Transform.Rotation, 2);
    }

    [Theory]
    [InlineData(3f, 0f, 0f)]
    [InlineData(0f, 2f, 90f)]
    [InlineData(-4f, -4f, -135f)]
    public void A_player_follower_turns_toward_the_aim_point(float dx, float dy, float degrees)
    {
        using var host = new GameHost();
        var target = host.Runtime.CreateObject("Aim point");
        target.Tag = Tags.PlaT;
        // The offset is added to the follower's own place, so an angle wrongly taken from the
        // origin would show: for (-4, -4) the target is at (1, -3), about -72 degrees from the
        // origin but -135 from the follower.
        target.Transform.LocalPosition = new Vector3(5 + dx, 1 + dy, 0);
        var follower = host.Runtime.CreateObject("Follower");
        follower.Transform.LocalPosition = new Vector3(5, 1, 0);
        follower.AddComponent<FallowPlayer>();

        host.Frames(1);

        Assert.Equal(degrees, follower.Transform.Rotation, 2);
    }

    [Fact]
    public void A_player_follower_without_a_player_stays_as_it_is()
    {
        using var host = new GameHost();
        var follower = host.Runtime.CreateObject("Follower");
        follower.Transform.LocalRotation = 33;
        var behaviour = follower.AddComponent<FallowPlayer>();

        host.Frames(2);

        Assert.Null(behaviour.Player);
        // Compared without a tolerance, since nothing may write the rotation when no target is
        // found.
        Assert.Equal(33f, follower.Transform.Rotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_parenter_frees_its_object_where_it_stands(bool byFlag)
    {
        using var host = new GameHost();
        var parent = host.Runtime.CreateObject("Parent");
        parent.Transform.LocalPosition = new Vector3(2, 3, 0);
        parent.Transform.LocalRotation = 30;
        var child = host.Runtime.CreateObject("Child", parent);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var parenter = child.AddComponent<Parenter>();
        // The child stands at (2 + cos 30, 3 + sin 30), about (2.87, 3.5), and must stay there
        // once freed.
        var where = child.Transform.Position2;
        host.Frames(2);
        Assert.Same(parent.Transform, child.Transform.Parent);

        if (byFlag) parenter.changer = true;
        else parenter.Change();
        // Setting the flag does nothing by itself; the behaviour needs this frame to act on it.
        host.Frames(1);
        // Turning the parent afterwards proves the release: a child still attached would swing to
        // about (1.5, 3.87) and turn to 120 degrees.
        parent.Transform.LocalRotation = 120;

        Assert.Null(child.Transform.Parent);
        Assert.True(Vector2.Distance(where, child.Transform.Position2) < 1e-4f);
        Assert.Equal(30f, child.Transform.Rotation, 3);
    }
}
