/*
 * Assembles the full-screen splash and the two components that drive it, without starting anything
 * itself. Build makes the window with its picture, word and fade animator, switches it off, and
 * hands back both drivers. The menu's opening clip then calls them in turn: show the logo and fade
 * in at time 0, then fade out shortly before the card slides in.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The splash at the program's start: a target struck by an arrow over the game's name, on the ink of the
/// curtain. It waits inactive for <see cref="QuelmarW8"/> and fades in and out through "WinFade".
/// </summary>
internal static class MenuSplash
{
    /// <summary>
    /// Also read by the menu's opening, which starts the fade-out this long before the show ends,
    /// so the fade finishes as the card begins to slide.
    /// </summary>
    public const double FadeSeconds = 0.3;
    private const int Order = 800;
    /// <summary>
    /// The named entries must match the children created in Build; a part renamed only there would
    /// no longer be reached by the fade.
    /// </summary>
    private static readonly string[] Faded = ["", "Target", "Splash arrow", "Splash word"];

    public static (QuelmarW8 Logo, WinFadeS Fade) Build(Runtime rt)
    {
        var window = rt.CreateObject("Splash");
        window.AddComponent(UiBox.Whole.Place(new Image { Color = Palette.Ink, SortingOrder = Order, CornerRadius = 0 }));
        // It takes the presses meant for the menu underneath while it shows.
        window.AddComponent(UiBox.Whole.Place(new Button { Visible = false, SortingOrder = Order }));
        Part(rt, window, "Target", new Vector2(960, 610), Target(), Order + 1);
        Part(rt, window, "Splash arrow", new Vector2(960, 610), Arrow(), Order + 2);
        Widgets.Label(rt, "Splash word", UiBox.At(new Vector2(960, 330), UiBox.Middle, new Vector2(900, 150)), new TextLook(120) { Outline = 6 }, Order + 1, "RAGBOW", window);

        window.AddComponent(new Animator { Controller = Fades(), UpdateMode = AnimatorUpdateMode.Unscaled });
        window.SetActive(false);
        // The drivers sit on an active object of their own, because the window is inactive until
        // the opening begins.
        var holder = rt.CreateObject("Splash holder");
        var logo = holder.AddComponent(new QuelmarW8 { quelmarLogo = window });
        var fade = holder.AddComponent(new WinFadeS { Window = window });
        return (logo, fade);
    }

    private static void Part(Runtime rt, SceneObject window, string name, Vector2 at, Shape shape, int order) =>
        rt.CreateObject(name, window).AddComponent(UiBox.At(at, UiBox.Middle, new Vector2(320)).Place(new Image
        {
            Shape = shape,
            OutlineWidth = 4,
            OutlineColor = Palette.Ink,
            SortingOrder = order,
        }));

    /// <summary>"WinFade" down: in from clear; up: out to clear.</summary>
    private static AnimatorController Fades()
    {
        AnimationClip Clip(double from, double to)
        {
            var clip = new AnimationClip(FadeSeconds);
            foreach (var path in Faded) clip.Alpha(path, (0, from), (FadeSeconds, to));
            return clip;
        }
        return new AnimatorController()
            .State("In", Clip(0, 1))
            .State("Out", Clip(1, 0))
            .Transition("In", "Out", when: Flags.WinFade)
            .Transition("Out", "In", when: Flags.WinFade, value: false);
    }

    /// <summary>
    /// The radii shrink as OrderBias rises, so each smaller disc lies over the larger one and
    /// leaves a ring of about 38 visible.
    /// </summary>
    private static CompositeShape Target() => new(
    [
        new ShapePart(new CircleShape(150), Fill: Rgba.White),
        new ShapePart(new CircleShape(112), Fill: Palette.Enemy, OrderBias: 1),
        new ShapePart(new CircleShape(74), Fill: Rgba.White, OrderBias: 2),
        new ShapePart(new CircleShape(36), Fill: Palette.Gold, OrderBias: 3),
    ]);

    /// <summary>
    /// The three parts share a tilt of -25 degrees and are placed by hand to meet: the shaft's half
    /// length of 150 turns into about (136, -63), so its ends fall near (16, 7) and (-256, 133),
    /// where the head and the feathers sit.
    /// </summary>
    private static CompositeShape Arrow() => new(
    [
        new ShapePart(new RectShape(300, 12, 6), new Vector2(-120, 70), -25, Fill: Palette.Wood),
        new ShapePart(new PolygonShape([new(0, 14), new(34, 0), new(0, -14)]), new Vector2(14, 7), -25, Fill: Palette.Steel, OrderBias: 1),
        new ShapePart(new PolygonShape([new(0, 0), new(-40, 22), new(-28, 0), new(-40, -22)]), new Vector2(-250, 131), -25, Fill: Palette.Player, OrderBias: 1),
    ]);
}
