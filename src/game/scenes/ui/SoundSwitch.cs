using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The two sound switches, side by side: all sound (a speaker with its waves, crossed out when off) and the
/// onlookers' murmur (three heads, struck through when silent). Each state is a control of its own, shown
/// by its switch, and a press on it flips the switch. A press on either looses no arrow.
/// </summary>
internal static class SoundSwitch
{
    public static readonly Vector2 Size = new(64, 64);
    public const float Gap = 10;

    private static readonly Vector2 IconSize = new(46, 46);
    private static readonly ButtonLook Look = new(36, UiLooks.Card.Fill, Hud.PanelOrder);
    private static readonly Rgba Off = Rgba.Hex("#9FB3D1");
    private static readonly Rgba Strike = Palette.Enemy;

    /// <summary>Both switches, the first with its top left corner at <paramref name="topLeft"/>.</summary>
    public static (MusicOnOf Sound, Musiconof1 Onlookers) Build(Runtime rt, Vector2 topLeft, AimCon? aim)
    {
        var first = UiBox.At(topLeft, Vector2.UnitY, Size);
        var second = first with { Offset = topLeft + new Vector2(Size.X + Gap, 0) };

        var sound = rt.CreateObject("Sound switch").AddComponent<MusicOnOf>();
        sound.VM1 = Face(rt, sound.Object, "Sound on", first, Speaker(on: true), aim, sound.ClickedOn);
        sound.VM2 = Face(rt, sound.Object, "Sound off", first, Speaker(on: false), aim, sound.ClickedOff);

        var onlookers = rt.CreateObject("Onlookers switch").AddComponent<Musiconof1>();
        onlookers.AV1 = Face(rt, onlookers.Object, "Onlookers heard", second, Onlookers(heard: true), aim, onlookers.MusicOn);
        onlookers.AV2 = Face(rt, onlookers.Object, "Onlookers silent", second, Onlookers(heard: false), aim, onlookers.MusicOff);
        return (sound, onlookers);
    }

    /// <summary>One state's control; its switch shows it or hides it from the first frame.</summary>
    private static SceneObject Face(Runtime rt, SceneObject parent, string name, UiBox box, Shape icon, AimCon? aim, Action flip)
    {
        var button = Widgets.Button(rt, name, box, "", Look, parent);
        var centre = box.Offset + (Vector2.One / 2 - box.Pivot) * box.Size;
        Widgets.Icon(rt, name + " icon", UiBox.At(centre, UiBox.Middle, IconSize), icon, UiLooks.Ink, Hud.ContentOrder, button.Object);
        // Held from the press to the release, like the dodge controls, so the touch looses nothing.
        if (aim != null)
        {
            button.OnPress.Add(aim.AimOff);
            button.OnRelease.Add(aim.AimOn);
        }
        button.OnClick.Add(flip);
        return button.Object;
    }

    private static CompositeShape Speaker(bool on)
    {
        var ink = on ? Rgba.White : Off;
        List<ShapePart> parts =
        [
            new(new RectShape(12, 20, 2), new Vector2(-17, 0), Fill: ink),
            new(new PolygonShape([new(-11, 8), new(2, 20), new(2, -20), new(-11, -8)]), Fill: ink, OrderBias: 1),
        ];
        if (on)
        {
            parts.Add(new(new ArcShape(9, 4, -50, 50), new Vector2(6, 0), Fill: ink, Outline: Rgba.Transparent));
            parts.Add(new(new ArcShape(18, 4, -50, 50), new Vector2(6, 0), Fill: ink, Outline: Rgba.Transparent));
        }
        else
        {
            parts.Add(new(new CapsuleShape(20, 6), new Vector2(15, 0), 45, Fill: Strike, OrderBias: 2));
            parts.Add(new(new CapsuleShape(20, 6), new Vector2(15, 0), -45, Fill: Strike, OrderBias: 2));
        }
        return new CompositeShape(parts);
    }

    /// <summary>Two onlookers behind a third: heads over shoulders, each outlined so that they read apart.</summary>
    private static CompositeShape Onlookers(bool heard)
    {
        var ink = heard ? Rgba.White : Off;
        List<ShapePart> parts = [];
        foreach (var x in (float[])[-13, 13])
        {
            parts.Add(new(new RectShape(18, 12, 5), new Vector2(x, -12), Fill: ink));
            parts.Add(new(new CircleShape(6), new Vector2(x, 4), Fill: ink, OrderBias: 1));
        }
        parts.Add(new(new RectShape(24, 15, 7), new Vector2(0, -13), Fill: ink, OrderBias: 2));
        parts.Add(new(new CircleShape(8), new Vector2(0, 5), Fill: ink, OrderBias: 3));
        if (!heard) parts.Add(new(new CapsuleShape(46, 5), Vector2.Zero, -45, Fill: Strike, OrderBias: 4));
        return new CompositeShape(parts);
    }
}
