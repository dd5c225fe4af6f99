/*
 * Checks the two swipe components on a free body: SWHS takes the mouse and pushes against the
 * swipe, SWHA takes touch and pushes along it. Each test plays a gesture through the host, one
 * frame per input change, and then reads the recorded direction and the body's velocity.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class SwipeTests
{
    /// <summary>
    /// The body has no gravity, so its velocity comes from the swipe alone. The caller owns the
    /// returned host and has to dispose it.
    /// </summary>
    private static (GameHost host, RigidBody body, SceneObject obj) Puck()
    {
        var host = new GameHost(seed: 9);
        var puck = host.Runtime.CreateObject("Puck");
        var body = puck.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, Mass = 1, GravityScale = 0 });
        puck.AddComponent(new CircleCollider { Radius = 0.3f });
        return (host, body, puck);
    }

    [Fact]
    public void A_mouse_swipe_pushes_the_object_against_the_swipe()
    {
        var (host, body, puck) = Puck();
        using var _ = host;
        var swipe = puck.AddComponent<SWHS>();
        host.Mouse(down: true, at: new Vector2(960, 540));
        // The press needs a frame of its own; with press and release set in the same frame, the
        // component would not see the button held.
        host.Frames(1);
        host.Mouse(down: false, at: new Vector2(1160, 540));
        host.Frames(1);
        host.Frames(1);

        Assert.Equal(100f, swipe.Force);
        Assert.True(swipe.Direction.X > 0);
        Assert.Equal(0f, swipe.Direction.Y, 3);
        Assert.True(body.Velocity.X < -0.1f, "pushed the other way");
        Assert.Equal(0f, body.Velocity.Y, 3);
    }

    [Fact]
    public void A_touch_swipe_pushes_the_object_along_the_swipe_in_screen_pixels()
    {
        var (host, body, puck) = Puck();
        using var _ = host;
        var swipe = puck.AddComponent<SWHA>();
        host.TouchBegin(new Vector2(100, 100));
        host.Frames(1);
        host.TouchMove(new Vector2(100, 400));
        host.Frames(1);
        host.TouchEnd();
        host.Frames(2);

        Assert.Equal(10f, swipe.Force);
        // The direction is end minus start in pixels, (100, 400) - (100, 100) = (0, 300), not
        // scaled to length 1.
        Assert.Equal(new Vector2(0, 300), swipe.Direction);
        Assert.True(body.Velocity.Y > 0.1f);
    }

    /// <summary>
    /// A drag of 800 pixels would give a clear push if the mouse were read as a touch.
    /// </summary>
    [Fact]
    public void The_touch_swipe_ignores_the_mouse()
    {
        var (host, body, puck) = Puck();
        using var _ = host;
        puck.AddComponent<SWHA>();
        host.Mouse(down: true, at: new Vector2(100, 100));
        host.Frames(1);
        host.Mouse(down: false, at: new Vector2(900, 100));
        host.Frames(2);

        Assert.Equal(Vector2.Zero, body.Velocity);
    }
}
