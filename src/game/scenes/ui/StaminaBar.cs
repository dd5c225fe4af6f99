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

    public const int PanelOrder = Hud.PanelOrder;
    public const int TrackOrder = Hud.ContentOrder;
    public const int FillOrder = Hud.ContentOrder + 1;
    public const int MarkOrder = Hud.ContentOrder + 2;

    public static readonly Rgba Full = Rgba.Hex("#57CC99");
    public static readonly Rgba Low = Palette.Gold;
    public static readonly Rgba Locked = Palette.Enemy;

    private static readonly Rgba TrackColor = Rgba.Hex("#0B1426");
    private static readonly Rgba Notch = Rgba.Hex("#9FB3D1");

    // Reference pixels, y up: the panel's left edge lines up with the gold panel, 14 px under it.
    private const float Left = 28;
    private const float Top = 1080 - 28 - 104 - 14;
    private const float PanelHeight = 64;
    private const float Middle = Top - PanelHeight / 2;
    private const float IconCenterX = Left + 16 + 22;
    private const float TrackLeft = Left + 16 + 44 + 12;
    private const float TrackHeight = 42;
    private const float Inset = 4;
    private const float TailRoom = 14;

    /// <summary>The fill's unscaled height: the bar's own y scale of 0.6 leaves it inset in the track.</summary>
    private const float FillHeight = (TrackHeight - 2 * Inset) / Stamina.Height;

    public static void Build(Runtime rt, PlayerRig.Parts player)
    {
        var handle = rt.CreateObject("Stamina");
        handle.Tag = Tags.Handle;
        // Empty until the bar's first step stretches it.
        handle.Transform.LocalScale = new Vector2(0, Stamina.Height);
        var fill = handle.AddComponent(new Image
        {
            Anchor = Vector2.Zero,
            Offset = new Vector2(TrackLeft + Inset, Middle),
            Pivot = new Vector2(0, 0.5f),
            Size = new Vector2(UnitWidth, FillHeight),
            CornerRadius = FillHeight / 2,
            Color = Full,
            SortingOrder = FillOrder,
        });
        var bar = handle.AddComponent(new Stamina { Body = player.Body, Mod = player.Bow });

        // It goes with the shot area when the player dies, as the fill removes itself.
        var frame = rt.CreateObject("Stamina panel", player.Body.Area);
        var panel = frame.AddComponent(Box(new Vector2(Left, Middle), new Vector2(UnitWidth, PanelHeight), Palette.Panel, PanelOrder));
        panel.OutlineWidth = 3;
        panel.OutlineColor = Palette.Ink;
        var trackObject = rt.CreateObject("Stamina track", frame);
        var track = trackObject.AddComponent(Box(new Vector2(TrackLeft, Middle), new Vector2(UnitWidth, TrackHeight), TrackColor, TrackOrder));
        track.CornerRadius = TrackHeight / 2;

        // The bow locks at or below 0.2.
        var notch = rt.CreateObject("Lock notch", frame);
        notch.AddComponent(Box(new Vector2(TrackLeft + Inset + Stamina.Floor * UnitWidth - 1.5f, Middle), new Vector2(3, TrackHeight - 10), Notch, MarkOrder));

        var bolt = Icon(rt, frame, "Bolt", BoltLook());
        var padlock = Icon(rt, frame, "Padlock", PadlockLook());
        padlock.SetActive(false);

        frame.AddComponent(new OpenStam { OPES = handle });
        frame.AddComponent(new StaminaLook
        {
            Bar = bar,
            Fill = fill,
            Track = track,
            Panel = panel,
            Bolt = bolt,
            Padlock = padlock,
            UnitWidth = UnitWidth,
            Inset = Inset,
            PanelExtra = TrackLeft - Left + TailRoom,
            Full = Full,
            Low = Low,
            Locked = Locked,
        });
    }

    private static Image Box(Vector2 leftMiddle, Vector2 size, Rgba color, int order) => new()
    {
        Anchor = Vector2.Zero,
        Offset = leftMiddle,
        Pivot = new Vector2(0, 0.5f),
        Size = size,
        Color = color,
        SortingOrder = order,
    };

    private static SceneObject Icon(Runtime rt, SceneObject frame, string name, Shape look)
    {
        var icon = rt.CreateObject(name, frame);
        icon.AddComponent(new Image
        {
            Anchor = Vector2.Zero,
            Offset = new Vector2(IconCenterX, Middle),
            Size = new Vector2(44, 44),
            Shape = look,
            OutlineWidth = 3,
            OutlineColor = Palette.Ink,
            SortingOrder = MarkOrder,
        });
        return icon;
    }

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
