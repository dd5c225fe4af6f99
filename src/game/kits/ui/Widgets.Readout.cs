using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

internal static partial class Widgets
{
    /// <summary>Between a figure and its caption.</summary>
    public const float CaptionGap = 14;

    private static readonly Vector2 LeftMiddle = new(0, 0.5f);
    private static readonly Vector2 RightMiddle = new(1, 0.5f);

    /// <summary>
    /// A figure after a word, as in "BEST 12": the word ends <see cref="CaptionGap"/> pixels left of
    /// <paramref name="at"/>, where the figure starts; it stays empty until its behaviour writes it.
    /// </summary>
    public static Text Readout(Runtime rt, string name, Vector2 at, Vector2 size, TextLook look, int order,
        (string Name, string Word, Vector2 Size, TextLook WordLook) caption, SceneObject? parent = null)
    {
        var end = at - new Vector2(CaptionGap, 0);
        Label(rt, caption.Name, UiBox.At(end, RightMiddle, caption.Size), caption.WordLook with { Alignment = TextAlignment.Right }, order, caption.Word, parent);
        return Figure(rt, name, at, size, look, order, parent);
    }

    /// <summary>A figure after an icon, as a coin before the gold: the icon's edge <see cref="CaptionGap"/> pixels left of <paramref name="at"/>.</summary>
    public static Text Readout(Runtime rt, string name, Vector2 at, Vector2 size, TextLook look, int order,
        (string Name, Shape Shape, float Size, Edge Ink) icon, SceneObject? parent = null)
    {
        var centre = at - new Vector2(CaptionGap + icon.Size / 2, 0);
        Icon(rt, icon.Name, UiBox.At(centre, UiBox.Middle, new Vector2(icon.Size)), icon.Shape, icon.Ink, order, parent);
        return Figure(rt, name, at, size, look, order, parent);
    }

    private static Text Figure(Runtime rt, string name, Vector2 at, Vector2 size, TextLook look, int order, SceneObject? parent) =>
        Label(rt, name, UiBox.At(at, LeftMiddle, size), look with { Alignment = TextAlignment.Left }, order, parent: parent);
}
