/*
 * Checks the list of draw items that interface elements produce: their kind, place, colours and
 * order. Tests set up elements on a runtime, either the fixture's or a bare one, draw it through
 * UiFixture.Drawn and compare the items. The position in the list is the drawing order, so a later
 * item covers an earlier one, and the Screen flag tells interface items from those of the world.
 */
using System.Numerics;
using Ragbow.Platform.Tests.Rendering;

namespace Ragbow.Platform.Tests.UI;

public sealed class UiDrawTests
{
    private static List<DrawItem> Draw(Runtime runtime) => UiFixture.Drawn(runtime);

    /// <summary>
    /// Throws if the scene draws more than one rectangle, so it suits only scenes with a single
    /// button or box.
    /// </summary>
    private static DrawItem PanelOf(Runtime runtime) => Draw(runtime).Single(i => i.Kind == DrawKind.Rect);

    [Fact]
    public void A_button_is_a_rounded_navy_panel_with_its_label_on_top()
    {
        var ui = new UiFixture();
        var b = ui.AddButton("play", 960, 540);
        b.Label = "PLAY";

        var items = Draw(ui.Runtime);

        Assert.Equal(2, items.Count);
        // The panel has to come first in the list, or it would cover its own label.
        var panel = items[0];
        Assert.Equal(DrawKind.Rect, panel.Kind);
        Assert.True(panel.Screen);
        Assert.Equal(new Rgba(0x14, 0x21, 0x3D, 230), panel.Fill);
        Assert.Equal(16f, panel.CornerRadius);
        Assert.Equal(new Vector2(960, 540), panel.Position);
        Assert.Equal(DrawKind.Text, items[1].Kind);
        Assert.Equal("PLAY", items[1].Text);
        Assert.Equal(Rgba.White, items[1].Fill);
    }

    [Fact]
    public void Normal_pressed_disabled_and_highlighted_buttons_look_different()
    {
        var ui = new UiFixture();
        var b = ui.AddButton("b", 960, 540);
        // A state may show itself in the fill, the outline or the size; the test does not care
        // which.
        var looks = new List<(Rgba Fill, Rgba Outline, Vector2 Size)>();
        void Look()
        {
            var p = PanelOf(ui.Runtime);
            looks.Add((p.Fill, p.Outline, p.Size));
        }

        Look();
        // Each state is undone before the next is set, so every look shows one state alone and not
        // a mix.
        b.Hold();
        Look();
        b.Release();
        b.Highlighted = true;
        Look();
        b.Highlighted = false;
        b.Interactable = false;
        Look();

        // Four distinct looks out of four mean that every two states differ in at least one of the
        // three values.
        Assert.Equal(4, looks.Distinct().Count());
    }

    [Fact]
    public void The_interface_is_drawn_above_the_world_in_sorting_order()
    {
        var runtime = new Runtime();
        var world = runtime.CreateObject("rock").AddComponent<SpriteRenderer>();
        world.Shape = new CircleShape(1);
        // The world's order is far above the 5 and 2 of the images, yet it must be drawn first:
        // sorting orders do not lift the world over the interface.
        world.SortingOrder = 1000;
        var front = runtime.CreateObject("front").AddComponent<Image>();
        front.SortingOrder = 5;
        front.Color = Rgba.Hex("#FF0000");
        // Created after the front image but with a lower order, so drawing in order of creation
        // would fail the test.
        var back = runtime.CreateObject("back").AddComponent<Image>();
        back.SortingOrder = 2;
        back.Color = Rgba.Hex("#00FF00");

        var items = Draw(runtime);

        Assert.Equal([false, true, true], items.Select(i => i.Screen));
        Assert.Equal([DrawKind.Circle, DrawKind.Rect, DrawKind.Rect], items.Select(i => i.Kind));
        Assert.Equal([Rgba.White, back.Color, front.Color], items.Select(i => i.Fill));
    }

    /// <summary>
    /// The box spans x 100 to 500, so the text hangs at 100, at the middle 300 or at 500, and the
    /// share of the width is 0, 0.5 or 1.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 100f, 0f)]
    [InlineData(TextAlignment.Center, 300f, 0.5f)]
    [InlineData(TextAlignment.Right, 500f, 1f)]
    public void A_text_draws_its_string_at_its_alignment_with_an_outline(TextAlignment alignment, float x, float align)
    {
        var runtime = new Runtime { Theme = TestThemes.Navy };
        var text = runtime.CreateObject("score").AddComponent<Text>();
        text.Anchor = Vector2.Zero;
        text.Pivot = Vector2.Zero;
        text.Offset = new Vector2(100, 200);
        text.Size = new Vector2(400, 80);
        text.Alignment = alignment;
        text.Value = "12";
        // The later value replaces the first; the item must carry "13".
        text.Value = "13";
        text.FontSize = 64;
        text.Bold = true;

        var item = Draw(runtime).Single();

        Assert.Equal(DrawKind.Text, item.Kind);
        Assert.True(item.Screen);
        Assert.Equal("13", item.Text);
        // The height is the middle of the box whatever the alignment: 200 + 80 / 2 = 240.
        Assert.Equal(new Vector2(x, 240), item.Position);
        Assert.Equal(alignment, item.Alignment);
        Assert.Equal(align, item.Alignment.Across());
        Assert.Equal(64f, item.FontSize);
        Assert.Equal(Rgba.White, item.Fill);
        Assert.Equal(Rgba.Hex("#1D2B3A"), item.Outline);
        Assert.True(item.OutlineWidth > 0);
        Assert.True(item.Bold);
    }

    [Fact]
    public void Hidden_or_switched_off_elements_draw_nothing()
    {
        var runtime = new Runtime();
        var panel = runtime.CreateObject("panel");
        runtime.CreateObject("button", panel).AddComponent<Button>().Label = "GO";
        runtime.CreateObject("text", panel).AddComponent<Text>().Value = "7";
        var image = runtime.CreateObject("image").AddComponent<Image>();
        // A button with a label counts twice, for panel and label; the text and the image add one
        // each.
        Assert.Equal(4, Draw(runtime).Count);

        // Hides the button and the text through their parent, while the image, which has no parent
        // here, is switched off by its own Enabled.
        panel.SetActive(false);
        image.Enabled = false;

        Assert.Empty(Draw(runtime));
    }

    [Fact]
    public void An_image_draws_its_shape_in_screen_space_at_its_centre()
    {
        var runtime = new Runtime();
        var image = runtime.CreateObject("coin").AddComponent<Image>();
        image.Offset = new Vector2(10, 0);
        image.Shape = new CircleShape(30);
        image.Color = Rgba.Hex("#FFB703");

        var item = Draw(runtime).Single();

        Assert.Equal(DrawKind.Circle, item.Kind);
        Assert.True(item.Screen);
        // Anchor and pivot are left at their defaults, with which the offset counts from (960,
        // 540): 960 + 10 = 970.
        Assert.Equal(new Vector2(970, 540), item.Position);
        Assert.Equal(new Vector2(30, 30), item.Radii);
        Assert.Equal(image.Color, item.Fill);
    }
}
