using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game;

/// <summary>
/// The parts of every bow: the limbs, the string with its nocked arrow, and the draw that slackens the
/// string after a shot, nocks the next arrow and pulls it back while the bow's "Shot" flag is up.
/// </summary>
public static class Bows
{
    private const float StringThickness = 0.035f;

    /// <summary>The limbs' object "Bow" under <paramref name="holder"/>.</summary>
    public static SceneObject Limbs(Runtime rt, SceneObject holder, BowLimbs limbs, Vector2 at, float rotation = 0)
    {
        ArgumentNullException.ThrowIfNull(limbs);
        var bow = rt.CreateObject("Bow", holder);
        bow.Transform.LocalPosition = new Vector3(at, 0);
        bow.Transform.LocalRotation = rotation;
        List<ShapePart> parts =
            [new ShapePart(new ArcShape(limbs.Radius, limbs.Thickness, -limbs.HalfSweep, limbs.HalfSweep), new Vector2(limbs.Centre, 0), Fill: limbs.Wood, Outline: limbs.Outline)];
        if (limbs.Grip is { } grip) parts.Add(new ShapePart(new CircleShape(grip.Radius), Fill: grip.Fill, Outline: limbs.Outline, OrderBias: 1));
        bow.AddComponent(new SpriteRenderer { Shape = new CompositeShape(parts), Color = Rgba.White, OutlineWidth = limbs.OutlineWidth, SortingOrder = limbs.Order });
        return bow;
    }

    /// <summary>
    /// The objects "String" and "Nocked" under <paramref name="holder"/>, drawn. The string is a V whose
    /// depth is its object's x scale, so the draw pulls it by scaling; 0 is a straight, loosed string.
    /// </summary>
    public static void StringAndArrow(Runtime rt, SceneObject holder, BowString s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var str = rt.CreateObject("String", holder);
        str.Transform.LocalPosition = new Vector3(s.At, 0, 0);
        str.Transform.LocalScale = new Vector2(s.Depth, 1);
        str.AddComponent(new SpriteRenderer
        {
            Shape = new LineShape([new(0, s.HalfSpan), new(-1, 0), new(0, -s.HalfSpan)], StringThickness),
            Color = s.Colour,
            SortingOrder = s.Order,
        });
        var nocked = rt.CreateObject("Nocked", holder);
        nocked.Transform.LocalPosition = new Vector3(s.NockedAt, 0, 0);
        nocked.AddComponent(new SpriteRenderer { Shape = s.ArrowLook, Color = Rgba.White, SortingOrder = s.Order + 1 });
    }

    /// <summary>
    /// The draw, for an animator above the string's holder at <paramref name="path"/>: after a shot the
    /// string hangs slack and empty, then a new arrow is nocked and drawn with the string.
    /// </summary>
    public static AnimatorController Draw(BowString s, string path)
    {
        var (ready, reload) = DrawClips(s, path);
        return ShotStates(ready, reload);
    }

    /// <summary>The draw's two clips, for a rig that adds more of its parts to them before <see cref="ShotStates"/>.</summary>
    public static (AnimationClip Ready, AnimationClip Reload) DrawClips(BowString s, string path)
    {
        ArgumentNullException.ThrowIfNull(s);
        var str = path + "/String";
        var nocked = path + "/Nocked";
        var ready = new AnimationClip(0.1).ScaleX(str, (0, s.Depth)).Active(nocked, (0, true)).PositionX(nocked, (0, s.NockedAt));
        var reload = new AnimationClip(0.45)
            .ScaleX(str, (0, 0), (0.2, 0), (0.42, s.Depth))
            .Active(nocked, (0, false), (0.2, true))
            .PositionX(nocked, (0.2, s.NockedAt + s.Depth), (0.42, s.NockedAt));
        return (ready, reload);
    }

    /// <summary>Ready, then the reload for as long as the bow's "Shot" flag is up.</summary>
    public static AnimatorController ShotStates(AnimationClip ready, AnimationClip reload) => new AnimatorController()
        .State("Ready", ready)
        .State("Reload", reload)
        .Transition("Ready", "Reload", when: Flags.Shot)
        .Transition("Reload", "Ready", when: Flags.Shot, value: false);
}
