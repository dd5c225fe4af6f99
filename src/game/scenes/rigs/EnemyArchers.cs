using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The two enemy archers the wave director clones into its slots: jointed ragdolls on floating islands,
/// facing left toward the player. The clone's point is the archer's shoulder line; the head rises
/// less than a unit above it and the island's grass lies 2.05 below it. On the ground slot 2's archer
/// stands <see cref="Slot2Drop"/> lower, so that its head stays under the lowest island of slot 1.
/// </summary>
public static partial class EnemyArchers
{
    /// <summary>
    /// Seconds from the loosing until a ground archer's arrow reaches the player's chest, from anywhere in
    /// its box: long enough to see it come. Slot 2 looses its first arrow 1.5 s after slot 1 and both
    /// shoot every 2 s, so its arrows, half a second quicker, land halfway between slot 1's: one a second,
    /// each with time for its own dodge.
    /// </summary>
    public const float Slot1Flight = 1.6f;

    public const float Slot2Flight = 1.1f;

    /// <summary>
    /// Slot 1's box starts 2.2 above slot 2's; its island reaches 2.95 below the shoulders and slot 2's
    /// head 0.88 above them, so slot 2 stands this much lower and the two never meet.
    /// </summary>
    public const float Slot2Drop = 1.8f;

    /// <summary>Slot 1: root "EnemyR_1" with <see cref="En1"/>, pieces "Enemy_1", shooter "Fire_P1".</summary>
    public static readonly Template Slot1 = new("Enemy archer 1", root => Build(root, second: false));

    /// <summary>Slot 2: root "EnemyR_2" with <see cref="En2"/>, pieces "Enemy_2", shooter "Fire_P2".</summary>
    public static readonly Template Slot2 = new("Enemy archer 2", root => Build(root, second: true));

    /// <summary>
    /// The space archers' aiming lead: their bows are weaker (70 and 110) and their arrows last 2 s, so the
    /// line is longer: 0.0065 × 70 / 0.05 = 9.1 and 14.3 units a second. Slot 2's reach the player from
    /// anywhere within their life; slot 1's only from the nearer part of its box, high up.
    /// </summary>
    public const float SpaceAimLead = 0.0065f;

    /// <summary>Slot 1 in space: the same archer with <see cref="En1S_Shot"/> and <see cref="EnS_AF"/>, on a floating rock.</summary>
    public static readonly Template Slot1S = new("Space archer 1", root => Build(root, second: false, space: true));

    /// <summary>Slot 2 in space: <see cref="En2S_Shot"/> and <see cref="EnS2_AF"/>.</summary>
    public static readonly Template Slot2S = new("Space archer 2", root => Build(root, second: true, space: true));

    private static void Build(SceneObject archerRoot, bool second, bool space = false)
    {
        var rt = archerRoot.Runtime;
        var dress = second ? Dressed.Masked : Dressed.Hooded;
        var look = dress.Look;
        archerRoot.Tag = second ? Tags.EnemyR_2 : Tags.EnemyR_1;
        // The root's behaviour comes first, so a hit stops the shooter before its frame step.
        var en1 = second ? null : archerRoot.AddComponent<En1>();
        var en2 = second ? archerRoot.AddComponent<En2>() : null;
        var root = archerRoot;
        if (second && !space)
        {
            root = rt.CreateObject("Stance", archerRoot);
            root.Transform.LocalPosition = new Vector3(0, -Slot2Drop, 0);
        }

        if (space)
        {
            Rock(rt, root);
            if (second) archerRoot.AddComponent<DestEnS2>();
            else archerRoot.AddComponent<DestEnS>();
        }
        else
        {
            Island(rt, root);
        }
        SceneObject? deadEyes = null;
        SceneObject? puff = null;
        SceneObject? pivot = null;
        var pieces = Ragdoll.Build(root, dress.Bones, dress.Style, piece =>
        {
            piece.AddComponent<Body_Pieceses>();
            if (piece.Name != "Head") return;
            deadEyes = DeadEyes(rt, piece, dress);
            puff = Bursts.Hidden(rt, piece, "Black_Death_2", Vector2.Zero, Bursts.DeathSmoke(Blood.Ink));
            if (second) piece.AddComponent(new FallowEnH2 { En2 = en2 });
            else piece.AddComponent(new FallowEnH { En1 = en1 });
            // The pivot comes before the arm it carries.
            pivot = rt.CreateObject(ArmPivot, root);
            pivot.Transform.LocalPosition = new Vector3(-0.12f, -0.05f, 0);
            pivot.AddComponent(new Animator { Controller = Bows.Draw(Strung, "OfShot") });
            if (space && second) pivot.AddComponent<EnS2_AF>();
            else if (space) pivot.AddComponent<EnS_AF>();
            else if (second) pivot.AddComponent<En_AF_2>();
            else pivot.AddComponent<En_AF>();
        });

        // The bow and what it shoots from are turned half round: their +x points at the player.
        var bow = Bows.Limbs(rt, pivot!, Limbs, InHand, 180);
        LooseBows.Attach(rt, pieces["Arm"], bow, Limbs);
        var ofShot = rt.CreateObject("OfShot", pivot);
        ofShot.Transform.LocalPosition = bow.Transform.LocalPosition;
        ofShot.Transform.LocalRotation = 180;
        Bows.StringAndArrow(rt, ofShot, Strung);

        // On the ground the reference comes before the shooter, so that it is placed in the same frame, just
        // before it is read; in space it is a fixed point along the arm.
        var lead = space ? null : rt.CreateObject("Aim", ofShot);
        var shooter = rt.CreateObject("Shooter", ofShot);
        shooter.Tag = second ? Tags.Fire_P2 : Tags.Fire_P1;
        shooter.Transform.LocalPosition = new Vector3(Strung.NockedAt, 0, 0);
        // A body and a trigger let speed zones find the shooter.
        shooter.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        shooter.AddComponent(new CircleCollider { Radius = 0.12f, IsTrigger = true });
        var aim = lead ?? rt.CreateObject("Aim", ofShot);
        if (space) aim.Transform.LocalPosition = new Vector3(Strung.NockedAt + SpaceAimLead, 0, 0);
        var shooting = Shooter(shooter, aim, second, space);
        // The slot 2 shooter aims from its reference to itself, so the reference sits behind it.
        lead?.AddComponent(new LeadPoint
        {
            Shooter = shooter.Transform,
            TargetTag = Tags.PlaT,
            Factor = () => shooting.Arrow_Speed,
            Mass = ArrowTemplates.Mass,
            GravityScale = ArrowTemplates.EnemyGravityScale,
            Flight = second ? Slot2Flight : Slot1Flight,
            Behind = second,
        });

        List<SceneObject> parts = [pieces["Torso"], pieces["Head"], pieces["Arm back"], pieces["Arm"], pieces["Leg back"], pieces["Leg front"]];
        Wounds(rt, pieces["Torso"], pieces["Head"], parts, deadEyes!, puff!, second);
        EnemyArcher archer = second ? en2! : en1!;
        archer.Black_Death_1 = deadEyes;
        archer.Black_Death_2 = puff;
        archer.OfShot = ofShot;
        if (en1 != null) (en1.EnPieces_1, en1.Bow1) = (parts, bow);
        if (en2 != null) (en2.EnPieces_2, en2.Bow2) = (parts, bow);
        // Drawing only: where the hits show, and what they paid.
        Strikes.Dress(parts, Strikes.AtArchers, [puff!.GetComponent<ParticleEmitter>()!]);
        root.AddComponent(new PayMarks { Archer = archer, Head = pieces["Head"].GetComponent<Head_Off>(), Body = pieces["Torso"] });
    }

    private static EnemyShooter Shooter(SceneObject shooter, SceneObject aim, bool second, bool space)
    {
        if (space && second) return shooter.AddComponent(new En2S_Shot { Arrow = ArrowTemplates.SpaceEnemy, Player = aim });
        if (space) return shooter.AddComponent(new En1S_Shot { Arrow = ArrowTemplates.SpaceEnemy, Player = aim });
        if (second) return shooter.AddComponent(new En_Shot_2 { Arrow = ArrowTemplates.Enemy, Player = aim });
        return shooter.AddComponent(new En_Shot { Arrow = ArrowTemplates.Enemy, Player = aim });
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
        Bursts.Artery(rt, torso, "Artery neck", tag, new Vector2(0.02f, 0.5f), Bursts.Spurt(72, Blood.Ink));
        Bursts.Artery(rt, torso, "Artery belly", tag, new Vector2(0.04f, -0.22f), Bursts.Splats(25, Blood.Ink));
        Bursts.Artery(rt, torso, "Artery chest", tag, new Vector2(-0.12f, 0.16f), Bursts.Spray(125, Blood.Ink));
        foreach (var part in parts)
        {
            if (second) part.AddComponent<Art_En2>();
            else part.AddComponent<Art_En1>();
            part.AddComponent(new BlackDeath { Black_Death_1 = deadEyes, Black_Death_2 = puff });
        }
        head.AddComponent<Head_Off>();
    }

    /// <summary>Crossed-out eyes over the face, shown at death.</summary>
    private static SceneObject DeadEyes(Runtime rt, SceneObject head, Dress dress)
    {
        var eyes = rt.CreateObject("Black_Death_1", head);
        eyes.Transform.LocalPosition = new Vector3(dress.Look.Eye, 0);
        eyes.AddComponent(new SpriteRenderer { Shape = dress.DeadEyes, SortingOrder = SortOrders.Headgear });
        eyes.SetActive(false);
        return eyes;
    }
}
