/*
 * Checks the camera's mapping between world units and a 1920 by 1080 reference picture, in both
 * directions. The same mapping is then compared with the view snapshot used for drawing, and the
 * last test checks that loading a scene resets the camera.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.Core;

public class CameraTests
{
    [Theory]
    [InlineData(0, 0, 5, 3, -2)]
    [InlineData(12, -3, 5, 12, -3)]
    [InlineData(-7, 4, 8.5, -20, 9)]
    [InlineData(1, 1, 0.5, 1.2, 0.7)]
    public void World_to_screen_and_back_is_the_same_point(float cx, float cy, float halfHeight, float wx, float wy)
    {
        var camera = new Camera { Center = new(cx, cy), HalfHeight = halfHeight };

        var screen = camera.WorldToScreen(new(wx, wy));
        var back = camera.ScreenToWorld(screen);

        // Three decimals leave room for float rounding in the two conversions; the depth has none
        // to absorb and must come back as exactly zero.
        Assert.Equal(wx, back.X, 3);
        Assert.Equal(wy, back.Y, 3);
        Assert.Equal(0, back.Z);
    }

    [Theory]
    [InlineData(0, 0, -1, -1)]
    [InlineData(1920, 0, 1, -1)]
    [InlineData(0, 1080, -1, 1)]
    [InlineData(1920, 1080, 1, 1)]
    [InlineData(960, 540, 0, 0)]
    public void The_reference_picture_s_corners_show_the_edges_of_the_view(float sx, float sy, int right, int up)
    {
        var camera = new Camera { Center = new(4, -2), HalfHeight = 6 };
        // The view is as wide as the picture's shape demands: 6 * 1920 / 1080 is about 10.67, so
        // the right edge lies near x = 14.67. Screen y grows upwards, since 1080 pairs with the
        // top edge.
        var halfWidth = 6 * 1920f / 1080f;
        var world = new Vector2(4 + right * halfWidth, -2 + up * 6);

        var seen = camera.ScreenToWorld(new(sx, sy));
        var drawn = camera.WorldToScreen(world);

        Assert.Equal(world.X, seen.X, 3);
        Assert.Equal(world.Y, seen.Y, 3);
        Assert.Equal(sx, drawn.X, 2);
        Assert.Equal(sy, drawn.Y, 2);
    }

    [Fact]
    public void A_drawn_frame_s_view_places_points_as_the_camera_does()
    {
        var camera = new Camera { Center = new(3, 1), HalfHeight = 7 };

        var view = camera.Snapshot(now: 0);

        Assert.Equal(camera.WorldToScreen(new(-2, 5)), view.WorldToScreen(new(-2, 5)));
        Assert.Equal(camera.PixelsPerUnit, view.PixelsPerUnit);
    }

    [Fact]
    public void A_scene_load_puts_the_camera_back()
    {
        var rig = new Rig(_ => { }, _ => { });
        // Both values differ from those asserted after the load, so a camera left alone would
        // fail.
        rig.Runtime.Camera.Center = new(30, 10);
        rig.Runtime.Camera.HalfHeight = 12;

        rig.Runtime.Scenes.LoadNow(1);

        Assert.Equal(Vector2.Zero, rig.Runtime.Camera.Center);
        Assert.Equal(5f, rig.Runtime.Camera.HalfHeight);
    }
}
