/*
 * Places a hand and a ripple under one parent near the archer and lets an animator show, move and
 * hide them. Raising FS leads from Rest to Tap and dropping it leads back, while SS leads to Gone
 * from any state. No transition leaves Gone by name, so lowering FS or raising it again does not
 * bring the hint back. The Tutorial component is handed both the finger and the archer.
 */
using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>A hand that reaches toward the first archer and taps it, raised by "FS", gone for good with "SS".</summary>
internal static class FingerHint
{
    private const double Shown = 1.5;
    // Below and left of the archer's chest, the finger pointing up at it.
    private static readonly Vector3 Offset = new(-0.9f, -1.6f, 0);

    public static void Build(Runtime rt, SceneObject firstEnemy)
    {
        var finger = rt.CreateObject("Finger");
        // Copied once, and the finger is not the archer's child, so it stays put if the archer
        // moves later.
        finger.Transform.LocalPosition = firstEnemy.Transform.LocalPosition + Offset;
        var hand = rt.CreateObject("Hand", finger);
        hand.Transform.LocalRotation = 25;
        hand.AddComponent(new SpriteRenderer { Shape = Hand(), Color = Rgba.White, OutlineWidth = 3, SortingOrder = SortOrders.Effects + 5 });
        var ripple = rt.CreateObject("Ripple", finger);
        ripple.Transform.LocalPosition = new Vector3(0.3f, 0.8f, 0);
        ripple.AddComponent(new SpriteRenderer { Shape = new CircleShape(0.35f), Color = Rgba.White.WithAlpha(0.6f), SortingOrder = SortOrders.Effects + 4 });

        // Rest and Gone share this clip and look alike; only their transitions differ.
        var off = new AnimationClip(0).Active("Hand", (0, false)).Active("Ripple", (0, false));
        // The hand rises from 0.6 below, reaches its place at 0.5 s and pokes 0.12 further at 0.6
        // s. The ripple appears at 0.55 s, within that poke, and by 0.95 s has grown from 0.3 to
        // 1.6 times its size while fading out.
        var tap = new AnimationClip(Shown)
            .Active("Hand", (0, true)).Active("Ripple", (0, false), (0.55, true), (0.95, false))
            .Alpha("Hand", (0, 0), (0.2, 1), (Shown - 0.2, 1), (Shown, 0))
            .PositionY("Hand", (0, -0.6), (0.5, 0), (0.6, 0.12), (0.75, 0), (Shown, 0))
            .Scale("Ripple", (0.55, 0.3), (0.95, 1.6))
            .Alpha("Ripple", (0.55, 0.8), (0.95, 0));
        finger.AddComponent(new Animator
        {
            Controller = new AnimatorController()
                .State("Rest", off)
                .State("Tap", tap)
                .State("Gone", off)
                .Transition("Rest", "Tap", when: Flags.FS)
                .Transition("Tap", "Rest", when: Flags.FS, value: false)
                .FromAny("Gone", when: Flags.SS),
        });
        finger.AddComponent(new Tutorial { Finger = finger, En1 = firstEnemy });
    }

    /// <summary>A fist with the forefinger raised, its tip at the top.</summary>
    private static CompositeShape Hand() => new(
    [
        new ShapePart(new RectShape(0.62f, 0.55f, 0.2f), new Vector2(0, -0.05f), Fill: Palette.Face, Outline: Palette.Ink),
        new ShapePart(new CapsuleShape(0.62f, 0.2f), new Vector2(-0.18f, 0.42f), 90, Fill: Palette.Face, Outline: Palette.Ink, OrderBias: 1),
        new ShapePart(new RectShape(0.5f, 0.2f, 0.08f), new Vector2(0, -0.42f), Fill: Palette.Player, Outline: Palette.Ink, OrderBias: 2),
    ]);
}
