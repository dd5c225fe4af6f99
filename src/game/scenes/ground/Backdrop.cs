using System.Numerics;
using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// The ground arena's sky, sun, clouds and two layers of distant hills. The sky is the background tagged
/// "BG": while its "Slow" flag is up (the double bow's slow motion) a cool dusk falls over the whole
/// backdrop, fading in and out in real time, since game time nearly stands still then.
/// </summary>
internal static class Backdrop
{
    private static readonly Rgba Dusk = Rgba.Hex("#3A0CA3");

    /// <summary>Wider and taller than the ground arena's view, which sees more than the menu's.</summary>
    private static readonly Vector2 Sky = new(36, 19.5f);

    public static void Build(Runtime rt)
    {
        var sky = Add(rt, "Sky", new Vector2(1.5f, 3f), new GradientShape(Sky.X, Sky.Y, Palette.SkyTop, Palette.SkyBottom), Rgba.White, SortOrders.Sky);
        SlowLook(rt, sky);
        Add(rt, "Sun", new Vector2(11.5f, 7.6f), new CircleShape(1.5f), Rgba.Hex("#FFF3C4"), SortOrders.Sun);
        Add(rt, "Sun glow", new Vector2(11.5f, 7.6f), new CircleShape(2.4f), Rgba.Hex("#FFF3C455"), SortOrders.Sun - 1);
        Cloud(rt, new Vector2(-7f, 8.2f), 1.0f);
        Cloud(rt, new Vector2(4.5f, 9.3f), 0.75f);
        Cloud(rt, new Vector2(-0.5f, 6.4f), 0.55f);
        Add(rt, "Hills far", Vector2.Zero, Hills(-16, 19, -2.2f, 2.4f, 5, 0.7f), Palette.HillFar, SortOrders.HillsFar);
        Add(rt, "Hills near", Vector2.Zero, Hills(-16, 19, -3.6f, 1.7f, 3, 2.1f), Palette.HillNear, SortOrders.HillsNear);
    }

    private static void SlowLook(Runtime rt, SceneObject sky)
    {
        sky.Tag = Tags.BG;
        var dusk = rt.CreateObject("Slow dusk", sky);
        dusk.AddComponent(new SpriteRenderer { Shape = new RectShape(Sky.X, Sky.Y), Color = Dusk.WithAlpha(0), SortingOrder = SortOrders.HillsNear + 1 });
        var calm = new AnimationClip(0.3).Alpha("Slow dusk", (0, 0.38), (0.3, 0));
        var slow = new AnimationClip(0.12).Alpha("Slow dusk", (0, 0), (0.12, 0.38));
        sky.AddComponent(new Animator
        {
            UpdateMode = AnimatorUpdateMode.Unscaled,
            Controller = new AnimatorController()
                .State("Calm", calm)
                .State(Flags.Slow, slow)
                .Transition("Calm", Flags.Slow, when: Flags.Slow)
                .Transition(Flags.Slow, "Calm", when: Flags.Slow, value: false),
        });
    }

    private static void Cloud(Runtime rt, Vector2 at, float size)
    {
        var white = Rgba.Hex("#FFFFFFDD");
        var shape = new CompositeShape(
        [
            new ShapePart(new RectShape(4.2f, 1.1f, 0.55f), new Vector2(0, -0.15f)),
            new ShapePart(new CircleShape(0.95f), new Vector2(-0.8f, 0.35f)),
            new ShapePart(new CircleShape(1.25f), new Vector2(0.45f, 0.55f)),
        ]);
        var cloud = Add(rt, "Cloud", at, shape, white, SortOrders.Clouds);
        cloud.Transform.LocalScale = new Vector2(size, size);
    }

    /// <summary>A rolling horizon: convex strips side by side, each from the ground line to the crest.</summary>
    private static CompositeShape Hills(float left, float right, float baseY, float height, int humps, float phase)
    {
        const int strips = 48;
        const float bottom = -7f;
        float Crest(int i)
        {
            var t = (float)i / strips * humps * MathF.PI;
            return baseY + height * (0.55f + 0.3f * MathF.Sin(t + phase) + 0.15f * MathF.Sin(2.3f * t + phase * 2));
        }
        var parts = new ShapePart[strips];
        var width = (right - left) / strips;
        for (var i = 0; i < strips; i++)
        {
            var x0 = left + width * i;
            // A hair of overlap hides the seams between strips.
            var x1 = x0 + width + 0.02f;
            parts[i] = new ShapePart(new PolygonShape([new(x0, bottom), new(x1, bottom), new(x1, Crest(i + 1)), new(x0, Crest(i))]));
        }
        return new CompositeShape(parts);
    }

    private static SceneObject Add(Runtime rt, string name, Vector2 at, Shape shape, Rgba color, int order)
    {
        var obj = rt.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(at, 0);
        obj.AddComponent(new SpriteRenderer { Shape = shape, Color = color, SortingOrder = order });
        return obj;
    }
}
