using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The bomb the director clones: a charcoal ball with an ember on its fuse, a trigger arrows reach while it
/// is dormant, and its blast, hidden until it goes off: a wider reach tagged "Bomb" that throws what it
/// frees, a flash, chips and a ring of smoke.
/// </summary>
public static class BombTemplate
{
    public const float Radius = 0.6f;

    /// <summary>How far the blast reaches: about an archer's height.</summary>
    public const float BlastRadius = 2.6f;

    public static readonly Rgba Charcoal = Rgba.Hex("#2B2D33");
    public static readonly Rgba Ember = Rgba.Hex("#FF7B25");
    private static readonly Rgba Fire = Rgba.Hex("#FFD166");

    public static readonly Template Bomb = new("Bomb", root =>
    {
        var rt = root.Runtime;
        root.Tag = Tags.Bomb;
        // A still body that a zone can see (two bodyless colliders never meet).
        root.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        root.AddComponent(new CircleCollider { Radius = Radius, IsTrigger = true });
        root.AddComponent(new SpriteRenderer { Shape = Ball(), Color = Rgba.White, OutlineWidth = 3, SortingOrder = SortOrders.Targets + 2 });
        root.AddComponent(new Explosion { AnimBomb = Blast(rt, root) });
    });

    private static SceneObject Blast(Runtime rt, SceneObject root)
    {
        var blast = rt.CreateObject("Blast", root);
        blast.Tag = Tags.Bomb;
        // A body of its own, so that what the blast reaches is its contact, not the bomb's (an arrow in
        // the blast is not a second arrow on the bomb).
        blast.AddComponent(new RigidBody { BodyType = BodyType.Kinematic });
        blast.AddComponent(new CircleCollider { Radius = BlastRadius, IsTrigger = true });
        blast.AddComponent<BlastThrow>();
        blast.AddComponent(Bursts.Flash(Fire, Ember, SortOrders.Effects));
        var chips = rt.CreateObject("Chips", blast);
        chips.AddComponent(Bursts.Debris(Charcoal, Charcoal.WithAlpha(0), SortOrders.Effects + 1));
        var ring = rt.CreateObject("Shock ring", blast);
        ring.AddComponent(new SpriteRenderer { Shape = new ArcShape(1, 0.25f, 0, 360), Color = Rgba.Hex("#FFF3C4"), SortingOrder = SortOrders.Effects + 2 });
        blast.AddComponent(new Animator
        {
            Controller = new AnimatorController().State("Burst", new AnimationClip(Explosion.BlastSeconds)
                .Scale("Shock ring", (0, 0.3), (Explosion.BlastSeconds, BlastRadius))
                .Alpha("Shock ring", (0, 1), (Explosion.BlastSeconds, 0))),
        });
        blast.SetActive(false);
        blast.AddComponent(new ShakeOnShow { Pixels = 12, Seconds = 0.35f });
        return blast;
    }

    private static CompositeShape Ball() => new(
    [
        new ShapePart(new RectShape(0.34f, 0.2f, 0.04f), new Vector2(0.3f, 0.5f), 40, Fill: Rgba.Hex("#4A4E57"), Outline: Palette.Ink),
        new ShapePart(new LineShape([new(0.38f, 0.62f), new(0.46f, 0.76f), new(0.52f, 0.86f)], 0.06f), Fill: Palette.Straw, OrderBias: 1),
        new ShapePart(new CircleShape(Radius), Fill: Charcoal, Outline: Palette.Ink, OrderBias: 1),
        new ShapePart(new CircleShape(0.16f), new Vector2(-0.22f, 0.2f), Fill: Rgba.Hex("#FFFFFF40"), OrderBias: 2),
        // The ember at the fuse's end, in a glow of its own.
        new ShapePart(new CircleShape(0.2f), new Vector2(0.52f, 0.86f), Fill: Ember.WithAlpha(0.4f), OrderBias: 2),
        new ShapePart(new CircleShape(0.1f), new Vector2(0.52f, 0.86f), Fill: Fire, OrderBias: 3),
    ]);
}
