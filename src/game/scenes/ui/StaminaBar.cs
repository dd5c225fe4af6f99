using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The ground arena's stamina bar, under the gold at the top left: a bolt, then a track as long as the
/// level's cap with a notch where the bow locks, and the fill that the bar stretches. Clear of the HUD,
/// of the corner controls, of the player below and of the archers' side of the sky.
/// </summary>
internal static class StaminaBar
{
    /// <summary>Reference pixels of track for one stamina.</summary>
    public const float UnitWidth = 170;

    public static readonly Rgba Full = Rgba.Hex("#57CC99");
    public static readonly Rgba Low = Palette.Gold;
    public static readonly Rgba Locked = Palette.Enemy;

    private static readonly Rgba Notch = Rgba.Hex("#9FB3D1");

    // Reference pixels, y up: the panel's left edge lines up with the gold panel, 14 px under it. The
    // track starts after a bolt 44 px wide, 16 px in from the panel's edge and 12 px before the track.
    private static readonly Vector2 LeftMiddle = new(28, 1080 - 28 - 104 - 14 - 64 / 2);
    private static readonly Vector2 IconAt = LeftMiddle + new Vector2(16 + 22, 0);
    private static readonly Vector2 IconSize = new(44, 44);
    private const float TailRoom = 14;

    private static readonly BarLook Look = new(UiLooks.Card, Height: 64, Lead: 16 + 44 + 12,
        Track: Rgba.Hex("#0B1426"), TrackHeight: 42, Fill: Full, Inset: 4, Unit: UnitWidth);

    /// <summary>The ground bar on the main bow, or in space the space bar on the space bow.</summary>
    /// <returns>The bar, for a scene that hides it.</returns>
    public static BarParts Build(Runtime rt, PlayerRig.Parts player)
    {
        // It goes with the shot area when the player dies, as the fill removes itself.
        var bar = Widgets.Bar(rt, "Stamina", LeftMiddle, Look, Stamina.Height, Hud.PanelOrder, parent: player.Body.Area);
        bar.Fill.Object.Tag = Tags.Handle;
        StaminaGauge stamina = player.SpaceBow is { } spaceBow
            ? bar.Fill.Object.AddComponent(new S_Stamina { Body = player.Body, Shot = spaceBow })
            : bar.Fill.Object.AddComponent(new Stamina { Body = player.Body, Mod = player.Bow });

        // The bow locks at or below this.
        Widgets.BarMark(rt, bar, "Lock notch", Stamina.Floor, new Vector2(3, Look.TrackHeight - 10), Notch);
        var bolt = Icon(rt, bar, "Bolt", BoltLook());
        var padlock = Icon(rt, bar, "Padlock", PadlockLook());
        padlock.SetActive(false);

        if (player.SpaceBow != null) bar.Frame.AddComponent(new S_OpemS { S_OPES = bar.Fill.Object });
        else bar.Frame.AddComponent(new OpenStam { OPES = bar.Fill.Object });
        bar.Frame.AddComponent(new StaminaLook
        {
            Bar = stamina,
            Fill = bar.Fill,
            Track = bar.Track,
            Panel = bar.Panel,
            Bolt = bolt,
            Padlock = padlock,
            UnitWidth = UnitWidth,
            Inset = Look.Inset,
            PanelExtra = Look.Lead + TailRoom,
            Full = Full,
            Low = Low,
            Locked = Locked,
        });
        return bar;
    }

    private static SceneObject Icon(Runtime rt, BarParts bar, string name, Shape look) =>
        Widgets.Icon(rt, name, UiBox.At(IconAt, UiBox.Middle, IconSize), look, UiLooks.Ink, bar.Order + 3, bar.Frame).Object;

    /// <summary>Two wedges; their fills are laid again over both outlines so no seam shows between them.</summary>
    private static CompositeShape BoltLook()
    {
        var upper = new PolygonShape([new(11, 22), new(-12, -3), new(5, -3)]);
        var lower = new PolygonShape([new(-11, -22), new(12, 3), new(-5, 3)]);
        return new CompositeShape(
        [
            new ShapePart(upper, Fill: Palette.Gold, Outline: Palette.Ink),
            new ShapePart(lower, Fill: Palette.Gold, Outline: Palette.Ink),
            new ShapePart(upper, Fill: Palette.Gold, Outline: Rgba.Transparent, OrderBias: 1),
            new ShapePart(lower, Fill: Palette.Gold, Outline: Rgba.Transparent, OrderBias: 1),
        ]);
    }

    /// <summary>A white padlock on a red badge.</summary>
    private static CompositeShape PadlockLook() => new(
    [
        new ShapePart(new CircleShape(22), Fill: Locked, Outline: Palette.Ink),
        new ShapePart(new ArcShape(8, 5, 0, 180), new Vector2(0, 3), Fill: Rgba.White, Outline: Palette.Ink, OrderBias: 1),
        new ShapePart(new RectShape(24, 18, 4), new Vector2(0, -5), Fill: Rgba.White, Outline: Palette.Ink, OrderBias: 2),
        new ShapePart(new CircleShape(2.5f), new Vector2(0, -5), Fill: Palette.Ink, Outline: Rgba.Transparent, OrderBias: 3),
    ]);
}
