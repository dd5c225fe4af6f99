using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The space arena's hazards, as the director clones them: the black hole, a faint ring while dormant
/// and a glowing violet whirl with a pull once woken, and the meteor, a glowing rock that flies at the player.
/// </summary>
public static class HazardTemplates
{
    /// <summary>Reach of the woken hole: what it meets, it frees, and what is freed inside it is drawn in.</summary>
    public const float HoleRadius = 1.6f;
    public const float PullRadius = 3.2f;

    /// <summary>Units a second squared: three times gravity, so a freed piece falls into the hole, not past it.</summary>
    public const float PullStrength = 30;

    public const float CoreRadius = 0.35f;
    public const float MeteorRadius = 0.55f;

    /// <summary>Each meteor passes the "MeteorS" point this long after it is made: 1 / speed seconds.</summary>
    public const float MeteorSpeed = 0.25f;

    private static readonly Rgba Whirl = Rgba.Hex("#7B2CBF");
    private static readonly Rgba WhirlEdge = Rgba.Hex("#C77DFF");
    private static readonly Rgba Rock = Rgba.Hex("#6C584C");
    private static readonly Rgba RockDark = Rgba.Hex("#3E3129");
    private static readonly Rgba Ember = Rgba.Hex("#FF9E00");

    public static readonly Template Blackhole = new("Blackhole", BuildHole);
    public static readonly Template Meteor = new("Meteor", BuildMeteor);

    private static void BuildHole(SceneObject hole)
    {
        var rt = hole.Runtime;
        hole.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, GravityScale = 0, Mass = 1, LinearDamping = 0.4f, FreezeRotation = true });
        hole.AddComponent(new CircleCollider { Radius = HoleRadius, IsTrigger = true });
        hole.AddComponent(new SpriteRenderer
        {
            Shape = new CircleShape(HoleRadius),
            Color = Whirl.WithAlpha(0.35f),
            OutlineColor = WhirlEdge,
            OutlineWidth = 3,
            SortingOrder = SortOrders.Targets,
        });
        var swirl = rt.CreateObject("Swirl", hole);
        swirl.AddComponent(new SpriteRenderer
        {
            Shape = new CompositeShape(
            [
                new ShapePart(new ArcShape(HoleRadius * 0.75f, 0.12f, 20, 160), Fill: WhirlEdge, Outline: Rgba.Transparent),
                new ShapePart(new ArcShape(HoleRadius * 0.5f, 0.1f, 200, 340), Fill: WhirlEdge, Outline: Rgba.Transparent),
            ]),
            Color = Rgba.White,
            SortingOrder = SortOrders.Targets + 1,
        });
        swirl.SetActive(false);

        var idle = rt.CreateObject("IdleHole", hole);
        idle.AddComponent(new SpriteRenderer
        {
            Shape = new CircleShape(HoleRadius * 0.6f),
            Color = Whirl.WithAlpha(0.15f),
            OutlineColor = WhirlEdge.WithAlpha(0.6f),
            OutlineWidth = 2,
            SortingOrder = SortOrders.Targets,
        });
        // The core takes things out of play while dormant too: what falls in slides under it.
        rt.CreateObject("Idle core", idle).AddComponent(new SpriteRenderer
        {
            Shape = new CircleShape(CoreRadius + 0.08f),
            Color = Palette.Ink,
            OutlineColor = WhirlEdge.WithAlpha(0.6f),
            OutlineWidth = 2,
            SortingOrder = HoleLook.OverBodies,
        });

        // The pull lives on a child that the woken animation switches on: the dormant hole draws nothing in.
        var pull = rt.CreateObject("Pull", hole);
        pull.AddComponent(new PointAttractor { Strength = PullStrength, Radius = PullRadius });
        pull.SetActive(false);

        var core = rt.CreateObject("Event horizon", hole);
        core.Tag = Tags.HoleCore;
        // Its own layer: it takes what the hole has freed onto the spent layer, and never the arena's frame.
        core.Layer = Layers.Hole;
        core.AddComponent(new CircleCollider { Radius = CoreRadius, IsTrigger = true });
        core.AddComponent<EventHorizon>();

        var spin = HoleLook.Build(hole).Active("Pull", (0, true)).Active("Swirl", (0, true)).Rotation("Swirl", (0, 0), (HoleLook.WhirlSeconds, -360));
        hole.AddComponent(new Animator { Controller = new AnimatorController().State("Whirl", spin) });
        hole.AddComponent(new Blackhole { IdleHole = idle });
    }

    private static void BuildMeteor(SceneObject meteor)
    {
        var rt = meteor.Runtime;
        meteor.Tag = Tags.MeteorRock;
        meteor.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, GravityScale = 0, Mass = 2, FreezeRotation = true });
        meteor.AddComponent(new CircleCollider { Radius = MeteorRadius, IsTrigger = true });

        var glow = rt.CreateObject("Glow", meteor);
        glow.AddComponent(new SpriteRenderer
        {
            Shape = new CompositeShape(
            [
                new ShapePart(new CircleShape(MeteorRadius * 1.5f), Fill: Ember.WithAlpha(0.25f), Outline: Rgba.Transparent),
                new ShapePart(new PolygonShape([new(0.2f, 0.5f), new(2.2f, 0.15f), new(2.2f, -0.15f), new(0.2f, -0.5f)]), Fill: Ember.WithAlpha(0.35f), Outline: Rgba.Transparent),
            ]),
            Color = Rgba.White,
            SortingOrder = SortOrders.Targets - 1,
        });

        var rock = rt.CreateObject("Rock", meteor);
        rock.AddComponent(new SpriteRenderer
        {
            Shape = new CompositeShape(
            [
                new ShapePart(new PolygonShape([new(-0.55f, 0.1f), new(-0.3f, 0.5f), new(0.2f, 0.55f), new(0.55f, 0.2f), new(0.5f, -0.3f), new(0.1f, -0.55f), new(-0.4f, -0.4f)]),
                    Fill: Rock, Outline: Palette.Ink),
                new ShapePart(new CircleShape(0.12f), new Vector2(-0.15f, 0.15f), Fill: RockDark, Outline: Rgba.Transparent, OrderBias: 1),
                new ShapePart(new CircleShape(0.09f), new Vector2(0.2f, -0.2f), Fill: RockDark, Outline: Rgba.Transparent, OrderBias: 1),
            ]),
            Color = Rgba.White,
            OutlineWidth = 2,
            SortingOrder = SortOrders.Targets,
        });

        // What the counting zone counts and, as the meteor leaves it, destroys.
        var mark = rt.CreateObject("Count mark", meteor);
        mark.Tag = Tags.MeteorC;
        mark.AddComponent(new CircleCollider { Radius = 0.2f, IsTrigger = true });

        // The rock tumbles; the glow's tail stays behind it, to the right, whence it comes.
        var flying = new AnimationClip(1.5, loop: true).Rotation("Rock", (0, 0), (1.5, 360));
        var crash = new AnimationClip(0.5).Scale("Rock", (0, 1), (0.15, 1.3), (0.5, 0.1)).Active("Rock", (0.5, false));
        meteor.AddComponent(new Animator
        {
            Controller = new AnimatorController().State("Fly", flying).State("Crash", crash).Transition("Fly", "Crash", when: Flags.Crash),
        });
        var behaviour = meteor.AddComponent(new Meteor { speed = MeteorSpeed, glow = glow });
        behaviour.anim = meteor.GetComponent<Animator>();
    }
}
