using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// What a hit does to the player that the rig leaves out: the wound that bleeds from the neck and chest,
/// the stain and puff of a struck body, and the helmets on the head. Added after the controls, whose arm
/// follower the head's tilt obeys.
/// </summary>
internal static partial class PlayerWounds
{
    /// <summary>The head's tilt reaches about 38° with the finger at the top of the screen; its hinge must allow it.</summary>
    private const float HeadTurnLimit = 45;

    public static void Attach(Runtime rt, PlayerRig.Parts player)
    {
        var torso = player.Torso;
        var head = player.Head;

        // The emitters exist before the wounds look for them; their order is the wound's: neck, then chest.
        Bursts.Artery(rt, torso, "Artery neck", Tags.Artery_P, new Vector2(0.04f, 0.62f), Bursts.Spurt(112, Blood.Ink));
        Bursts.Artery(rt, torso, "Artery chest", Tags.Artery_P, new Vector2(0.16f, 0.2f), Bursts.Splats(150, Blood.Ink));
        // The arrows' check makes either bleed, once two hits are counted.
        torso.AddComponent<Art_P>();
        head.AddComponent<Art_P>();

        var stain = Stain(rt, torso);
        // A puff of blood mist at the neck as the arrow strikes.
        var puff = Bursts.Hidden(rt, torso, "Black_Death_2", new Vector2(0.05f, 0.6f), Bursts.BloodMist(Blood.Ink));
        torso.AddComponent(new Black_DP { Black_Death_1 = stain, Black_Death_2 = puff });
        head.AddComponent(new Black_DP { Black_Death_1 = stain, Black_Death_2 = puff });
        Strikes.Dress(player.Body.BodyPieces, Strikes.AtPlayer, [puff.GetComponent<ParticleEmitter>()!]);

        if (head.GetComponent<HingeJoint>() is { } neck)
        {
            neck.LowerAngle = -HeadTurnLimit;
            neck.UpperAngle = HeadTurnLimit;
        }
        var helmets = Helmets(rt, player);
        var look = head.GetComponent<HeadP_off>()!;
        look.af = player.Arm.GetComponent<AF>();
        look.saf = player.Arm.GetComponent<S_AF>();
        look.Helmet_1 = helmets[0];
        look.Helmet_2 = helmets[1];
        look.Helmet_3 = helmets[2];
    }

    /// <summary>Blood run down from the collar, shown from the first enemy arrow on.</summary>
    private static SceneObject Stain(Runtime rt, SceneObject torso)
    {
        var stain = rt.CreateObject("Black_Death_1", torso);
        stain.Transform.LocalPosition = new Vector3(0.1f, 0.46f, 0);
        var dried = Rgba.Hex("#5A0501");
        stain.AddComponent(new SpriteRenderer
        {
            Shape = new CompositeShape(
            [
                new ShapePart(new CircleShape(0.13f), Fill: Palette.Blood, Outline: dried),
                new ShapePart(new CircleShape(0.075f), new Vector2(0.12f, -0.07f), Fill: Palette.Blood, Outline: dried),
                new ShapePart(new CapsuleShape(0.34f, 0.07f), new Vector2(0.02f, -0.2f), 90, Fill: Palette.Blood, Outline: dried),
                new ShapePart(new CapsuleShape(0.2f, 0.06f), new Vector2(0.13f, -0.17f), 90, Fill: Palette.Blood, Outline: dried),
            ]),
            OutlineWidth = 2,
            SortingOrder = SortOrders.Body + 1,
        });
        stain.SetActive(false);
        return stain;
    }
}
