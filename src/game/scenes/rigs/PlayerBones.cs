using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The player's bone table. Legs hang from the hips, shins from the knees, the head from the neck, the
/// arm from the shoulder. The knees stand a little bent, so a body that goes limp buckles at them and drops.
/// </summary>
internal static class PlayerBones
{
    /// <summary>Posed by the animator while alive (kinematic), solid once loosened.</summary>
    public static readonly RagdollStyle Style = new(Tags.Player)
    {
        BodyType = BodyType.Kinematic,
        AngularDamping = 0.6f,
        OutlineWidth = 3,
        Outline = Palette.Ink,
    };

    /// <summary>What carries the arm: it turns about the shoulder.</summary>
    public const string ArmPivot = "Bow arm";

    private const float HipY = 1.34f;
    private const float Thigh = 0.66f;
    private const float LegThickness = 0.3f;

    /// <summary>The bones in the order they are made, and the two legs as the moves bend them.</summary>
    public static (List<Bone> Bones, LegChain Back, LegChain Front) Table()
    {
        var (thighB, shinB, back) = Leg("back", -0.17f, 5, SortOrders.Body - 2);
        var (thighF, shinF, front) = Leg("front", 0.17f, 10, SortOrders.Body - 1);
        List<Bone> bones =
        [
            new("Torso", new Vector2(0, 1.95f), BoneShape.Capsule(0.62f, 1.35f), 1) { Order = SortOrders.Body, Fill = Palette.Player },
            thighB,
            shinB,
            thighF,
            shinF,
            new("Head", new Vector2(0.02f, 3.05f), BoneShape.Circle(0.4f), 1)
            {
                Order = SortOrders.Head,
                Look = new CompositeShape([new ShapePart(new CircleShape(0.42f), Fill: Palette.Face, Outline: Palette.Ink)]),
                // It tilts about its middle while alive, so it hangs from there: a pivot at the neck would be
                // pulled back into place at the death, a jerk that reads as a broken neck.
                Hinge = new BoneHinge("Torso", Vector2.Zero, -30, 30),
            },
            new("Arm", new Vector2(0.45f, 0), BoneShape.Bar(1.0f, 0.24f), 1)
            {
                Holder = ArmPivot,
                Order = SortOrders.Arm,
                Fill = Palette.PlayerDark,
                Hinge = new BoneHinge("Torso", new Vector2(-0.45f, 0), -160, 160),
            },
        ];
        return (bones, back, front);
    }

    /// <summary>
    /// A thigh from the hip at <paramref name="x"/> and a shin down to the floor, the knee bent forward by
    /// <paramref name="bend"/> degrees. The hip folds forward far and back a little; the knee only bends.
    /// </summary>
    private static (Bone Thigh, Bone Shin, LegChain Chain) Leg(string side, float x, float bend, int order)
    {
        var r = Angles.ToRadians(bend);
        var (sin, cos) = MathF.SinCos(r);
        var hip = new Vector2(x, HipY);
        var knee = hip + Thigh * new Vector2(sin, -cos);
        var footY = LegThickness / 2 + 0.01f;
        var shin = (knee.Y - footY) / cos;
        var foot = knee + shin * new Vector2(-sin, -cos);

        var thigh = new Bone("Thigh " + side, (hip + knee) / 2, BoneShape.Capsule(LegThickness, Thigh + LegThickness), 1)
        {
            Rotation = bend,
            Order = order,
            Fill = Palette.PlayerDark,
            Hinge = new BoneHinge("Torso", new Vector2(0, Thigh / 2), -30 - bend, 95 - bend),
        };
        var lower = new Bone("Shin " + side, (knee + foot) / 2, BoneShape.Capsule(LegThickness, shin + LegThickness), 1)
        {
            Rotation = -bend,
            Order = order,
            Fill = Palette.PlayerDark,
            Hinge = new BoneHinge(thigh.Name, new Vector2(0, shin / 2), -120, 2 * bend),
        };
        return (thigh, lower, new LegChain(side, hip, Thigh, shin, foot));
    }
}
