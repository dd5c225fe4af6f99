using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The archers' bone table and bow: the same for both slots but for the look.</summary>
public static partial class EnemyArchers
{
    /// <summary>What carries the bow arm. It is drawn along −x: the look turn keeps it within ±90°, so −x is the side the player is on.</summary>
    private const string ArmPivot = "Bow arm";

    /// <summary>Where the bow sits along the arm from the shoulder.</summary>
    private static readonly Vector2 InHand = new(-0.86f, 0);

    private static readonly BowLimbs Limbs = new(0.62f, 0.1f, 70, -0.62f, Palette.Wood) { OutlineWidth = 3, Order = SortOrders.Arm + 1 };

    private static readonly BowString Strung = new(-0.41f, 0.26f, 0.58f, Rgba.Hex("#F1FAEE"), ArrowTemplates.Look(Palette.Enemy), ArrowTemplates.Length,
        SortOrders.Arm + 2);

    /// <summary>
    /// Posed by their parent while alive (kinematic, triggers, so a falling corpse passes through a living
    /// archer), hinged to the torso for the fall. The torso's own hinge is off: the others hang from it.
    /// </summary>
    private static RagdollStyle Style(string tag) => new(tag)
    {
        BodyType = BodyType.Kinematic,
        AngularDamping = 0.6f,
        Triggers = true,
        Friction = 0.6f,
        OutlineWidth = 3,
        Outline = Palette.Ink,
        RootHingeOff = true,
    };

    // The head weighs 5 from its creation on: on gripping boots the corpse would land and stand on its feet.
    private const float BootFriction = 0.15f;

    // Limits in degrees from the standing pose; the archer faces −x, so a positive turn swings a limb back
    // (or a head and the bow arm down). A hip folds far forward and hardly back: a corpse that lands on its
    // feet buckles to its knees, with no splits to stand on and no legs thrown up over it.
    private const float LegForward = -70;
    private const float LegBack = 10;

    /// <summary>A slot's outfit with its bone table, style and crossed-out eyes, made once: records and shapes no archer changes.</summary>
    private sealed record Dress(Outfit Look, IReadOnlyList<Bone> Bones, RagdollStyle Style, Shape DeadEyes);

    // Made on first use, once the outfits exist.
    private static class Dressed
    {
        public static readonly Dress Hooded = Of(EnemyArchers.Hooded, Tags.Enemy_1);
        public static readonly Dress Masked = Of(EnemyArchers.Masked, Tags.Enemy_2);

        private static Dress Of(Outfit look, string tag) => new(look, Bones(look), Style(tag), CrossedEye(look.EyeBacking));
    }

    private static List<Bone> Bones(Outfit look) =>
    [
        new("Torso", new Vector2(0.08f, -0.42f), BoneShape.Capsule(0.58f, 1.1f), 3) { Order = SortOrders.Body, Look = TorsoLook(look) },
        new("Leg back", new Vector2(0.25f, -1.5f), BoneShape.Capsule(0.27f, 1.1f), 1.5f)
        {
            Order = SortOrders.Body - 2,
            Look = LegLook(look),
            Hinge = new BoneHinge("Torso", new Vector2(0, 0.48f), LegForward, LegBack),
            Friction = BootFriction,
        },
        new("Leg front", new Vector2(-0.1f, -1.5f), BoneShape.Capsule(0.27f, 1.1f), 1.5f)
        {
            Order = SortOrders.Body - 1,
            Look = LegLook(look),
            Hinge = new BoneHinge("Torso", new Vector2(0, 0.48f), LegForward, LegBack),
            Friction = BootFriction,
        },
        new("Arm back", new Vector2(0.33f, -0.42f), BoneShape.Bar(0.78f, 0.2f), 1)
        {
            Rotation = -70,
            Order = SortOrders.Body - 3,
            Look = ArmLook(look, 0.78f, handAtEnd: 1),
            // Forward as far as a swing goes, back a little.
            Hinge = new BoneHinge("Torso", new Vector2(-0.36f, 0), -90, 25),
        },
        // The head's live turn (down toward the player, up to about 61°) must lie inside its limits, or the
        // corpse snaps; it nods forward, and hardly back. The head turns about its middle while alive, so it
        // hangs from there: a pivot at the neck would be pulled back into place at the death, a jerk that
        // reads as a broken neck.
        new("Head", new Vector2(0.02f, 0.5f), BoneShape.Circle(0.36f), 1.5f)
        {
            Order = SortOrders.Head,
            Look = look.Head(),
            Hinge = new BoneHinge("Torso", Vector2.Zero, -30, 65),
        },
        new("Arm", new Vector2(-0.42f, 0), BoneShape.Bar(0.86f, 0.22f), 1)
        {
            Holder = ArmPivot,
            Order = SortOrders.Arm,
            Look = ArmLook(look, 0.86f, handAtEnd: -1),
            // Aimed, it points down at the player (0…70°); dead, it hangs, and never rises over the head.
            Hinge = new BoneHinge("Torso", new Vector2(0.42f, 0), -20, 110),
        },
    ];
}
