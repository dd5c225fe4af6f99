using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The ground arena's pickups as the director clones them: a still trigger at the root with the kind's
/// behaviour, a look that grows in, bobs, and shrinks away blinking in its last moments, and a burst of
/// its colour left behind where an arrow collects it.
/// </summary>
public static class PickupTemplates
{
    /// <summary>How far an arrow may pass from a pickup's centre and still collect it.</summary>
    public const float Reach = 0.75f;

    public static readonly Template BowGem = Make("BowGem", PickupLooks.MultiGem(), PickupLooks.MultiViolet, static o => o.AddComponent<BowGem>());
    public static readonly Template MBowGem = Make("MBowGem", PickupLooks.DoubleGem(), PickupLooks.DoubleRed, static o => o.AddComponent<MBowGem>());
    public static readonly Template MB_1 = Make("MB_1", PickupLooks.DoubleGem(), PickupLooks.DoubleRed, static o => o.AddComponent<MB_1>());
    public static readonly Template MB_2 = Make("MB_2", PickupLooks.DoubleGem(), PickupLooks.DoubleRed, static o => o.AddComponent<MB_2>());
    public static readonly Template S_Potion = Make("S_Potion", PickupLooks.Flask(), PickupLooks.PotionGreen, static o => o.AddComponent<S_Potion>());
    /// <summary>The space potion: held still until a woken black hole sets its body loose, weightless, to drift and be drawn in.</summary>
    public static readonly Template SS_Potion = Make("SS_Potion", PickupLooks.Flask(), PickupLooks.PotionGreen, static o =>
    {
        o.AddComponent(new RigidBody { BodyType = BodyType.Kinematic, GravityScale = 0, Mass = 0.5f });
        o.AddComponent<SS_Potion>();
    });

    public static readonly Template CircleGem = Make("CircleGem", PickupLooks.ShellGem(), PickupLooks.ShellCyan, static o => o.AddComponent<CircA>());

    private static Template Make(string name, Shape emblem, Rgba colour, Action<SceneObject> addBehaviour)
    {
        // Made once a kind: shapes and a controller are descriptions, and each animator keeps its own place in them.
        var haloLook = PickupLooks.Halo(colour);
        return new(name, root => Build(root, emblem, haloLook, colour, addBehaviour));
    }

    private static readonly AnimatorController Moves = Motion();

    private static void Build(SceneObject root, Shape emblem, Shape haloLook, Rgba colour, Action<SceneObject> addBehaviour)
    {
        var rt = root.Runtime;
        root.AddComponent(new CircleCollider { Radius = Reach, IsTrigger = true });

        var look = rt.CreateObject("Look", root);
        var icon = rt.CreateObject("Icon", look);
        icon.AddComponent(new SpriteRenderer { Shape = emblem, Color = Rgba.White, OutlineWidth = 3, SortingOrder = SortOrders.Targets + 2 });
        var halo = rt.CreateObject("Halo", look);
        halo.AddComponent(new SpriteRenderer { Shape = haloLook, Color = Rgba.White, SortingOrder = SortOrders.Targets });
        look.AddComponent(new Animator { Controller = Moves });

        var pop = Bursts.Hidden(rt, root, Pickup.PopName, Vector2.Zero, Bursts.Flash(Rgba.White, colour, SortOrders.Effects));
        var sparks = rt.CreateObject("Sparks", pop);
        sparks.AddComponent(Bursts.Debris(colour, colour.Lerp(Rgba.White, 0.6f).WithAlpha(0), SortOrders.Effects + 1, count: 18, speed: 6));
        addBehaviour(root);
    }

    /// <summary>Grows in, bobs and sways while it waits, and at the end shrinks to nothing, blinking.</summary>
    private static AnimatorController Motion()
    {
        var appear = new AnimationClip(0.3).Scale("Icon", (0, 0), (0.2, 1.15), (0.3, 1)).Scale("Halo", (0, 0), (0.3, 1));
        const double period = 1.6;
        var bob = new AnimationClip(period, loop: true)
            .PositionY("Icon", (0, 0), (period / 2, 0.2), (period, 0))
            .Rotation("Icon", (0, -6), (period / 2, 6), (period, -6))
            .Scale("Halo", (0, 1), (period / 2, 1.12), (period, 1));
        var expire = new AnimationClip(Pickup.ExpireSeconds)
            .Scale("Icon", (0, 1), (0.15, 1.1), (Pickup.ExpireSeconds, 0))
            .Scale("Halo", (0, 1), (Pickup.ExpireSeconds, 0))
            .Alpha("Icon", (0, 1), (0.1, 0.3), (0.2, 1), (0.3, 0.3), (0.4, 1), (Pickup.ExpireSeconds, 0.2));
        return new AnimatorController()
            .State("Appear", appear)
            .State("Bob", bob)
            .State(Pickup.ExpireState, expire)
            .Transition("Appear", "Bob", afterEnd: true);
    }
}
