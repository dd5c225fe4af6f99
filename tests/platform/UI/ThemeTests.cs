/*
 * Checks that buttons, texts, images and shapes are drawn with the colours, corners and outline
 * widths of the theme their runtime holds, unless an element has its own. Each test builds a small
 * scene, collects its draw items through UiFixture.Drawn and picks them out by kind. Picking
 * relies on Single, which throws unless exactly one item matches, so a scene may hold only one
 * element of each kind looked up.
 */
using Ragbow.Platform.Tests.Rendering;

namespace Ragbow.Platform.Tests.UI;

public sealed class ThemeTests
{
    private static readonly Theme Odd = TestThemes.Odd;

    private static List<DrawItem> Draw(Runtime runtime) => UiFixture.Drawn(runtime);

    public enum State { Normal, Highlighted, Disabled }

    [Theory]
    [InlineData(State.Normal)]
    [InlineData(State.Highlighted)]
    [InlineData(State.Disabled)]
    public void A_button_draws_its_panel_outline_corners_and_label_in_the_runtimes_theme(State state)
    {
        var runtime = new Runtime { Theme = Odd };
        var button = runtime.CreateObject("b").AddComponent<Button>();
        button.Label = "GO";
        button.Highlighted = state == State.Highlighted;
        button.Interactable = state != State.Disabled;

        var items = Draw(runtime);

        var panel = items.Single(i => i.Kind == DrawKind.Rect);
        // Only Disabled changes the fill and only Highlighted changes the outline; each state must
        // leave the other colour as it is in Normal.
        Assert.Equal(state == State.Disabled ? Odd.DisabledPanel : Odd.Panel, panel.Fill);
        Assert.Equal(state == State.Highlighted ? Odd.Highlight : Odd.Ink, panel.Outline);
        Assert.Equal(Odd.CornerRadius, panel.CornerRadius);
        var label = items.Single(i => i.Kind == DrawKind.Text);
        // Alpha is left out of the comparison, so the label's outline may be more or less
        // transparent than the theme's ink.
        Assert.Equal((Odd.Ink.R, Odd.Ink.G, Odd.Ink.B), (label.Outline.R, label.Outline.G, label.Outline.B));
        Assert.Equal(Odd.TextOutlineWidth, label.OutlineWidth);
        Assert.True(label.Bold);
        Assert.Equal(TextAlignment.Center, label.Alignment);
    }

    [Fact]
    public void Texts_images_and_shapes_take_the_themes_ink_and_corners_unless_given_their_own()
    {
        var runtime = new Runtime { Theme = Odd };
        var text = runtime.CreateObject("text").AddComponent<Text>();
        text.Value = "7";
        var image = runtime.CreateObject("image").AddComponent<Image>();
        image.OutlineWidth = 2;
        image.SortingOrder = 1;
        var sprite = runtime.CreateObject("rock").AddComponent<SpriteRenderer>();
        sprite.Shape = new CircleShape(1);
        sprite.OutlineWidth = 2;

        var items = Draw(runtime);

        var circle = items.Single(i => i.Kind == DrawKind.Circle);
        var box = items.Single(i => i.Kind == DrawKind.Rect);
        var line = items.Single(i => i.Kind == DrawKind.Text);
        Assert.Equal(Odd.Ink, circle.Outline);
        Assert.Equal(Odd.Ink, box.Outline);
        Assert.Equal(Odd.CornerRadius, box.CornerRadius);
        Assert.Equal(Odd.Ink, line.Outline);
        Assert.Equal(Odd.TextOutlineWidth, line.OutlineWidth);

        // The same three elements now get values of their own, which must win over the theme
        // without the elements being built anew.
        var own = new Rgba(200, 0, 0);
        text.OutlineColor = own;
        text.OutlineWidth = 1;
        image.OutlineColor = own;
        image.CornerRadius = 3;
        sprite.OutlineColor = own;

        // Drawn returns a list made at the time of the call, so the scene has to be drawn again to
        // show the changes.
        items = Draw(runtime);

        Assert.All(items, i => Assert.Equal(own, i.Outline));
        Assert.Equal(3f, items.Single(i => i.Kind == DrawKind.Rect).CornerRadius);
        Assert.Equal(1f, items.Single(i => i.Kind == DrawKind.Text).OutlineWidth);
    }

    [Fact]
    public void A_theme_set_after_the_scene_is_built_restyles_it()
    {
        var runtime = new Runtime();
        var button = runtime.CreateObject("b").AddComponent<Button>();
        // Single without a filter also proves that a button with no label draws its panel and
        // nothing else.
        Assert.Equal(Theme.Neutral.Panel, Draw(runtime).Single().Fill);

        runtime.Theme = Odd;

        Assert.Equal(Odd.Panel, Draw(runtime).Single().Fill);
        // Color was not set here, yet it answers the new theme's panel colour: a button must look
        // the theme up when asked and not keep a copy from its creation.
        Assert.Equal(Odd.Panel, button.Color);
    }
}
