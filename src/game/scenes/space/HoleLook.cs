using Ragbow.Platform;

namespace Ragbow.Game.Scenes;

/// <summary>
/// What a woken black hole shows, all of it switched on and moved by its whirl clip: a glowing rim at
/// its reach, rings of streaks spiralling in from the edge of its pull, and a black core drawn over
/// bodies, so what falls in slides under it and is gone.
/// </summary>
internal static class HoleLook
{
    public const double WhirlSeconds = 2;

    /// <summary>Where a hole's core is drawn: over the bodies it swallows, under the arrows.</summary>
    public const int OverBodies = SortOrders.Arrows - 1;

    private const int Motes = 10;
    private const int InflowRings = 3;
    private const double InflowSeconds = 1;

    private static readonly Rgba Rim = Rgba.Hex("#F3D9FF");
    private static readonly Rgba Mote = Rgba.Hex("#E0AAFF");
    private static readonly Rgba Core = Rgba.Hex("#05030A");

    /// <summary>The look's children under <paramref name="hole"/>, inactive, and the clip that wakes and moves them.</summary>
    public static AnimationClip Build(SceneObject hole)
    {
        var rt = hole.Runtime;
        var clip = new AnimationClip(WhirlSeconds, loop: true);

        Child(rt, hole, "Glow", new ArcShape(HazardTemplates.HoleRadius, 0.14f, 0, 360), Rim, SortOrders.Targets + 1);
        clip.Active("Glow", (0, true))
            .Alpha("Glow", (0, 0.35), (0.5, 1), (1, 0.35), (1.5, 1), (2, 0.35))
            .Scale("Glow", (0, 1), (0.5, 1.05), (1, 1), (1.5, 1.05), (2, 1));

        // Each ring starts at the pull's edge and turns as it closes on the core, faint at both ends.
        var from = HazardTemplates.PullRadius * 0.9f;
        var to = (HazardTemplates.CoreRadius + 0.1f) / from;
        for (var i = 0; i < InflowRings; i++)
        {
            var name = "Inflow " + i;
            Child(rt, hole, name, MoteRing(from), Mote, SortOrders.Targets + 1);
            var phase = (double)i / InflowRings;
            clip.Active(name, (0, true))
                .Scale(name, Sampled(phase, u => 1 - (1 - to) * u * u))
                .Rotation(name, Sampled(phase, u => -220 * u))
                .Alpha(name, Sampled(phase, u => 0.9 * Math.Sin(Math.PI * u)));
        }

        // A touch wider than the core that takes things out of play.
        Child(rt, hole, "Core look", new CircleShape(HazardTemplates.CoreRadius + 0.12f), Core, OverBodies, Rim, 3);
        clip.Active("Core look", (0, true)).Scale("Core look", (0, 1), (1, 1.1), (2, 1));

        return clip;
    }

    private static void Child(Runtime rt, SceneObject hole, string name, Shape shape, Rgba colour, int order, Rgba? outline = null, float outlineWidth = 0)
    {
        var child = rt.CreateObject(name, hole);
        child.AddComponent(new SpriteRenderer
        {
            Shape = shape,
            Color = colour,
            OutlineColor = outline ?? Rgba.Transparent,
            OutlineWidth = outlineWidth,
            SortingOrder = order,
        });
        child.SetActive(false);
    }

    /// <summary>Short streaks round a circle, each a little longer than the last, so the turning reads.</summary>
    private static CompositeShape MoteRing(float radius)
    {
        var parts = new List<ShapePart>();
        for (var k = 0; k < Motes; k++)
        {
            var start = 360f * k / Motes;
            parts.Add(new ShapePart(new ArcShape(radius, 0.08f, start, start + 8 + 4 * (k % 3)), Outline: Rgba.Transparent));
        }
        return new CompositeShape(parts);
    }

    /// <summary>
    /// Keys over one whirl of <paramref name="f"/> of the ring's progress u (0 at the edge, 1 at the core),
    /// which runs <see cref="InflowSeconds"/> a lap, <paramref name="phase"/> of a lap ahead. The jump back
    /// at each lap's end falls between two keys, where the ring is faded out.
    /// </summary>
    private static (double Time, double Value)[] Sampled(double phase, Func<double, double> f)
    {
        const int perLap = 30;
        var count = (int)(perLap * WhirlSeconds / InflowSeconds);
        var keys = new (double, double)[count + 1];
        for (var k = 0; k <= count; k++)
        {
            var t = WhirlSeconds * k / count;
            var u = t / InflowSeconds + phase;
            keys[k] = (t, f(u - Math.Floor(u)));
        }
        return keys;
    }
}
