using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>The arrow kinds: the player's, the enemy's and the two-sided one, and the space twins of the first two.</summary>
public static class ArrowTemplates
{
    public const float Length = 1.15f;
    public const float Mass = 0.05f;

    /// <summary>The player's arrows fall under the whole of gravity: the aim guide bends its dots by the same.</summary>
    public const float PlayerGravityScale = 1;

    /// <summary>Enemy arrows fly straight down their aim line, bent only a little, so they reach the player.</summary>
    public const float EnemyGravityScale = 0.15f;

    /// <summary>Outlines of the drawn arrow, in reference pixels: what keeps it apart from a pale sky.</summary>
    private const float OutlinePixels = 2;

    public static readonly Template Player = Make("Arrow", Tags.PlayerArrow, Palette.Player, static o => o.AddComponent<Arrow>(), PlayerGravityScale, shakeOnHit: true);
    public static readonly Template Enemy = Make("E_Arrow", Tags.En_Ar, Palette.Enemy, static o => o.AddComponent<E_Arrow>(), EnemyGravityScale);
    /// <summary>The space arrows fly straight: their bows remove them 2 s after the loosing.</summary>
    public static readonly Template Space = Make("S_Arrow", Tags.S_Arrow, Palette.Player, static o => o.AddComponent<Arrow>(), gravityScale: 0, shakeOnHit: true);
    public static readonly Template SpaceEnemy = Make("E_Arrow", Tags.En_Ar, Palette.Enemy, static o => o.AddComponent<E_Arrow>(), gravityScale: 0);
    public static readonly Template TwoSided = Make("SDArrow", Tags.SD_Ar, Palette.Violet, static o => o.AddComponent<SDArrow>());

    private static readonly Shape BloodLook = new CircleShape(0.09f);

    /// <param name="shakeOnHit">The player's own: the picture shakes a little when its blood shows, on an archer it struck.</param>
    private static Template Make(string name, string tag, Rgba fletching, Action<SceneObject> addBehaviour, float gravityScale = 1, bool shakeOnHit = false)
    {
        // Made once a kind, not once a shot: a shape is a description every copy draws alike.
        var look = Look(fletching);
        return new(name, arrow => Build(arrow, tag, fletching, look, addBehaviour, gravityScale, shakeOnHit));
    }

    private static void Build(SceneObject arrow, string tag, Rgba fletching, Shape look, Action<SceneObject> addBehaviour, float gravityScale, bool shakeOnHit)
    {
        arrow.Tag = tag;
        arrow.Layer = Layers.Flying;
        Shaft(arrow, gravityScale);
        arrow.AddComponent(new FixedJoint { Enabled = false });
        arrow.AddComponent(new SpriteRenderer { Shape = look, Color = Rgba.White, OutlineWidth = OutlinePixels, SortingOrder = SortOrders.Arrows });
        arrow.AddComponent(new ArrowTrail { Tail = new Vector2(-Length / 2, 0), Color = fletching.WithAlpha(0.4f), Order = SortOrders.Arrows - 1 });
        arrow.AddComponent<ArrowFlight>();
        var blood = arrow.Runtime.CreateObject("Blood", arrow);
        blood.Transform.LocalPosition = new Vector3(Length * 0.42f, 0, 0);
        blood.AddComponent(new SpriteRenderer { Shape = BloodLook, Color = Palette.Blood, SortingOrder = SortOrders.Arrows + 1 });
        blood.SetActive(false);
        if (shakeOnHit) blood.AddComponent<ShakeOnShow>();
        addBehaviour(arrow);
        if (arrow.GetComponent<Arrow>() is { } own) own.PartC_Blood = blood;
        if (arrow.GetComponent<EnemyArrowBase>() is { } enemy)
        {
            enemy.PartC_Blood = blood;
            // On the arrow itself: a child object of its own would be one more thing in every arena.
            enemy.Clink = arrow.AddComponent(Bursts.Clink(Palette.Gold, Palette.Straw.WithAlpha(0), SortOrders.Effects));
        }
    }

    /// <summary>What flies: a light bullet body and a thin trigger, solid once it is spent.</summary>
    public static void Shaft(SceneObject arrow, float gravityScale = 1)
    {
        ArgumentNullException.ThrowIfNull(arrow);
        arrow.AddComponent(new RigidBody { BodyType = BodyType.Dynamic, Mass = Mass, GravityScale = gravityScale, IsBullet = true });
        arrow.AddComponent(new BoxCollider { Size = new Vector2(Length, 0.08f), IsTrigger = true });
    }

    /// <summary>
    /// A dark shaft with a steel head at +x and two feathers at the tail, each ringed in ink: sized to read
    /// at a 720-line window, where a unit is about 43 pixels.
    /// </summary>
    internal static CompositeShape Look(Rgba fletching)
    {
        var half = Length / 2;
        return new CompositeShape(
        [
            new ShapePart(new CapsuleShape(Length - 0.16f, 0.11f), new Vector2(-0.04f, 0), Fill: Palette.WoodDark, Outline: Palette.Ink),
            new ShapePart(new PolygonShape([new(half - 0.3f, -0.14f), new(half + 0.06f, 0), new(half - 0.3f, 0.14f)]), Fill: Palette.Steel, Outline: Palette.Ink, OrderBias: 1),
            new ShapePart(new PolygonShape([new(-half + 0.02f, 0.04f), new(-half + 0.32f, 0.04f), new(-half + 0.14f, 0.21f), new(-half - 0.1f, 0.21f)]), Fill: fletching, Outline: Palette.Ink, OrderBias: 1),
            new ShapePart(new PolygonShape([new(-half - 0.1f, -0.21f), new(-half + 0.14f, -0.21f), new(-half + 0.32f, -0.04f), new(-half + 0.02f, -0.04f)]), Fill: fletching, Outline: Palette.Ink, OrderBias: 1),
        ]);
    }
}
