using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The two enemy archers the wave director clones into its slots: jointed ragdolls on floating islands,
/// facing left toward the player. The clone's point is the archer's shoulder line; the head rises
/// less than a unit above it and the island's grass lies 2.05 below it.
/// </summary>
public static partial class EnemyArchers
{
    /// <summary>
    /// How far along the arm the shooter's aiming reference lies from the shooter: the launch impulse is
    /// this distance times the speed factor, so slot 1 looses at 0.004 × 210 / 0.05 = 16.8 units a second
    /// and slot 2 at 13.6, slow enough to see coming and dodge.
    /// </summary>
    public const float AimLead = 0.004f;

    /// <summary>Slot 1: root "EnemyR_1" with <see cref="En1"/>, pieces "Enemy_1", shooter "Fire_P1".</summary>
    public static readonly Template Slot1 = new("Enemy archer 1", root => Build(root, second: false));

    /// <summary>Slot 2: root "EnemyR_2" with <see cref="En2"/>, pieces "Enemy_2", shooter "Fire_P2".</summary>
    public static readonly Template Slot2 = new("Enemy archer 2", root => Build(root, second: true));

    private static void Build(SceneObject root, bool second)
    {
        var rt = root.Runtime;
        var look = second ? Masked : Hooded;
        var tag = second ? Tags.Enemy_2 : Tags.Enemy_1;
        root.Tag = second ? Tags.EnemyR_2 : Tags.EnemyR_1;
        // The root's behaviour comes first, so a hit stops the shooter before its frame step.
        var en1 = second ? null : root.AddComponent<En1>();
        var en2 = second ? root.AddComponent<En2>() : null;

        Island(rt, root);
        var torso = Piece(rt, root, "Torso", tag, new Vector2(0.08f, -0.42f), 0, Capsule(0.58f, 1.1f, vertical: true),
            TorsoLook(look), SortOrders.Body, mass: 3, hingeTo: null, anchor: default, lower: 0, upper: 0);
        var body = torso.GetComponent<RigidBody>();
        var backLeg = Piece(rt, root, "Leg back", tag, new Vector2(0.25f, -1.5f), 0, Capsule(0.27f, 1.1f, vertical: true),
            LegLook(look), SortOrders.Body - 2, mass: 1.5f, body, new Vector2(0, 0.48f), -45, 45);
        var frontLeg = Piece(rt, root, "Leg front", tag, new Vector2(-0.1f, -1.5f), 0, Capsule(0.27f, 1.1f, vertical: true),
            LegLook(look), SortOrders.Body - 1, mass: 1.5f, body, new Vector2(0, 0.48f), -45, 45);
        var backArm = Piece(rt, root, "Arm back", tag, new Vector2(0.33f, -0.42f), -70, Capsule(0.78f, 0.2f, vertical: false),
            ArmLook(look, 0.78f, handAtEnd: 1), SortOrders.Body - 3, mass: 1, body, new Vector2(-0.36f, 0), -70, 70);
        // The head's live turn (up to about 61°) must lie inside its limits, or the corpse snaps.
        var head = Piece(rt, root, "Head", tag, new Vector2(0.02f, 0.5f), 0, new CircleCollider { Radius = 0.36f },
            look.Head(), SortOrders.Body + 3, mass: 1.5f, body, new Vector2(0, -0.36f), -70, 70);
        var deadEyes = DeadEyes(rt, head, look);
        var puff = Puff(rt, head);
        if (second) head.AddComponent(new FallowEnH2 { En2 = en2 });
        else head.AddComponent(new FallowEnH { En1 = en1 });

        // The bow arm is drawn along −x: the look turn keeps it within ±90°, so −x is the side the player is on.
        var pivot = rt.CreateObject("Bow arm", root);
        pivot.Transform.LocalPosition = new Vector3(-0.12f, -0.05f, 0);
        pivot.AddComponent(new Animator { Controller = DrawAnimation() });
        if (second) pivot.AddComponent<En_AF_2>();
        else pivot.AddComponent<En_AF>();
        var arm = Piece(rt, pivot, "Arm", tag, new Vector2(-0.42f, 0), 0, Capsule(0.86f, 0.22f, vertical: false),
            ArmLook(look, 0.86f, handAtEnd: -1), SortOrders.Body + 4, mass: 1, body, new Vector2(0.42f, 0), -100, 100);

        // The bow and what it shoots from are turned half round: their +x points at the player.
        var bow = rt.CreateObject("Bow", pivot);
        bow.Transform.LocalPosition = new Vector3(-0.86f, 0, 0);
        bow.Transform.LocalRotation = 180;
        bow.AddComponent(new SpriteRenderer { Shape = BowLook(), OutlineWidth = 3, SortingOrder = SortOrders.Body + 5 });
        var ofShot = rt.CreateObject("OfShot", pivot);
        ofShot.Transform.LocalPosition = bow.Transform.LocalPosition;
        ofShot.Transform.LocalRotation = 180;
        BowString(rt, ofShot);

        var shooter = rt.CreateObject("Shooter", ofShot);
        shooter.Tag = second ? Tags.Fire_P2 : Tags.Fire_P1;
        shooter.Transform.LocalPosition = new Vector3(NockedAt, 0, 0);
        // A body and a trigger let speed zones find the shooter.
        shooter.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        shooter.AddComponent(new CircleCollider { Radius = 0.12f, IsTrigger = true });
        // The slot 2 shooter aims from its reference to itself, so the reference sits behind it.
        var aim = rt.CreateObject("Aim", ofShot);
        aim.Transform.LocalPosition = new Vector3(NockedAt + (second ? -AimLead : AimLead), 0, 0);
        if (second) shooter.AddComponent(new En_Shot_2 { Arrow = ArrowTemplates.Enemy, Player = aim });
        else shooter.AddComponent(new En_Shot { Arrow = ArrowTemplates.Enemy, Player = aim });

        List<SceneObject> parts = [torso, head, backArm, arm, backLeg, frontLeg];
        Wounds(rt, torso, head, parts, deadEyes, puff, second);
        if (en1 != null)
        {
            en1.EnPieces_1 = parts;
            en1.Black_Death_1 = deadEyes;
            en1.Black_Death_2 = puff;
            en1.Bow1 = bow;
            en1.OfShot = ofShot;
        }
        if (en2 != null)
        {
            en2.EnPieces_2 = parts;
            en2.Black_Death_1 = deadEyes;
            en2.Black_Death_2 = puff;
            en2.Bow2 = bow;
            en2.OfShot = ofShot;
        }
    }

    /// <summary>
    /// A body piece: posed by its parent while alive (kinematic, a trigger, so a falling corpse passes
    /// through a living archer), hinged to the torso for the fall. The torso's own hinge is off: the
    /// others hang from it.
    /// </summary>
    private static SceneObject Piece(Runtime rt, SceneObject parent, string name, string tag, Vector2 at, float rotation,
        Collider collider, Shape shape, int order, float mass, RigidBody? hingeTo, Vector2 anchor, float lower, float upper)
    {
        var piece = rt.CreateObject(name, parent);
        piece.Tag = tag;
        piece.Transform.LocalPosition = new Vector3(at, 0);
        piece.Transform.LocalRotation = rotation;
        piece.AddComponent(new RigidBody { BodyType = BodyType.Kinematic, Mass = mass, AngularDamping = 0.6f });
        collider.IsTrigger = true;
        collider.Friction = 0.6f;
        piece.AddComponent(collider);
        piece.AddComponent(new SpriteRenderer { Shape = shape, OutlineWidth = 3, OutlineColor = Palette.Ink, SortingOrder = order });
        piece.AddComponent(new HingeJoint
        {
            Enabled = hingeTo != null,
            ConnectedBody = hingeTo,
            Anchor = anchor,
            UseLimits = true,
            LowerAngle = lower,
            UpperAngle = upper,
        });
        piece.AddComponent<Body_Pieceses>();
        return piece;
    }

    /// <summary>
    /// Three arteries in the torso, in the order the wound plays them by: the neck at once, the chest half
    /// a second later, splats from the belly after a second and a half. Every part bleeds from them and
    /// shows the death effects at the contact; the head pays its bonus.
    /// </summary>
    private static void Wounds(Runtime rt, SceneObject torso, SceneObject head, List<SceneObject> parts, SceneObject deadEyes,
        SceneObject puff, bool second)
    {
        var tag = second ? Tags.Artery_2 : Tags.Artery;
        // The archer faces −x: up and back is below 90°.
        Blood.Artery(rt, torso, "Artery neck", tag, new Vector2(0.02f, 0.5f), Blood.Spurt(72));
        Blood.Artery(rt, torso, "Artery belly", tag, new Vector2(0.04f, -0.22f), Blood.Splats(25));
        Blood.Artery(rt, torso, "Artery chest", tag, new Vector2(-0.12f, 0.16f), Blood.Spray(125));
        foreach (var part in parts)
        {
            if (second) part.AddComponent<Art_En2>();
            else part.AddComponent<Art_En1>();
            part.AddComponent(new BlackDeath { Black_Death_1 = deadEyes, Black_Death_2 = puff });
        }
        head.AddComponent<Head_Off>();
        // The head weighs 5 from its creation on: on gripping boots the corpse would land and stand on its feet.
        foreach (var part in parts)
            if (part.Name.StartsWith("Leg", StringComparison.Ordinal)) part.GetComponent<Collider>()!.Friction = 0.15f;
    }

    private static CapsuleCollider Capsule(float width, float height, bool vertical) => vertical
        ? new CapsuleCollider { Size = new Vector2(width, height) }
        : new CapsuleCollider { Size = new Vector2(width, height), Direction = CapsuleDirection.Horizontal };

    /// <summary>Crossed-out eyes over the face, shown at death.</summary>
    private static SceneObject DeadEyes(Runtime rt, SceneObject head, Look look)
    {
        var eyes = rt.CreateObject("Black_Death_1", head);
        eyes.Transform.LocalPosition = new Vector3(look.Eye, 0);
        eyes.AddComponent(new SpriteRenderer { Shape = CrossedEye(look.EyeBacking), SortingOrder = SortOrders.Body + 8 });
        eyes.SetActive(false);
        return eyes;
    }

    /// <summary>A small dark puff from the head, shown at death.</summary>
    private static SceneObject Puff(Runtime rt, SceneObject head)
    {
        var puff = rt.CreateObject("Black_Death_2", head);
        puff.AddComponent(new ParticleEmitter
        {
            PlayOnCreate = true,
            BurstCount = 14,
            Lifetime = new FloatRange(0.45f, 0.8f),
            Speed = new FloatRange(0.6f, 1.8f),
            Drag = 2f,
            Gravity = new Vector2(0, 0.8f),
            StartSize = 0.3f,
            EndSize = 0.75f,
            StartColor = Rgba.Hex("#2B2D42C8"),
            EndColor = Rgba.Hex("#2B2D4200"),
            SortingOrder = SortOrders.Effects,
        });
        puff.SetActive(false);
        return puff;
    }

    /// <summary>Where the nocked arrow's middle sits in the bow's frame; the shooter looses from there.</summary>
    private const float NockedAt = StringAt - DrawDepth + ArrowTemplates.Length / 2;

    private const float StringAt = -0.41f;
    private const float DrawDepth = 0.26f;

    /// <summary>The string (a V whose depth is its x scale) and the nocked arrow, hidden with the shooter.</summary>
    private static void BowString(Runtime rt, SceneObject ofShot)
    {
        var str = rt.CreateObject("String", ofShot);
        str.Transform.LocalPosition = new Vector3(StringAt, 0, 0);
        str.Transform.LocalScale = new Vector2(DrawDepth, 1);
        str.AddComponent(new SpriteRenderer
        {
            Shape = new LineShape([new(0, 0.58f), new(-1, 0), new(0, -0.58f)], 0.035f),
            Color = Rgba.Hex("#F1FAEE"),
            SortingOrder = SortOrders.Body + 6,
        });
        var nocked = rt.CreateObject("Nocked", ofShot);
        nocked.Transform.LocalPosition = new Vector3(NockedAt, 0, 0);
        nocked.AddComponent(new SpriteRenderer { Shape = ArrowTemplates.Look(Palette.Enemy), SortingOrder = SortOrders.Body + 7 });
    }

    /// <summary>After a loosing the string is slack, then a new arrow is nocked and drawn.</summary>
    private static AnimatorController DrawAnimation()
    {
        const string str = "OfShot/String";
        const string nocked = "OfShot/Nocked";
        var ready = new AnimationClip(0.1).ScaleX(str, (0, DrawDepth)).Active(nocked, (0, true)).PositionX(nocked, (0, NockedAt));
        var reload = new AnimationClip(0.45)
            .ScaleX(str, (0, 0), (0.2, 0), (0.42, DrawDepth))
            .Active(nocked, (0, false), (0.2, true))
            .PositionX(nocked, (0.2, NockedAt + DrawDepth), (0.42, NockedAt));
        return new AnimatorController()
            .State("Ready", ready)
            .State("Reload", reload)
            .Transition("Ready", "Reload", when: Flags.Shot)
            .Transition("Reload", "Ready", when: Flags.Shot, value: false);
    }
}
