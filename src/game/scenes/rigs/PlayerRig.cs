using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The player's archer: a jointed body standing at the left, the bow arm and the main bow, the eye that
/// watches the finger, the shell around it and the body behaviour that lets it fall apart.
/// </summary>
internal static class PlayerRig
{
    public static readonly Vector2 Feet = new(-9f, ArenaFrame.FloorTop);

    /// <summary>Launch speed of the main bow in world units a second.</summary>
    public const float BowForce = 27f;

    public const string IdleState = "Breathe";

    private static readonly Rgba ShellCyan = Rgba.Hex("#4CC9F0");

    /// <summary>What the controls and the other builders reach; <see cref="Jump"/> is the jump's clip, for its events.</summary>
    public sealed record Parts(SceneObject Root, SceneObject Torso, SceneObject Head, SceneObject Arm, SceneObject Bow, ModShot Main,
        RelaseTheBody Body, SceneObject UpperArm, AnimationClip Jump);

    public static Parts Build(Runtime rt)
    {
        var root = rt.CreateObject("Player");
        root.Tag = Tags.PlayerT;
        root.Transform.LocalPosition = new Vector3(Feet, 0);
        var body = root.AddComponent<RelaseTheBody>();

        var shadow = rt.CreateObject("Shadow", root);
        shadow.Transform.LocalScale = new Vector2(1f, 0.22f);
        shadow.AddComponent(new SpriteRenderer { Shape = new CircleShape(0.85f), Color = Palette.Shadow, SortingOrder = SortOrders.Shadows });

        var torso = Piece(rt, root, body, "Torso", new Vector2(0, 1.95f), 0, Capsule(1.35f, 0.62f, Palette.Player, 90), SortOrders.Body,
            new CapsuleCollider { Size = new Vector2(0.62f, 1.35f) }, hingeTo: null);
        // Legs hang from the hips, shins from the knees, the head from the neck, the arm from the shoulder.
        // The knees stand a little bent, so a body that goes limp buckles at them and drops.
        var (thighB, shinB, legB) = Leg(rt, root, body, torso, "back", -0.17f, 5, SortOrders.Body - 2);
        var (thighF, shinF, legF) = Leg(rt, root, body, torso, "front", 0.17f, 10, SortOrders.Body - 1);
        var head = Piece(rt, root, body, "Head", new Vector2(0.02f, 3.05f), 0, HeadLook(), SortOrders.Body + 3,
            new CircleCollider { Radius = 0.4f }, hingeTo: torso, anchor: new Vector2(0, -0.36f), lower: -30, upper: 30);
        head.AddComponent<HeadP_off>();
        Cap(rt, head);
        var eye = Eye(rt, head);

        var chest = rt.CreateObject("Aim point", root);
        chest.Tag = Tags.PlaT;
        chest.Transform.LocalPosition = new Vector3(0, 2.1f, 0);

        // The arm turns about the shoulder; the bow sits in the hand at its far end.
        var arm = rt.CreateObject("Bow arm", root);
        arm.Transform.LocalPosition = new Vector3(0.05f, 2.42f, 0);
        var upper = Piece(rt, arm, body, "Arm", new Vector2(0.45f, 0), 0, Capsule(1.0f, 0.24f, Palette.PlayerDark, 0), SortOrders.Body + 4,
            new CapsuleCollider { Size = new Vector2(1.0f, 0.24f), Direction = CapsuleDirection.Horizontal }, hingeTo: torso,
            anchor: new Vector2(-0.45f, 0), lower: -160, upper: 160);
        // The arm keeps aiming after a death: the dead arm is freed from it (see the death banner).
        upper.AddComponent<Parenter>();
        var bow = rt.CreateObject("Bow", arm);
        bow.Transform.LocalPosition = new Vector3(0.98f, 0, 0);
        bow.AddComponent(new SpriteRenderer { Shape = BowLook(), Color = Rgba.White, SortingOrder = SortOrders.Body + 5 });

        BowString(rt, bow);
        arm.AddComponent(new Animator { Controller = DrawAnimation() });
        DrawHand(rt, bow);

        var main = bow.AddComponent(new ModShot { Arrow = ArrowTemplates.Player, Force = BowForce, FH = bow });
        bow.AddComponent<Shooting>().mod = bow;

        var multi = rt.CreateObject("Multi-bows", root);
        multi.Tag = Tags.BowGem;
        multi.AddComponent<MultiBows>();

        // The body plays this once as each run opens, so it is a soft opening sweep, not a death sting.
        var deadSound = rt.CreateObject("Sound Dead");
        body.S_Dead = deadSound.AddComponent(new AudioSource { Clip = Sounds.Slide, Volume = 0.6f });

        body.BodyPieces = [torso, thighB, shinB, thighF, shinF, head, upper];
        body.Bow = bow;
        body.OfShot = bow;
        body.Head = head;
        body.Fallow = eye;
        body.MultiBows = multi;
        body.Circle = Shell(rt, root);
        body.anim = root.AddComponent(new Animator { Controller = PlayerMoves.Controller(root, legB, legF, Breathing(), out var jump) });
        return new Parts(root, torso, head, arm, bow, main, body, upper, jump);
    }

    private static SceneObject Piece(Runtime rt, SceneObject parent, RelaseTheBody body, string name, Vector2 at, float rotation, Shape look,
        int order, Collider collider, SceneObject? hingeTo, Vector2 anchor = default, float lower = 0, float upper = 0)
    {
        var piece = rt.CreateObject(name, parent);
        piece.Tag = Tags.Player;
        piece.Transform.LocalPosition = new Vector3(at, 0);
        piece.Transform.LocalRotation = rotation;
        piece.AddComponent(new RigidBody { BodyType = BodyType.Kinematic, Mass = 1f, AngularDamping = 0.6f });
        piece.AddComponent(collider);
        piece.AddComponent(new SpriteRenderer { Shape = look, Color = Rgba.White, OutlineWidth = 3, OutlineColor = Palette.Ink, SortingOrder = order });
        piece.AddComponent(new Player_Pieceses { rlb = body });
        if (hingeTo != null)
        {
            piece.AddComponent(new HingeJoint
            {
                ConnectedBody = hingeTo.GetComponent<RigidBody>(),
                Anchor = anchor,
                UseLimits = true,
                LowerAngle = lower,
                UpperAngle = upper,
            });
        }
        return piece;
    }

    private const float HipY = 1.34f;
    private const float Thigh = 0.66f;
    private const float LegThickness = 0.3f;

    /// <summary>
    /// A thigh from the hip at <paramref name="x"/> and a shin down to the floor, the knee bent forward by
    /// <paramref name="bend"/> degrees. The hip folds forward far and back a little; the knee only bends.
    /// </summary>
    private static (SceneObject Thigh, SceneObject Shin, LegChain Chain) Leg(Runtime rt, SceneObject root, RelaseTheBody body, SceneObject torso,
        string side, float x, float bend, int order)
    {
        var r = Angles.ToRadians(bend);
        var (sin, cos) = MathF.SinCos(r);
        var hip = new Vector2(x, HipY);
        var knee = hip + Thigh * new Vector2(sin, -cos);
        var footY = LegThickness / 2 + 0.01f;
        var shin = (knee.Y - footY) / cos;
        var foot = knee + shin * new Vector2(-sin, -cos);

        var thighLength = Thigh + LegThickness;
        var thigh = Piece(rt, root, body, "Thigh " + side, (hip + knee) / 2, bend, Capsule(thighLength, LegThickness, Palette.PlayerDark, 90), order,
            new CapsuleCollider { Size = new Vector2(LegThickness, thighLength) }, hingeTo: torso, anchor: new Vector2(0, Thigh / 2),
            lower: -30 - bend, upper: 95 - bend);
        var shinLength = shin + LegThickness;
        var lower = Piece(rt, root, body, "Shin " + side, (knee + foot) / 2, -bend, Capsule(shinLength, LegThickness, Palette.PlayerDark, 90), order,
            new CapsuleCollider { Size = new Vector2(LegThickness, shinLength) }, hingeTo: thigh, anchor: new Vector2(0, shin / 2),
            lower: -120, upper: 2 * bend);
        return (thigh, lower, new LegChain(side, hip, Thigh, shin, foot));
    }

    private static CompositeShape Capsule(float length, float thickness, Rgba color, float rotation) =>
        new([new ShapePart(new CapsuleShape(length, thickness), Rotation: rotation, Fill: color, Outline: Palette.Ink)]);

    private static CompositeShape HeadLook() => new([new ShapePart(new CircleShape(0.42f), Fill: Palette.Face, Outline: Palette.Ink)]);

    /// <summary>A teal cap over the brow that tips back as the finger rises and forward as it drops.</summary>
    private static void Cap(Runtime rt, SceneObject head)
    {
        var cap = rt.CreateObject("Cap", head);
        cap.Transform.LocalPosition = new Vector3(0, 0.02f, 0);
        cap.AddComponent(new SpriteRenderer
        {
            Shape = new ArcShape(0.36f, 0.14f, 10, 170),
            Color = Palette.PlayerDark,
            OutlineWidth = 2,
            OutlineColor = Palette.Ink,
            SortingOrder = SortOrders.Body + 4,
        });
        cap.AddComponent<FS1>();
    }

    /// <summary>An eye whose pupil sits off its centre, so turning the eye looks toward the finger.</summary>
    private static SceneObject Eye(Runtime rt, SceneObject head)
    {
        var eye = rt.CreateObject("Eye", head);
        eye.Transform.LocalPosition = new Vector3(0.19f, 0.02f, 0);
        eye.AddComponent(new SpriteRenderer
        {
            Shape = new CompositeShape(
            [
                new ShapePart(new CircleShape(0.1f), Fill: Rgba.White, Outline: Palette.Ink),
                new ShapePart(new CircleShape(0.055f), new Vector2(0.04f, 0), Fill: Palette.Ink, OrderBias: 1),
            ]),
            Color = Rgba.White,
            OutlineWidth = 2,
            SortingOrder = SortOrders.Body + 6,
        });
        eye.AddComponent<FallowH>();
        return eye;
    }

    /// <summary>The protective shell: shown only while its animator's "Circled" flag is up.</summary>
    private static SceneObject Shell(Runtime rt, SceneObject root)
    {
        var shell = rt.CreateObject("Shell", root);
        shell.Tag = Tags.Circle;
        shell.Transform.LocalPosition = new Vector3(0, 1.75f, 0);
        var look = rt.CreateObject("Shell look", shell);
        // Arrows stop on what carries the tag, so the shown shell carries it too.
        look.Tag = Tags.Circle;
        look.AddComponent(new CircleCollider { Radius = 2.2f, IsTrigger = true });
        look.AddComponent(new SpriteRenderer
        {
            Shape = new CircleShape(2.2f),
            Color = ShellCyan.WithAlpha(0.28f),
            OutlineColor = ShellCyan,
            OutlineWidth = 4,
            SortingOrder = SortOrders.Body + 12,
        });
        look.SetActive(false);
        var down = new AnimationClip(0.1).Active("Shell look", (0, false));
        var up = new AnimationClip(1.2, loop: true).Active("Shell look", (0, true)).Scale("Shell look", (0, 1), (0.6, 1.04), (1.2, 1));
        shell.AddComponent(new Animator
        {
            Controller = new AnimatorController()
                .State("Down", down)
                .State("Up", up)
                .Transition("Down", "Up", when: Flags.Circled)
                .Transition("Up", "Down", when: Flags.Circled, value: false),
        });
        return shell;
    }

    /// <summary>A slow rise and fall of the chest, head and arm while the archer stands.</summary>
    private static AnimationClip Breathing()
    {
        const double period = 2.4;
        return new AnimationClip(period, loop: true)
            .PositionY("Torso", (0, 1.95), (period / 2, 1.99), (period, 1.95))
            .PositionY("Head", (0, 3.05), (period / 2, 3.1), (period, 3.05))
            .PositionY("Bow arm", (0, 2.42), (period / 2, 2.46), (period, 2.42));
    }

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
        nocked.Transform.LocalPosition = new Vector3(-0.2f - DrawDepth + ArrowTemplates.Length / 2, 0, 0);
        nocked.AddComponent(new SpriteRenderer { Shape = ArrowTemplates.Look(Palette.Player), Color = Rgba.White, SortingOrder = SortOrders.Body + 7 });
    }

    private const float DrawDepth = 0.32f;

    /// <summary>While the bow rests after a shot the string is slack, then a new arrow is nocked and drawn.</summary>
    private static AnimatorController DrawAnimation()
    {
        var nockedAt = -0.2f - DrawDepth + ArrowTemplates.Length / 2;
        var ready = new AnimationClip(0.1).ScaleX("Bow/String", (0, DrawDepth)).Active("Bow/Nocked", (0, true))
            .PositionX("Bow/Nocked", (0, nockedAt));
        var reload = new AnimationClip(0.45)
            .ScaleX("Bow/String", (0, 0), (0.2, 0), (0.42, DrawDepth))
            .Active("Bow/Nocked", (0, false), (0.2, true))
            .PositionX("Bow/Nocked", (0.2, nockedAt + DrawDepth), (0.42, nockedAt));
        return new AnimatorController()
            .State("Ready", ready)
            .State("Reload", reload)
            .Transition("Ready", "Reload", when: Flags.Shot)
            .Transition("Reload", "Ready", when: Flags.Shot, value: false);
    }

    /// <summary>
    /// The hand on the string. It stays back as the arrow leaves, reaches forward for the next one as it
    /// is nocked, and draws it with the string; the bow's own busy flag drives it.
    /// </summary>
    private static void DrawHand(Runtime rt, SceneObject bow)
    {
        var drawn = -0.2f - DrawDepth;
        var hand = rt.CreateObject("Hand", bow);
        hand.Transform.LocalPosition = new Vector3(drawn, 0, 0);
        hand.AddComponent(new SpriteRenderer
        {
            Shape = new CircleShape(0.11f),
            Color = Palette.Face,
            OutlineWidth = 2,
            OutlineColor = Palette.Ink,
            SortingOrder = SortOrders.Body + 8,
        });
        var ready = new AnimationClip(0.1).PositionX("Hand", (0, drawn));
        var reload = new AnimationClip(0.45).PositionX("Hand", (0, drawn), (0.12, drawn - 0.05), (0.2, -0.22), (0.42, drawn));
        bow.AddComponent(new Animator
        {
            Controller = new AnimatorController()
                .State("Ready", ready)
                .State("Reload", reload)
                .Transition("Ready", "Reload", when: Flags.Shot)
                .Transition("Reload", "Ready", when: Flags.Shot, value: false),
        });
        bow.AddComponent<LAN>();
    }

    /// <summary>A recurve limb drawn as an arc.</summary>
    private static CompositeShape BowLook() => new(
    [
        new ShapePart(new ArcShape(0.76f, 0.12f, -72, 72), new Vector2(-0.45f, 0), Fill: Palette.Wood, Outline: Palette.Ink, OrderBias: 1),
        new ShapePart(new CircleShape(0.1f), Fill: Palette.WoodDark, Outline: Palette.Ink, OrderBias: 2),
    ]);
}
