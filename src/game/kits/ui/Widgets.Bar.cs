using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// How a bar looks: a panel <see cref="Height"/> tall; <see cref="Lead"/> pixels in, room for an icon, a
/// rounded track; inside it, <see cref="Inset"/> pixels from its edges, the fill, <see cref="Unit"/>
/// pixels long for each unit of the value.
/// </summary>
internal sealed record BarLook(PanelLook Panel, float Height, float Lead, Rgba Track, float TrackHeight, Rgba Fill, float Inset, float Unit);

/// <summary>
/// A bar's pieces. The fill stands apart from the frame (panel, track, marks), so each can go its own way,
/// and starts empty: whatever drives it stretches its scale from <see cref="FillStart"/>.
/// </summary>
internal sealed record BarParts(SceneObject Frame, Image Panel, Image Track, Image Fill, Vector2 FillStart, float Unit, int Order);

internal static partial class Widgets
{
    /// <summary>
    /// The fill named <paramref name="name"/>, then the frame under <paramref name="parent"/>, its panel's left edge at
    /// <paramref name="leftMiddle"/>. The fill is drawn at <paramref name="fillScaleY"/> of its height, the y scale its
    /// driver keeps, so that it fills the track short of the inset. Orders: panel, track, fill, marks upward from
    /// <paramref name="order"/>.
    /// </summary>
    public static BarParts Bar(Runtime rt, string name, Vector2 leftMiddle, BarLook look, float fillScaleY, int order, SceneObject? parent = null)
    {
        var fillStart = leftMiddle + new Vector2(look.Lead + look.Inset, 0);
        var fillHeight = (look.TrackHeight - 2 * look.Inset) / fillScaleY;
        var fillObject = rt.CreateObject(name);
        fillObject.Transform.LocalScale = new Vector2(0, fillScaleY);
        var fill = fillObject.AddComponent(Box(fillStart, new Vector2(look.Unit, fillHeight), look.Fill, order + 2));
        fill.CornerRadius = fillHeight / 2;

        var panel = Panel(rt, name + " panel", UiBox.At(leftMiddle, LeftMiddle, new Vector2(look.Unit, look.Height)), look.Panel, order, parent);
        var frame = panel.Object;
        var trackStart = leftMiddle + new Vector2(look.Lead, 0);
        var track = rt.CreateObject(name + " track", frame).AddComponent(Box(trackStart, new Vector2(look.Unit, look.TrackHeight), look.Track, order + 1));
        track.CornerRadius = look.TrackHeight / 2;
        return new BarParts(frame, panel, track, fill, fillStart, look.Unit, order);
    }

    /// <summary>A notch across the bar's track where the fill ends at <paramref name="value"/>.</summary>
    public static Image BarMark(Runtime rt, BarParts bar, string name, float value, Vector2 size, Rgba color)
    {
        var at = new Vector2(bar.FillStart.X + value * bar.Unit - size.X / 2, bar.FillStart.Y);
        return rt.CreateObject(name, bar.Frame).AddComponent(Box(at, size, color, bar.Order + 3));
    }

    private static Image Box(Vector2 leftMiddle, Vector2 size, Rgba color, int order) =>
        UiBox.At(leftMiddle, LeftMiddle, size).Place(new Image { Color = color, SortingOrder = order });
}
