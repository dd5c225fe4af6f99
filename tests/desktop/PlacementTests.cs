/*
 * Checks how Placement.Of turns a pose into an origin and a scale in reference pixels: world poses
 * go through one fixed camera, screen poses bypass it.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Desktop.Tests;

public class PlacementTests
{
    /// <summary>
    /// A half-height of 8.3 spreads 16.6 units over 1080 pixels, about 65.06 pixels each, so y 10.6
    /// (2.3 + 8.3) lands on 1080.
    /// </summary>
    private static readonly CameraView View = new(new Vector2(1.5f, 2.3f), 8.3f, Rgba.Black);

    private static DrawItem At(DrawPose pose) => DrawItem.Rect(pose, Vector2.One, 0, new Paint(Rgba.White));

    [Theory]
    [InlineData(1.5f, 2.3f, 960f, 540f)]
    [InlineData(1.5f, 10.6f, 960f, 1080f)]
    [InlineData(-13f, 2.3f, 960f - 14.5f * 1080f / 16.6f, 540f)]
    public void World_items_go_through_the_camera_with_y_up(float wx, float wy, float sx, float sy)
    {
        var at = Placement.Of(At(new DrawPose(new(wx, wy))), View);
        Assert.Equal(sx, at.Origin.X, 2);
        Assert.Equal(sy, at.Origin.Y, 2);
        Assert.Equal(1080f / 16.6f, at.Scale, 3);
    }

    [Fact]
    public void Screen_items_stay_in_reference_pixels()
    {
        var at = Placement.Of(At(new DrawPose(new(100, 200), Screen: true)), View);
        Assert.Equal(new Vector2(100, 200), at.Origin);
        Assert.Equal(1f, at.Scale);
    }

    [Fact]
    public void A_turn_is_counter_clockwise_and_scaled()
    {
        var at = Placement.Of(At(new DrawPose(View.Center, Rotation: 90)), View);
        // A quarter turn carries local x onto +y, one scale above the centre.
        var p = at.Apply(new Vector2(1, 0));
        Assert.Equal(960f, p.X, 2);
        Assert.Equal(540f + at.Scale, p.Y, 2);
    }
}
