using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The player's main bow in the hand at the arm's far end, with the hand that draws it.</summary>
internal static class PlayerBow
{
    /// <summary>Where the bow sits along the arm from the shoulder.</summary>
    public static readonly Vector2 InHand = new(0.98f, 0);

    internal static readonly BowLimbs Limbs = new(0.76f, 0.12f, 72, -0.45f, Palette.Wood)
    {
        Outline = Palette.Ink,
        Grip = new BowGrip(0.1f, Palette.WoodDark),
        Order = SortOrders.Arm + 2,
    };

    private static readonly BowString Strung = new(-0.2f, 0.32f, 0.72f, Rgba.Hex("#F1FAEE"), ArrowTemplates.Look(Palette.Player), ArrowTemplates.Length,
        SortOrders.Arm + 2);

    /// <summary>
    /// The space bow's axis, from its fire point to its reference: the arrow's impulse is this times the
    /// bow's factor, 0.54 × 2.5 / 0.05 = 27 units a second, the ground bow's speed.
    /// </summary>
    public const float SpaceAxis = 0.54f;

    /// <summary>The bow "Bow" on <paramref name="arm"/>, strung, with the draw on the arm and the hand's on the bow.</summary>
    public static (SceneObject Bow, ModShot Main) Build(Runtime rt, SceneObject arm, float force)
    {
        var bow = StrungBow(rt, arm);
        var main = bow.AddComponent(new ModShot { Arrow = ArrowTemplates.Player, Force = force, FH = bow });
        bow.AddComponent<Shooting>().mod = bow;
        return (bow, main);
    }

    /// <summary>The space bow: the same bow, shooting along the arm from its fire point toward its reference.</summary>
    public static (SceneObject Bow, S_Shooting Space) BuildSpace(Runtime rt, SceneObject arm)
    {
        var bow = StrungBow(rt, arm);
        var fire = rt.CreateObject("fire", arm);
        fire.Transform.LocalPosition = new Vector3(InHand, 0);
        var refe = rt.CreateObject("refe", arm);
        refe.Transform.LocalPosition = new Vector3(InHand + new Vector2(SpaceAxis, 0), 0);
        var space = bow.AddComponent(new S_Shooting { Arrow = ArrowTemplates.Space, fire = fire, refe = refe });
        return (bow, space);
    }

    private static SceneObject StrungBow(Runtime rt, SceneObject arm)
    {
        var bow = Bows.Limbs(rt, arm, Limbs, InHand);
        Bows.StringAndArrow(rt, bow, Strung);
        arm.AddComponent(new Animator { Controller = Bows.Draw(Strung, bow.Name) });
        DrawHand(rt, bow);
        return bow;
    }

    /// <summary>
    /// The hand on the string. It stays back as the arrow leaves, reaches forward for the next one as it
    /// is nocked, and draws it with the string; the bow's own busy flag drives it.
    /// </summary>
    private static void DrawHand(Runtime rt, SceneObject bow)
    {
        var drawn = Strung.Drawn;
        var hand = rt.CreateObject("Hand", bow);
        hand.Transform.LocalPosition = new Vector3(drawn, 0, 0);
        hand.AddComponent(new SpriteRenderer
        {
            Shape = new CircleShape(0.11f),
            Color = Palette.Face,
            OutlineWidth = 2,
            OutlineColor = Palette.Ink,
            SortingOrder = SortOrders.Arm + 4,
        });
        var ready = new AnimationClip(0.1).PositionX("Hand", (0, drawn));
        var reload = new AnimationClip(0.45).PositionX("Hand", (0, drawn), (0.12, drawn - 0.05), (0.2, -0.22), (0.42, drawn));
        bow.AddComponent(new Animator { Controller = Bows.ShotStates(ready, reload) });
        bow.AddComponent<LAN>();
    }
}
