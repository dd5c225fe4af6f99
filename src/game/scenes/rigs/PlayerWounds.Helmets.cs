using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

internal static partial class PlayerWounds
{
    /// <summary>
    /// Wider than the head (0.42) and set a little up and back, so it covers all of the head while worn, and
    /// a helmet that comes off, solid inside a head that is solid again, is pushed up and back off it.
    /// </summary>
    private const float HelmetReach = 0.55f;

    private static readonly Vector2 HelmetCentre = new(-0.08f, 0.1f);

    /// <summary>Light enough that the pushes of a death pop it a couple of units high.</summary>
    private const float HelmetMass = 0.4f;

    private static readonly Rgba Leather = Rgba.Hex("#9C6B43");
    private static readonly Rgba LeatherDark = Rgba.Hex("#6B4429");
    private static readonly Rgba Iron = Rgba.Hex("#8D99AE");
    private static readonly Rgba IronDark = Rgba.Hex("#5C677D");
    private static readonly Rgba Rivet = Rgba.Hex("#DDE3EA");
    private static readonly Rgba SteelLight = Rgba.Hex("#EEF3F7");
    private static readonly Rgba GoldDark = Rgba.Hex("#C98A00");

    /// <summary>Each look sits this much up the head: the brims then run just over the eye, which shows below them.</summary>
    private static readonly Vector2 OverTheEye = new(0, 0.1f);

    /// <summary>The three helmets' looks by strength, as worn: the shop offers the same.</summary>
    internal static Shape[] HelmetLooks() => [Raised(LeatherCap()), Raised(IronHelm()), Raised(SteelHelm())];

    private static CompositeShape Raised(Shape look) => new([new ShapePart(look, OverTheEye)]);

    /// <summary>
    /// The three helmets by strength (one, two, three hits), all hidden: the head puts on the one that
    /// is bought and chosen. One that comes off leaves for the parent of the drop point: the scene itself.
    /// </summary>
    private static SceneObject[] Helmets(Runtime rt, PlayerRig.Parts player)
    {
        var drop = rt.CreateObject("Helmet drop");
        var looks = HelmetLooks();
        // In space a helmet knocked off floats away.
        if (player.SpaceBow != null) drop.Tag = Tags.SpaceC;
        return
        [
            Helmet(rt, player, drop, "Leather cap", Tags.Helmet, looks[0]),
            Helmet(rt, player, drop, "Iron helm", Tags.Helmet2, looks[1]),
            Helmet(rt, player, drop, "Steel helm", Tags.Helmet3, looks[2]),
        ];
    }

    private static SceneObject Helmet(Runtime rt, PlayerRig.Parts player, SceneObject drop, string name, string strength, Shape look)
    {
        var helmet = rt.CreateObject(name, player.Head);
        helmet.Tag = strength;
        helmet.AddComponent(new RigidBody { BodyType = BodyType.Kinematic, Mass = HelmetMass, AngularDamping = 2f });
        helmet.AddComponent(new CircleCollider { Radius = HelmetReach, Offset = HelmetCentre, IsTrigger = true, Friction = 0.8f });
        // Over the eye, which peeks out below the brim.
        helmet.AddComponent(new SpriteRenderer { Shape = look, OutlineWidth = 3, OutlineColor = Palette.Ink, SortingOrder = SortOrders.Headgear });
        helmet.AddComponent(new Helmet_Behe { RB = player.Body, X = drop, Head = player.Head });
        helmet.SetActive(false);
        return helmet;
    }

    /// <summary>A soft brown cap with a darker band, a crown button and a flap over the back of the neck.</summary>
    private static CompositeShape LeatherCap() => new(
    [
        new ShapePart(new RectShape(0.17f, 0.3f, 0.08f), new Vector2(-0.36f, -0.08f), Fill: Leather),
        new ShapePart(Dome(0.46f, -8, 188), new Vector2(0, 0.06f), Fill: Leather, OrderBias: 1),
        new ShapePart(new LineShape([new(-0.04f, 0.5f), new(-0.12f, 0.3f), new(-0.14f, 0.12f)], 0.025f), Fill: LeatherDark, Outline: Rgba.Transparent, OrderBias: 1),
        new ShapePart(new RectShape(0.96f, 0.11f, 0.05f), new Vector2(0, 0.07f), Fill: LeatherDark, OrderBias: 1),
        new ShapePart(new CircleShape(0.05f), new Vector2(0, 0.53f), Fill: LeatherDark, OrderBias: 1),
    ]);

    /// <summary>A grey iron bowl on a riveted rim, a guard down over the nose and one over the nape.</summary>
    private static CompositeShape IronHelm() => new(
    [
        new ShapePart(new PolygonShape([new(-0.48f, 0.06f), new(-0.3f, 0.06f), new(-0.32f, -0.24f), new(-0.46f, -0.2f)]), Fill: IronDark),
        new ShapePart(Dome(0.48f, -6, 186), new Vector2(0, 0.07f), Fill: Iron, OrderBias: 1),
        new ShapePart(new ArcShape(0.36f, 0.05f, 60, 120), new Vector2(0, 0.07f), Fill: Rivet, Outline: Rgba.Transparent, OrderBias: 1),
        new ShapePart(new RectShape(1.0f, 0.12f, 0.05f), new Vector2(0, 0.07f), Fill: IronDark, OrderBias: 1),
        new ShapePart(new RectShape(0.09f, 0.36f, 0.04f), new Vector2(0.38f, -0.08f), Fill: IronDark, OrderBias: 1),
        Stud(-0.3f, 0.07f), Stud(0, 0.07f), Stud(0.26f, 0.07f),
    ]);

    /// <summary>A bright steel helm trimmed in gold, with cheek and nose guards and a teal plume.</summary>
    private static CompositeShape SteelHelm() => new(
    [
        new ShapePart(new CapsuleShape(0.56f, 0.17f), new Vector2(-0.2f, 0.56f), 160, Fill: Palette.Player),
        new ShapePart(new PolygonShape([new(-0.5f, 0.06f), new(-0.3f, 0.06f), new(-0.3f, -0.26f), new(-0.48f, -0.2f)]), Fill: Palette.Steel),
        new ShapePart(Dome(0.5f, -6, 186), new Vector2(0, 0.08f), Fill: Palette.Steel, OrderBias: 1),
        new ShapePart(new ArcShape(0.38f, 0.06f, 70, 125), new Vector2(0, 0.08f), Fill: SteelLight, Outline: Rgba.Transparent, OrderBias: 1),
        new ShapePart(new ArcShape(0.5f, 0.07f, 40, 150), new Vector2(0, 0.08f), Fill: Palette.Gold, Outline: Rgba.Transparent, OrderBias: 1),
        // The cheek guard hangs from under the eye.
        new ShapePart(new PolygonShape([new(0.12f, -0.2f), new(0.36f, -0.2f), new(0.32f, -0.44f), new(0.16f, -0.38f)]), Fill: Palette.Steel, OrderBias: 1),
        new ShapePart(new RectShape(1.04f, 0.13f, 0.06f), new Vector2(0, 0.08f), Fill: Palette.Gold, OrderBias: 1),
        new ShapePart(new RectShape(0.09f, 0.34f, 0.04f), new Vector2(0.41f, -0.08f), Fill: Palette.Gold, OrderBias: 1),
        new ShapePart(new CircleShape(0.035f), new Vector2(0, 0.08f), Fill: GoldDark, Outline: Rgba.Transparent, OrderBias: 1),
    ]);

    private static ShapePart Stud(float x, float y) =>
        new(new CircleShape(0.028f), new Vector2(x, y), Fill: Rivet, Outline: Rgba.Transparent, OrderBias: 1);

    /// <summary>The arc of a circle from <paramref name="from"/>° to <paramref name="to"/>°, closed by its chord.</summary>
    private static PolygonShape Dome(float radius, float from, float to)
    {
        const int steps = 20;
        var points = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = Angles.ToRadians(from + (to - from) * i / steps);
            points[i] = radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return new PolygonShape(points);
    }
}
