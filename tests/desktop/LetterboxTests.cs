/*
 * Checks Letterbox, which fits a 16:9 picture into a window of any shape and maps window points to
 * reference points. Fit gives the picture's box in whole window pixels. WindowToReference then
 * scales a point to 1920 by 1080 and turns y over, since windows count down from the top and the
 * reference counts up from the bottom.
 */
using System.Numerics;

namespace Ragbow.Desktop.Tests;

public class LetterboxTests
{
    /// <summary>
    /// At 900x900 the width limits: 900 * 9 / 16 = 506.25 gives a height of 506, and (900 - 506) /
    /// 2 = 197 is the bar above. At 2560x1080 the height limits, leaving (2560 - 1920) / 2 = 320 at
    /// each side.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0, 0, 1920, 1080)]
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(900, 900, 0, 197, 900, 506)]
    [InlineData(2560, 1080, 320, 0, 1920, 1080)]
    [InlineData(1920, 1200, 0, 60, 1920, 1080)]
    [InlineData(3840, 2160, 0, 0, 3840, 2160)]
    public void The_picture_is_as_large_as_fits_and_centred(int w, int h, int x, int y, int pw, int ph)
    {
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y, pw, ph), (box.X, box.Y, box.Width, box.Height));
        Assert.True(box.X + box.Width <= w && box.Y + box.Height <= h);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(900, 900)]
    [InlineData(2560, 1080)]
    [InlineData(1000, 700)]
    public void Window_corners_of_the_picture_are_reference_corners_with_y_up(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        AssertNear(new Vector2(0, 1080), box.WindowToReference(new Vector2(box.X, box.Y)));
        AssertNear(new Vector2(1920, 0), box.WindowToReference(new Vector2(box.X + box.Width, box.Y + box.Height)));
        AssertNear(new Vector2(960, 540), box.WindowToReference(new Vector2(w / 2f, h / 2f)));
    }

    [Fact]
    public void A_point_in_a_bar_lies_outside_the_picture()
    {
        var box = Letterbox.Fit(900, 900);
        // The picture starts at y 197, so y 10 lies in the upper bar. The result is not clamped to
        // the picture's edge and comes out near 1479.
        var p = box.WindowToReference(new Vector2(450, 10));
        Assert.True(p.Y > 1080);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    public void A_minimised_window_has_no_picture_and_no_nonsense(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        Assert.True(box.IsEmpty);
        // A picture of no size gives no scale to divide by, yet the mapping must still return
        // finite numbers.
        var p = box.WindowToReference(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The tolerance is needed because the box is rounded to whole pixels, such as 506 for
        // 506.25, which shifts mapped points a little.
        Assert.True(Vector2.Distance(expected, actual) < 1.5f, $"expected {expected}, got {actual}");
    }
}
