using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The interface's building blocks, one builder each: a scene composes its screens from them and attaches
/// its behaviours to what they return. Each adds its objects and components in the order it names them.
/// </summary>
internal static partial class Widgets
{
    /// <summary>A rounded card that other widgets sit on.</summary>
    public static Image Panel(Runtime rt, string name, UiBox box, PanelLook look, int order, SceneObject? parent = null) =>
        rt.CreateObject(name, parent).AddComponent(box.Place(new Image
        {
            Color = look.Fill,
            OutlineColor = look.Edge.Color,
            OutlineWidth = look.Edge.Width,
            SortingOrder = order,
        }));

    /// <summary>A line of text: a title, a word, or a figure a behaviour writes.</summary>
    public static Text Label(Runtime rt, string name, UiBox box, TextLook look, int order, string value = "", SceneObject? parent = null) =>
        rt.CreateObject(name, parent).AddComponent(Words(box, look, order, value));

    /// <summary>The text of a <see cref="Label"/>, for an object that already stands where it should.</summary>
    public static Text Words(UiBox box, TextLook look, int order, string value = "")
    {
        var text = box.Place(new Text
        {
            Value = value,
            FontSize = look.Size,
            Bold = true,
            Color = look.Color,
            Alignment = look.Alignment,
            SortingOrder = order,
        });
        if (look.Outline is { } width) text.OutlineWidth = width;
        return text;
    }

    /// <summary>A drawn symbol in its box.</summary>
    public static Image Icon(Runtime rt, string name, UiBox box, Shape shape, Edge ink, int order, SceneObject? parent = null) =>
        rt.CreateObject(name, parent).AddComponent(box.Place(new Image
        {
            Shape = shape,
            OutlineWidth = ink.Width,
            OutlineColor = ink.Color,
            SortingOrder = order,
        }));
}
