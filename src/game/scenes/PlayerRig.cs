/*
 * Assembles the player's archer as a tree of scene objects and returns the ones that other
 * builders wire up. Build makes the root at the feet, then the torso, then the pieces hinged to
 * it, and last the arm with its bow, string and nocked arrow. Piece gives each limb its body,
 * collider, sprite and hinge, and it reads the torso's RigidBody at once, so the torso has to come
 * first. The draw animation runs on the arm and finds the string and the arrow by object name,
 * while DrawDepth keeps the string's pull and the arrow's place in step.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The player's archer: a jointed body standing at the left, the bow arm and the main bow.</summary>
internal static class PlayerRig
{
    public static readonly Vector2 Feet = new(-9f, ArenaFrame.FloorTop);

    /// <summary>Launch speed of the main bow in world units a second.</summary>
    public const float BowForce = 27f;

    /// <summary>
    /// Arm is the turning pivot at the shoulder, not the limb piece named "Arm" beneath it; Main is
    /// the ModShot component that sits on Bow.
    /// </summary>
    public sealed record Parts(SceneObject Root, SceneObject Torso, SceneObject Head, SceneObject Arm, SceneObject Bow, ModShot Main);

    public static Parts Build(Runtime rt)
    {
        var root = rt.CreateObject("Player");
        root.Tag = Tags.PlayerT;
        // The body is laid out from this point, with y = 0 at the soles: a leg 1.36 long centred
        // at 0.68 reaches up to about 1.36, and the torso runs from 1.275 to 2.625, so the two
        // overlap at the hip.
        root.Transform.LocalPosition = new Vector3(Feet, 0);
        root.AddComponent<RelaseTheBody>();

        var shadow = rt.CreateObject("Shadow", root);
        shadow.Transform.LocalScale = new Vector2(1f, 0.22f);
        shadow.AddComponent(new SpriteRenderer { Shape = new CircleShape(0.85f), Color = Palette.Shadow, SortingOrder = SortOrders.Shadows });

        // The shape lies along x and is turned 90 degrees to stand, while the collider is given
        // upright, hence 1.35 by 0.62 in one and 0.62 by 1.35 in the other.
        var torso = Piece(rt, root, "Torso", new Vector2(0, 1.95f), 0, new CapsuleShape(1.35f, 0.62f), Palette.Player, 90, SortOrders.Body,
            new CapsuleCollider { Size = new Vector2(0.62f, 1.35f) }, hingeTo: null);
        var legL = Piece(rt, root, "Leg back", new Vector2(-0.2f, 0.68f), -4, new CapsuleShape(1.36f, 0.32f), Palette.PlayerDark, 90, SortOrders.Body - 2,
            new CapsuleCollider { Size = new Vector2(0.32f, 1.36f) }, hingeTo: torso);
        var legR = Piece(rt, root, "Leg front", new Vector2(0.2f, 0.68f), 4, new CapsuleShape(1.36f, 0.32f), Palette.PlayerDark, 90, SortOrders.Body - 1,
            new CapsuleCollider { Size = new Vector2(0.32f, 1.36f) }, hingeTo: torso);
        var head = Piece(rt, root, "Head", new Vector2(0.02f, 3.05f), 0, HeadLook(), Rgba.White, 0, SortOrders.Body + 3,
            new CircleCollider { Radius = 0.4f }, hingeTo: torso);
        _ = legL;
        _ = legR;

        var chest = rt.CreateObject("Aim point", root);
        chest.Tag = Tags.PlaT;
        chest.Transform.LocalPosition = new Vector3(0, 2.1f, 0);

        // The arm turns about the shoulder; the bow sits in the hand at its far end.
        var arm = rt.CreateObject("Bow arm", root);
        arm.Transform.LocalPosition = new Vector3(0.05f, 2.42f, 0);
        // Centred at 0.45 and 1.0 long, the limb covers -0.05 to 0.95 from the shoulder, which
        // brings its end to the bow at 0.98.
        var upper = Piece(rt, arm, "Arm", new Vector2(0.45f, 0), 0, new CapsuleShape(1.0f, 0.24f), Palette.PlayerDark, 0, SortOrders.Body + 4,
            new CapsuleCollider { Size = new Vector2(1.0f, 0.24f), Direction = CapsuleDirection.Horizontal }, hingeTo: torso);
        _ = upper;
        var bow = rt.CreateObject("Bow", arm);
        bow.Transform.LocalPosition = new Vector3(0.98f, 0, 0);
        bow.AddComponent(new SpriteRenderer { Shape = BowLook(), Color = Rgba.White, SortingOrder = SortOrders.Body + 5 });

        BowString(rt, bow);
        arm.AddComponent(new Animator { Controller = DrawAnimation() });

        var main = bow.AddComponent(new ModShot { Arrow = ArrowTemplates.Player, Force = BowForce, FH = bow });
        bow.AddComponent<Shooting>().mod = bow;
        return new Parts(root, torso, head, arm, bow, main);
    }

    private static SceneObject Piece(Runtime rt, SceneObject parent, string name, Vector2 at, float rotation, Shape shape, Rgba color,
        float shapeRotation, int order, Collider collider, SceneObject? hingeTo)
    {
        var piece = rt.CreateObject(name, parent);
        piece.Tag = Tags.Player;
        piece.Transform.LocalPosition = new Vector3(at, 0);
        piece.Transform.LocalRotation = rotation;
        // Gravity and joints do not move a kinematic body, so the pieces hold this pose for as
        // long as they keep that body type.
        piece.AddComponent(new RigidBody { BodyType = BodyType.Kinematic, Mass = 1f });
        piece.AddComponent(collider);
        // The sprite sits on a child so that shapeRotation turns the drawing alone and leaves the
        // collider as it was given.
        var look = rt.CreateObject(name + " look", piece);
        look.Transform.LocalRotation = shapeRotation;
        look.AddComponent(new SpriteRenderer { Shape = shape, Color = color, OutlineWidth = 3, OutlineColor = Palette.Ink, SortingOrder = order });
        // The torso passes null and gets no hinge; the other pieces may bend 40 degrees either way
        // against it.
        if (hingeTo != null)
            piece.AddComponent(new HingeJoint { ConnectedBody = hingeTo.GetComponent<RigidBody>(), UseLimits = true, LowerAngle = -40, UpperAngle = 40 });
        return piece;
    }

    private static CompositeShape HeadLook() => new(
    [
        new ShapePart(new CircleShape(0.42f), Fill: Palette.Face, Outline: Palette.Ink),
        // A teal cap and one eye looking toward the enemies.
        new ShapePart(new ArcShape(0.36f, 0.14f, 10, 170), new Vector2(0, 0.02f), Fill: Palette.PlayerDark, OrderBias: 1),
        new ShapePart(new CircleShape(0.06f), new Vector2(0.2f, 0.02f), Fill: Palette.Ink, OrderBias: 2),
    ]);

    /// <summary>
    /// The string and a nocked arrow. The string is a V whose depth is its object's x scale, so the
    /// draw animation pulls it by scaling; 0 is a straight, loosed string.
    /// </summary>
    private static void BowString(Runtime rt, SceneObject bow)
    {
        var str = rt.CreateObject("String", bow);
        str.Transform.LocalPosition = new Vector3(-0.2f, 0, 0);
        str.Transform.LocalScale = new Vector2(DrawDepth, 1);
        str.AddComponent(new SpriteRenderer
        {
            Shape = new LineShape([new(0, 0.72f), new(-1, 0), new(0, -0.72f)], 0.035f),
            Color = Rgba.Hex("#F1FAEE"),
            SortingOrder = SortOrders.Body + 6,
        });
        var nocked = rt.CreateObject("Nocked", bow);
        // The string's apex lies at -0.2 - 0.32 = -0.52, and a centre half an arrow ahead of that
        // puts the arrow's tail on the string.
        nocked.Transform.LocalPosition = new Vector3(-0.2f - DrawDepth + ArrowTemplates.Length / 2, 0, 0);
        nocked.AddComponent(new SpriteRenderer { Shape = ArrowTemplates.Look(Palette.Player), Color = Rgba.White, SortingOrder = SortOrders.Body + 7 });
    }

    private const float DrawDepth = 0.32f;

    /// <summary>While the bow rests after a shot the string is slack, then a new arrow is nocked and drawn.</summary>
    private static AnimatorController DrawAnimation()
    {
        var nockedAt = -0.2f - DrawDepth + ArrowTemplates.Length / 2;
        // Ready sets all three values itself, so leaving Reload before its end still shows a fully
        // drawn bow.
        var ready = new AnimationClip(0.1).ScaleX("Bow/String", (0, DrawDepth)).Active("Bow/Nocked", (0, true))
            .PositionX("Bow/Nocked", (0, nockedAt));
        // The string stays flat for 0.2 s with the arrow hidden; then both travel back 0.32
        // between 0.2 and 0.42 s, so the arrow's tail keeps to the string.
        var reload = new AnimationClip(0.45)
            .ScaleX("Bow/String", (0, 0), (0.2, 0), (0.42, DrawDepth))
            .Active("Bow/Nocked", (0, false), (0.2, true))
            .PositionX("Bow/Nocked", (0.2, nockedAt + DrawDepth), (0.42, nockedAt));
        return new AnimatorController()
            .State("Ready", ready)
            .State("Reload", reload)
            .Transition("Ready", "Reload", when: AF.ShotFlag)
            .Transition("Reload", "Ready", when: AF.ShotFlag, value: false);
    }

    /// <summary>A recurve limb drawn as an arc.</summary>
    private static CompositeShape BowLook() => new(
    [
        new ShapePart(new ArcShape(0.76f, 0.12f, -72, 72), new Vector2(-0.45f, 0), Fill: Palette.Wood, Outline: Palette.Ink, OrderBias: 1),
        new ShapePart(new CircleShape(0.1f), Fill: Palette.WoodDark, Outline: Palette.Ink, OrderBias: 2),
    ]);
}
