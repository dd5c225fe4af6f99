/*
 * Puts up three wooden gallows and defines the sacks that hang from them. Build sets the place,
 * height and tag of each one, and Gallows makes the post and beam and gives the beam a TargetStand
 * with the hook point and the tag. Sack turns such a tag into its template, so a tag used in Build
 * needs an entry in Sacks.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// Straw targets hanging from wooden beams: an arrow sticks in one and cuts its rope, and it drops.
/// A fresh target is hung a little later, so the range never runs dry.
/// </summary>
internal static class TargetRange
{
    public static void Build(Runtime rt)
    {
        Gallows(rt, new Vector2(3.5f, ArenaFrame.FloorTop), 6.2f, Tags.Enemy_1);
        Gallows(rt, new Vector2(8.5f, ArenaFrame.FloorTop), 9.0f, Tags.Enemy_2);
        Gallows(rt, new Vector2(13f, ArenaFrame.FloorTop), 4.6f, Tags.Enemy_1);
    }

    private static void Gallows(Runtime rt, Vector2 foot, float height, string tag)
    {
        var post = rt.CreateObject("Target post");
        post.Tag = Tags.CC;
        post.Layer = Layers.Arena;
        post.Transform.LocalPosition = new Vector3(foot.X + 1.1f, foot.Y + height / 2, 0);
        post.AddComponent(new BoxCollider { Size = new Vector2(0.32f, height) });
        post.AddComponent(new SpriteRenderer { Shape = new RectShape(0.32f, height, 0.08f), Color = Palette.Wood, OutlineWidth = 3, SortingOrder = SortOrders.Props });

        var beam = rt.CreateObject("Target beam");
        beam.Tag = Tags.CC;
        beam.Layer = Layers.Arena;
        // The post stands 1.1 to the right of foot.X, and the beam spans -0.6 to 1.3 around it, so
        // it rests on the post and reaches over the hanging sack.
        beam.Transform.LocalPosition = new Vector3(foot.X + 0.35f, foot.Y + height, 0);
        beam.AddComponent(new BoxCollider { Size = new Vector2(1.9f, 0.26f) });
        beam.AddComponent(new SpriteRenderer { Shape = new RectShape(1.9f, 0.26f, 0.08f), Color = Palette.WoodDark, OutlineWidth = 3, SortingOrder = SortOrders.Props + 1 });

        // Half the beam's 0.26 thickness below its centre is its underside: for a height of 6.2
        // the hook is 6.07 above the floor.
        var hook = new Vector2(foot.X, foot.Y + height - 0.13f);
        var stand = beam.AddComponent(new TargetStand { Hook = hook, TargetTag = tag });
        _ = stand;
    }

    private static readonly Dictionary<string, Template> Sacks = new()
    {
        [Tags.Enemy_1] = MakeSack(Tags.Enemy_1),
        [Tags.Enemy_2] = MakeSack(Tags.Enemy_2),
    };

    /// <summary>
    /// A tag other than the two keys throws KeyNotFoundException.
    /// </summary>
    public static Template Sack(string tag) => Sacks[tag];

    /// <summary>A straw sack on a rope: dynamic, hung from the world at its top, tagged as an enemy part.</summary>
    private static Template MakeSack(string tag) => new("Target", sack =>
    {
        sack.Tag = tag;
        sack.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, Mass = 2f, AngularDamping = 1.5f, LinearDamping = 0.3f });
        // Covers the straw alone, from 0.45 to 2.05 below the hook; most of the rope above it has
        // no collider.
        sack.AddComponent(new CapsuleCollider { Size = new Vector2(0.9f, 1.6f), Offset = new Vector2(0, -1.25f) });
        // The pivot is the sack's own origin, the top of the rope, so the sack must be placed with
        // its origin on the hook.
        sack.AddComponent(new HingeJoint { Anchor = Vector2.Zero, UseLimits = true, LowerAngle = -35, UpperAngle = 35 });
        sack.AddComponent(new SpriteRenderer { Shape = SackLook(), Color = Rgba.White, SortingOrder = SortOrders.Targets });
    });

    /// <summary>
    /// The straw capsule repeats the collider's 1.6 by 0.9 at -1.25, so change both together.
    /// OrderBias stacks the rings, largest at the back.
    /// </summary>
    private static CompositeShape SackLook() => new(
    [
        new ShapePart(new LineShape([new(0, 0), new(0, -0.5f)], 0.06f), Fill: Palette.WoodDark),
        new ShapePart(new CapsuleShape(1.6f, 0.9f), new Vector2(0, -1.25f), 90, Fill: Palette.Straw, Outline: Palette.Ink, OrderBias: 1),
        new ShapePart(new CircleShape(0.36f), new Vector2(0, -1.2f), Fill: Palette.Enemy, Outline: Palette.Ink, OrderBias: 2),
        new ShapePart(new CircleShape(0.2f), new Vector2(0, -1.2f), Fill: Rgba.Hex("#F1FAEE"), OrderBias: 3),
        new ShapePart(new CircleShape(0.08f), new Vector2(0, -1.2f), Fill: Palette.Enemy, OrderBias: 4),
        new ShapePart(new RectShape(0.95f, 0.1f, 0.05f), new Vector2(0, -0.52f), Fill: Palette.WoodDark, OrderBias: 2),
    ]);
}
