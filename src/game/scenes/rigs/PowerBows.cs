using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The bows the gems switch on, held by the player's "BowGem" object: two extra bows floating at the
/// shoulders that turn with the finger and shoot with the main bow, and three double bows fanned ahead
/// of the chest that each loose one arrow along their own facing. Hidden while they are off.
/// </summary>
internal static class PowerBows
{
    /// <summary>Impulse on a double bow's arrow: about the main bow's launch speed.</summary>
    public const float Thrust = PlayerRig.BowForce * ArrowTemplates.Mass;

    private static readonly Vector2[] ExtraAt = [new(-0.9f, 3.7f), new(-0.9f, 1.1f)];

    // Fanned up across both archers' slots.
    private static readonly (Vector2 At, float Facing)[] DoubleAt = [(new(0.9f, 3.1f), 36), (new(1.1f, 2.3f), 26), (new(0.9f, 1.5f), 16)];

    private static readonly BowLimbs Extra = new(0.6f, 0.1f, 70, -0.36f, Palette.Violet)
    {
        Outline = Palette.Ink,
        Grip = new BowGrip(0.08f, Palette.WoodDark),
        OutlineWidth = 2,
        Order = SortOrders.Arm + 3,
    };

    private static readonly BowLimbs Double = Extra with { Wood = PickupLooks.DoubleRed };

    private static readonly BowString Strung = new(-0.16f, 0.26f, 0.57f, Rgba.Hex("#F1FAEE"), ArrowTemplates.Look(Palette.Player), ArrowTemplates.Length,
        SortOrders.Arm + 3);

    /// <summary>The bows under the player's power-up holder; they look up the aim switch the controls gave the main bow.</summary>
    public static void Build(Runtime rt, PlayerRig.Parts player)
    {
        var holder = player.Body.MultiBows!;
        var multi = holder.GetComponent<MultiBows>()!;
        for (var k = 0; k < ExtraAt.Length; k++) multi.MBows.Add(ExtraBow(rt, holder, k, player.Main!.TB));
        var doubles = new SceneObject[DoubleAt.Length];
        for (var k = 0; k < DoubleAt.Length; k++) doubles[k] = DoubleBow(rt, holder, k);
        (multi.DB1, multi.DB2, multi.DB3) = (doubles[0], doubles[1], doubles[2]);
    }

    private static SceneObject ExtraBow(Runtime rt, SceneObject holder, int k, SceneObject? aimSwitch)
    {
        var pivot = rt.CreateObject("Extra bow " + (k + 1), holder);
        pivot.Transform.LocalPosition = new Vector3(ExtraAt[k], 0);
        var bow = Bows.Limbs(rt, pivot, Extra, Vector2.Zero);
        Bows.StringAndArrow(rt, bow, Strung);
        pivot.AddComponent(new Animator { Controller = Bows.Draw(Strung, bow.Name) });
        pivot.AddComponent(new AF { mod = bow });
        bow.AddComponent(new ModShot { Arrow = ArrowTemplates.Player, Force = PlayerRig.BowForce, FH = bow, TB = aimSwitch });
        bow.AddComponent<Shooting>().mod = bow;
        return bow;
    }

    private static SceneObject DoubleBow(Runtime rt, SceneObject holder, int k)
    {
        var (at, facing) = DoubleAt[k];
        var bow = Bows.Limbs(rt, holder, Double, at, facing);
        bow.Name = "DB" + (k + 1);
        Bows.StringAndArrow(rt, bow, Strung);
        bow.AddComponent(new ModShot { Arrow = ArrowTemplates.Player, Force = PlayerRig.BowForce, FH = bow, arv = true });
        bow.AddComponent<Shooting>().mod = bow;
        bow.AddComponent(new ForwardShot { PArrow = ArrowTemplates.Player, thrust = Thrust });
        return bow;
    }
}
