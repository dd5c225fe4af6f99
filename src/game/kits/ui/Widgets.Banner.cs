using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// How a banner looks: veils of <see cref="Veil"/> fading to clear toward the middle, <see cref="VeilHeight"/>
/// pixels tall; the title centred at <see cref="TitleHeight"/> (0..1 of the picture's height); both sliding in
/// over <see cref="Slide"/> seconds, the title drawn over the veils.
/// </summary>
internal sealed record BannerLook(Rgba Veil, float VeilHeight, float TitleHeight, Vector2 TitleSize, TextLook Title, int Order, double Slide);

/// <summary>A banner and the clip that shows it, for the scene to hang its own events on.</summary>
internal sealed record Banner(SceneObject Root, AnimationClip Show);

internal static partial class Widgets
{
    /// <summary>
    /// A title between two veils; switched on, the veils slide in from the top and bottom edges as the title fades
    /// in and settles from a larger size, in real time, so slow motion does not slow it. It waits, inactive.
    /// </summary>
    public static Banner Banner(Runtime rt, string name, string title, BannerLook look)
    {
        var root = rt.CreateObject(name);
        var clear = look.Veil.WithAlpha(0);
        Veil(rt, root, "Top veil", 1, look.Veil, clear, look);
        Veil(rt, root, "Bottom veil", 0, clear, look.Veil, look);
        var titleBox = UiBox.Around(Vector2.Zero, look.TitleSize, new Vector2(0.5f, look.TitleHeight));
        Label(rt, "Title", titleBox, look.Title, look.Order + 1, title, root);
        var show = new AnimationClip(look.Slide)
            .PositionY("Top veil", (0, look.VeilHeight), (look.Slide, 0))
            .PositionY("Bottom veil", (0, -look.VeilHeight), (look.Slide, 0))
            .Alpha("Title", (0, 0), (look.Slide, 1))
            .Scale("Title", (0, 1.35), (look.Slide, 1));
        root.AddComponent(new Animator { Controller = new AnimatorController().State("Show", show), UpdateMode = AnimatorUpdateMode.Unscaled });
        root.SetActive(false);
        return new Banner(root, show);
    }

    private static void Veil(Runtime rt, SceneObject banner, string name, float edge, Rgba top, Rgba bottom, BannerLook look) =>
        rt.CreateObject(name, banner).AddComponent(UiBox.Strip(edge, look.VeilHeight).Place(new Image
        {
            Shape = new GradientShape(Camera.ReferenceWidth, look.VeilHeight, top, bottom),
            SortingOrder = look.Order,
        }));
}
