using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

internal static partial class Widgets
{
    /// <summary>A control with its label on it.</summary>
    public static Button Button(Runtime rt, string name, UiBox box, string label, ButtonLook look, SceneObject? parent = null) =>
        rt.CreateObject(name, parent).AddComponent(box.Place(new Button
        {
            Label = label,
            LabelSize = look.LabelSize,
            Color = look.Color,
            SortingOrder = look.Order,
        }));

    /// <summary>Two controls in the bottom corners, under the thumbs, the left one first.</summary>
    public static (Button Left, Button Right) ControlPad(Runtime rt, (string Name, string Label) left, (string Name, string Label) right,
        Vector2 size, float margin, ButtonLook look)
    {
        var l = Button(rt, left.Name, UiBox.Corner(Vector2.Zero, margin, size), left.Label, look);
        var r = Button(rt, right.Name, UiBox.Corner(Vector2.UnitX, margin, size), right.Label, look);
        return (l, r);
    }

    /// <summary>A control as large as the picture that draws nothing: it takes the presses no control above it takes.</summary>
    public static Button TouchArea(Runtime rt, string name, int order, SceneObject? parent = null) =>
        rt.CreateObject(name, parent).AddComponent(UiBox.Whole.Place(new Button { Visible = false, SortingOrder = order }));
}
