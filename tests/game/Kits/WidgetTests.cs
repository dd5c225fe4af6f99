/*
 * Checks the layout that UiBox and Widgets give to corner boxes, captioned readouts, bars and
 * banners. Widgets are built straight into a bare Runtime, found again by object name through
 * Single, and judged by their screen rectangles. Only the banner moves with time, so its test
 * alone advances the runtime, through Tick. Expected places are mostly worked out from
 * neighbouring rectangles, so a changed gap or inset constant does not break them.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Tests;

public class WidgetTests
{
    /// <summary>
    /// Screen coordinates run from (0, 0) at the bottom left to this at the top right.
    /// </summary>
    private static readonly Vector2 Picture = new(Camera.ReferenceWidth, Camera.ReferenceHeight);
    private static readonly TextLook Plain = new(40);
    private static readonly Edge Ink = new(Rgba.Black, 3);

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    public void A_corner_box_keeps_its_margin_from_both_edges_of_its_corner(float x, float y)
    {
        var corner = new Vector2(x, y);
        var size = new Vector2(180, 104);

        var rect = UiBox.Corner(corner, 28, size).Place(new Image()).Rect;

        Assert.Equal(size, rect.Size);
        var gapLow = rect.Min;
        var gapHigh = Picture - rect.Max;
        // The margin is measured from the side the corner lies on: the low edge for 0, the high
        // edge for 1. The corner (1, 0) thus checks the right and bottom gaps.
        Assert.Equal(28, x == 0 ? gapLow.X : gapHigh.X, 1e-3f);
        Assert.Equal(28, y == 0 ? gapLow.Y : gapHigh.Y, 1e-3f);
    }

    [Fact]
    public void A_word_caption_ends_one_gap_before_its_figure_on_the_same_line()
    {
        var rt = new Runtime();
        var at = new Vector2(900, 500);

        var figure = Widgets.Readout(rt, "Best", at, new Vector2(130, 40), Plain, 1, ("Best label", "BEST", new Vector2(120, 40), Plain));

        var word = Single<Text>(rt, "Best label");
        Assert.Equal("BEST", word.Value);
        Assert.Equal(TextAlignment.Right, word.Alignment);
        Assert.Equal(TextAlignment.Left, figure.Alignment);
        Assert.Equal(figure.Rect.Min.X - Widgets.CaptionGap, word.Rect.Max.X, 1e-3f);
        Assert.Equal(figure.Rect.Center.Y, word.Rect.Center.Y, 1e-3f);
        // The given point is the middle of the figure's left edge, not its centre, so the caption
        // lies wholly to the left of 900.
        Assert.Equal(at, figure.Rect.Min + new Vector2(0, figure.Rect.Size.Y / 2));
    }

    [Fact]
    public void An_icon_caption_ends_one_gap_before_its_figure_on_the_same_line()
    {
        var rt = new Runtime();

        var figure = Widgets.Readout(rt, "Gold", new Vector2(128, 1000), new Vector2(200, 80), Plain, 1, ("Coin", new CircleShape(28), 60, Ink));

        var icon = Single<Image>(rt, "Coin");
        // The 60 is the side of the icon's square box, whatever the radius of the shape drawn in
        // it.
        Assert.Equal(new Vector2(60, 60), icon.Rect.Size);
        Assert.Equal(figure.Rect.Min.X - Widgets.CaptionGap, icon.Rect.Max.X, 1e-3f);
        Assert.Equal(figure.Rect.Center.Y, icon.Rect.Center.Y, 1e-3f);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(1f)]
    [InlineData(1.5f)]
    public void A_stretched_fill_sits_inset_in_its_track_and_ends_at_a_mark_for_its_value(float value)
    {
        var rt = new Runtime();
        var look = new BarLook(new PanelLook(Rgba.Black, Ink), Height: 64, Lead: 72, Track: Rgba.Black, TrackHeight: 42, Fill: Rgba.White, Inset: 4, Unit: 170);
        var bar = Widgets.Bar(rt, "Bar", new Vector2(28, 900), look, fillScaleY: 0.6f, order: 20);
        // The mark is placed from its value alone, before the fill is stretched, so the two agree
        // only if both use the same unit and start.
        var mark = Widgets.BarMark(rt, bar, "Mark", value, new Vector2(3, 32), Rgba.White);

        bar.Fill.Transform.LocalScale = new Vector2(value, 0.6f);
        // The track must leave the inset at both ends. A value of 1.5 makes the fill 1.5 * 170 =
        // 255 long and the track 255 + 2 * 4 = 263.
        bar.Track.Size = bar.Track.Size with { X = value * look.Unit + 2 * look.Inset };

        var fill = bar.Fill.Rect;
        var track = bar.Track.Rect;
        // Both corners are compared, so the height counts too: a track of 42 less two insets of 4
        // needs a fill 34 high.
        Assert.Equal(track.Min + new Vector2(look.Inset), fill.Min, new Vector2Comparer(1e-3f));
        Assert.Equal(track.Max - new Vector2(look.Inset), fill.Max, new Vector2Comparer(1e-3f));
        Assert.Equal(fill.Max.X, mark.Rect.Center.X, 1e-3f);
        Assert.Equal(track.Center.Y, mark.Rect.Center.Y, 1e-3f);
        Assert.Equal(bar.Panel.Rect.Min.X + look.Lead, track.Min.X, 1e-3f);
        // Each layer takes the next order above the one given, so the fill covers the track and
        // the mark covers the fill.
        Assert.Equal([20, 21, 22, 23], new[] { bar.Panel.SortingOrder, bar.Track.SortingOrder, bar.Fill.SortingOrder, mark.SortingOrder });
    }

    [Fact]
    public void A_banner_waits_hidden_then_slides_its_veils_to_the_edges_as_its_title_fades_in()
    {
        var rt = new Runtime();
        var look = new BannerLook(Rgba.Black.WithAlpha(0.7f), VeilHeight: 300, TitleHeight: 0.84f, TitleSize: new Vector2(1000, 140), Title: Plain, Order: 50, Slide: 0.6);
        var banner = Widgets.Banner(rt, "Banner", "DOWN", look);
        var top = Single<Image>(rt, "Top veil");
        var bottom = Single<Image>(rt, "Bottom veil");
        var title = Single<Text>(rt, "Title");
        Assert.False(banner.Root.ActiveSelf);

        banner.Root.SetActive(true);
        // One tick of the 0.6 second slide moves things only slightly, so the start is checked
        // with some slack.
        Tick(rt, 1);
        Assert.True(top.Rect.Min.Y > Picture.Y - 10, "the top veil starts above the picture");
        Assert.True(bottom.Rect.Max.Y < 10, "the bottom veil starts below it");
        Assert.True(title.Color.A < 20, "the title starts clear");

        // The slide takes 0.6 * 120 = 72 ticks. With the one before, 81 have run, so everything
        // should be at rest.
        Tick(rt, 80);
        Assert.Equal(Picture.Y, top.Rect.Max.Y, 1e-3f);
        Assert.Equal(0, bottom.Rect.Min.Y, 1e-3f);
        Assert.Equal(255, title.Color.A);
        Assert.Equal(look.TitleSize, title.Rect.Size, new Vector2Comparer(1e-3f));
    }

    /// <summary>
    /// Throws when no object or more than one has the name, so a widget that made a part twice
    /// would fail here.
    /// </summary>
    private static T Single<T>(Runtime rt, string name) where T : class =>
        rt.Objects.Single(o => o.Name == name).GetComponent<T>()!;

    private static void Tick(Runtime rt, int frames)
    {
        // Fixed steps of a 120th of a second with empty input, so tick counts turn directly into
        // seconds.
        for (var i = 0; i < frames; i++) rt.Tick(1.0 / 120, new InputFrame());
    }

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Equal values need equal hashes, and a constant meets that for equality within a
        /// tolerance.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
