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

    /// <summary>The bow "Bow" on <paramref name="arm"/>, strung, with the draw on the arm and the hand's on the bow, which <see cref="LAN"/> plays.</summary>
    public static (SceneObject Bow, ModShot Main) Build(Runtime rt, SceneObject arm, float force)
    {
        var bow = StrungBow(rt, arm);
        arm.AddComponent(new Animator { Controller = Bows.Draw(Strung, bow.Name) });
        var (ready, reload) = HandDraw(new AnimationClip(0.1), new AnimationClip(0.45), "Hand");
        bow.AddComponent(new Animator { Controller = Bows.ShotStates(ready, reload) });
        bow.AddComponent<LAN>();
        var main = bow.AddComponent(new ModShot { Arrow = ArrowTemplates.Player, Force = force, FH = bow });
        bow.AddComponent<Shooting>().mod = bow;
        bow.AddComponent(new AimGuide
        {
            Bow = main,
            GravityScale = ArrowTemplates.PlayerGravityScale,
            Floor = ArenaFrame.FloorTop,
            Order = SortOrders.AimGuide,
            Dot = Rgba.White,
            Ring = Palette.Ink,
        });
        return (bow, main);
    }

    /// <summary>
    /// The space bow: the same bow, shooting along the arm from its fire point toward its reference. No
    /// <see cref="LAN"/> watches it, so the hand's draw joins the arm's, which the space arm plays.
    /// </summary>
    public static (SceneObject Bow, S_Shooting Space) BuildSpace(Runtime rt, SceneObject arm)
    {
        var bow = StrungBow(rt, arm);
        var (ready, reload) = Bows.DrawClips(Strung, bow.Name);
        HandDraw(ready, reload, bow.Name + "/Hand");
        arm.AddComponent(new Animator { Controller = Bows.ShotStates(ready, reload) });
        var fire = rt.CreateObject("fire", arm);
        fire.Transform.LocalPosition = new Vector3(InHand, 0);
        var refe = rt.CreateObject("refe", arm);
        refe.Transform.LocalPosition = new Vector3(InHand + new Vector2(SpaceAxis, 0), 0);
        var space = bow.AddComponent(new S_Shooting { Arrow = ArrowTemplates.Space, fire = fire, refe = refe });
        return (bow, space);
    }

    /// <summary>The bow on <paramref name="arm"/>, its string drawn by the hand "Hand".</summary>
    private static SceneObject StrungBow(Runtime rt, SceneObject arm)
    {
        var bow = Bows.Limbs(rt, arm, Limbs, InHand);
        Bows.StringAndArrow(rt, bow, Strung);
        var hand = rt.CreateObject("Hand", bow);
        hand.Transform.LocalPosition = new Vector3(Strung.Drawn, 0, 0);
        hand.AddComponent(new SpriteRenderer
        {
            Shape = new CircleShape(0.11f),
            Color = Palette.Face,
            OutlineWidth = 2,
            OutlineColor = Palette.Ink,
            SortingOrder = SortOrders.Arm + 4,
        });
        return bow;
    }

    /// <summary>
    /// The hand's part of the draw, at <paramref name="path"/>: it stays back as the arrow leaves, reaches
    /// forward for the next one as it is nocked, and draws it with the string.
    /// </summary>
    private static (AnimationClip Ready, AnimationClip Reload) HandDraw(AnimationClip ready, AnimationClip reload, string path)
    {
        var drawn = Strung.Drawn;
        ready.PositionX(path, (0, drawn));
        reload.PositionX(path, (0, drawn), (0.12, drawn - 0.05), (0.2, -0.22), (0.42, drawn));
        return (ready, reload);
    }
}
