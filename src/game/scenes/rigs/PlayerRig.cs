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

    /// <summary>
    /// What the controls and the other builders reach; <see cref="Jump"/> is the jump's clip, for its events.
    /// The ground bow is <see cref="Main"/>, the space bow <see cref="SpaceBow"/>: a rig has one of them.
    /// </summary>
    public sealed record Parts(SceneObject Root, SceneObject Torso, SceneObject Head, SceneObject Arm, SceneObject Bow, ModShot? Main,
        RelaseTheBody Body, SceneObject UpperArm, AnimationClip Jump, S_Shooting? SpaceBow = null);

    /// <param name="space">The space bow, which shoots on a request, in place of the ground one.</param>
    public static Parts Build(Runtime rt, bool space = false)
    {
        var root = rt.CreateObject("Player");
        root.Tag = Tags.PlayerT;
        root.Transform.LocalPosition = new Vector3(Feet, 0);
        var body = root.AddComponent<RelaseTheBody>();

        var shadow = rt.CreateObject("Shadow", root);
        shadow.Transform.LocalScale = new Vector2(1f, 0.22f);
        shadow.AddComponent(new SpriteRenderer { Shape = new CircleShape(0.85f), Color = Palette.Shadow, SortingOrder = SortOrders.Shadows });

        var (bones, back, front) = PlayerBones.Table();
        SceneObject? eye = null;
        SceneObject? arm = null;
        var pieces = Ragdoll.Build(root, bones, PlayerBones.Style, piece =>
        {
            piece.AddComponent(new Player_Pieceses { rlb = body });
            if (piece.Name == "Head")
            {
                piece.AddComponent<HeadP_off>();
                Cap(rt, piece);
                eye = Eye(rt, piece);
                // Between the head and the arm, where the creation order (and so the step order) has always had them.
                AimPoint(rt, root);
                arm = rt.CreateObject(PlayerBones.ArmPivot, root);
                arm.Transform.LocalPosition = new Vector3(0.05f, 2.42f, 0);
            }
            // The arm keeps aiming after a death: the dead arm is freed from it (see the death banner).
            if (piece.Name == "Arm") piece.AddComponent<Parenter>();
        });
        SceneObject bow;
        ModShot? main = null;
        S_Shooting? spaceBow = null;
        if (space) (bow, spaceBow) = PlayerBow.BuildSpace(rt, arm!);
        else (bow, main) = PlayerBow.Build(rt, arm!, BowForce);
        LooseBows.Attach(rt, pieces["Arm"], bow, PlayerBow.Limbs);

        var multi = rt.CreateObject("Multi-bows", root);
        multi.Tag = Tags.PowerUpHolder;
        multi.AddComponent<MultiBows>();

        // The body plays this once as each run opens, so it is a soft opening sweep, not a death sting.
        var deadSound = rt.CreateObject("Sound Dead");
        body.S_Dead = deadSound.AddComponent(new AudioSource { Clip = Sounds.Slide, Volume = 0.6f });

        body.BodyPieces = [.. pieces];
        body.Bow = bow;
        body.OfShot = bow;
        body.Head = pieces["Head"];
        body.Fallow = eye;
        body.MultiBows = multi;
        body.Circle = Shell(rt, root);
        body.anim = root.AddComponent(new Animator { Controller = PlayerMoves.Controller(root, back, front, Breathing(), out var jump) });
        return new Parts(root, pieces["Torso"], pieces["Head"], arm!, bow, main, body, pieces["Arm"], jump, spaceBow);
    }

    /// <summary>What the archers aim at: the chest, 2.1 above the feet.</summary>
    public static SceneObject AimPoint(Runtime rt, SceneObject? root)
    {
        var chest = rt.CreateObject("Aim point", root);
        chest.Tag = Tags.PlaT;
        chest.Transform.LocalPosition = new Vector3(0, 2.1f, 0);
        return chest;
    }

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
            SortingOrder = SortOrders.Headgear,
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
            SortingOrder = SortOrders.Head + 1,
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
            SortingOrder = SortOrders.Shell,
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
}
