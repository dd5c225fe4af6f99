/*
 * Checks how anchor, pivot, offset, size and the transform combine into an element's Rect, and
 * that pointer hits follow the same box.
 */
using System.Numerics;

namespace Ragbow.Platform.Tests.UI;

public sealed class UiLayoutTests
{
    // A 200 × 100 box at the bottom right corner, 20 px in from both edges.
    [Theory]
    [InlineData(1710, 30, true)]
    [InlineData(1899, 119, true)]
    [InlineData(1695, 60, false)]
    [InlineData(1800, 125, false)]
    [InlineData(1905, 60, false)]
    public void Anchor_pivot_and_offset_place_the_box_for_hits(float x, float y, bool hit)
    {
        var ui = new UiFixture();
        var b = ui.Runtime.CreateObject("corner").AddComponent<Button>();
        b.Anchor = new Vector2(1, 0);
        b.Pivot = new Vector2(1, 0);
        b.Offset = new Vector2(-20, 20);
        b.Size = new Vector2(200, 100);
        b.OnPress.Add(() => ui.Events.Add("press"));

        // The box reaches from (1700, 20) to (1900, 120). The two hits lie well within its edges
        // or 1 px inside the far corner; each miss is 5 px beyond a single edge.
        ui.Finger(0, TouchPhase.Began, x, y);

        Assert.Equal(new UiRect(new Vector2(1700, 20), new Vector2(200, 100)), b.Rect);
        Assert.Equal(hit, ui.Events.Count == 1);
    }

    [Fact]
    public void The_transform_slides_and_scales_the_box_about_its_pivot()
    {
        var ui = new UiFixture();
        var panel = ui.Runtime.CreateObject("panel");
        var image = ui.Runtime.CreateObject("image", panel).AddComponent<Image>();
        image.Anchor = Vector2.Zero;
        image.Pivot = Vector2.Zero;
        image.Offset = new Vector2(100, 100);
        image.Size = new Vector2(50, 40);

        panel.Transform.LocalPosition = new Vector3(30, -10, 0);
        panel.Transform.LocalScale = new Vector2(2, 2);

        // The parent's position moves the corner from (100, 100) to (130, 90), and its scale
        // doubles 50 × 40. As the pivot is zero, that corner stays put while the box grows.
        Assert.Equal(new UiRect(new Vector2(130, 90), new Vector2(100, 80)), image.Rect);
    }
}
